using System.Diagnostics;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceLaunch = Stopwatch.StartNew();
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        using var game = new WindowHost(options, RegisterScenes, sinceLaunch);
        game.Run();
        return game.ExitCode;
    }

    /// <summary>Registers the game's own scenes.</summary>
    internal static void RegisterScenes(World world) { }
}
