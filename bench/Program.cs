namespace Playtrain.Bench;

/// <summary>
/// Prints one "name: value unit" line per figure. Run with: dotnet run -c Release --project bench [group…], where the
/// optional groups (engine, balloons, letters, colorbounce, bake, sounds, window, creative, flash, busy; after busy,
/// names of its runs) pick which figures to measure.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var groups = new (string Name, Func<IEnumerable<string>> Run)[]
        {
            ("engine", EngineFrameBench.Run), ("balloons", BalloonsBench.Run), ("letters", LettersBench.Run),
            ("colorbounce", ColorBounceBench.Run), ("bake", BakeBench.Run), ("sounds", SoundsBench.Run),
            ("window", WindowBench.Run), ("creative", CreativeBench.Run), ("flash", FlashBench.Run), ("history", PlayHistoryBench.Run),
            ("busy", BusyBench.Run),
        };
        foreach (var (name, run) in groups)
        {
            if (args.Length > 0 && !args.Contains(name)) continue;
            foreach (var figure in run()) Console.WriteLine(figure);
        }
        return 0;
    }
}
