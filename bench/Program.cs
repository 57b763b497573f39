namespace Playtrain.Bench;

/// <summary>
/// Prints one "name: value unit" line per figure. Run with: dotnet run -c Release --project bench [group…], where the
/// optional groups (engine, balloons, bake, window, creative) pick which figures to measure.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool Want(string group) => args.Length == 0 || args.Contains(group);
        if (Want("engine")) foreach (var figure in EngineFrameBench.Run()) Console.WriteLine(figure);
        if (Want("balloons")) foreach (var figure in BalloonsBench.Run()) Console.WriteLine(figure);
        if (Want("letters")) foreach (var figure in LettersBench.Run()) Console.WriteLine(figure);
        if (Want("colorbounce")) foreach (var figure in ColorBounceBench.Run()) Console.WriteLine(figure);
        if (Want("bake")) foreach (var figure in BakeBench.Run()) Console.WriteLine(figure);
        if (Want("window")) foreach (var figure in WindowBench.Run()) Console.WriteLine(figure);
        if (Want("creative")) foreach (var figure in CreativeBench.Run()) Console.WriteLine(figure);
        return 0;
    }
}
