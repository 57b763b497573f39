namespace Playtrain.Bench;

/// <summary>Prints one "name: value unit" line per figure. Run with: dotnet run -c Release --project bench</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        foreach (var figure in EngineFrameBench.Run()) Console.WriteLine(figure);
        foreach (var figure in BalloonsBench.Run()) Console.WriteLine(figure);
        foreach (var figure in LettersBench.Run()) Console.WriteLine(figure);
        foreach (var figure in ColorBounceBench.Run()) Console.WriteLine(figure);
        foreach (var figure in BakeBench.Run()) Console.WriteLine(figure);
        foreach (var figure in WindowBench.Run()) Console.WriteLine(figure);
        return 0;
    }
}
