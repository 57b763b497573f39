using System.Diagnostics;
using Playtrain.Game.Games;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;

namespace Playtrain.Soak;

/// <summary>One scene (and game index, for scenes that host several games) the monkey plays in.</summary>
public sealed record SoakCase(int Scene, string Name, int? GameIndex)
{
    public override string ToString() => GameIndex is { } k ? $"{Name}#{k}" : Name;

    /// <summary>Every registered scene of the built game, each game index its tiles choose as a case of its own.</summary>
    public static List<SoakCase> All(string game)
    {
        var list = Process.Start(new ProcessStartInfo(game, "--list-scenes") { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var lines = list.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        list.WaitForExit();
        if (list.ExitCode != 0) throw new InvalidOperationException($"{game} --list-scenes failed with {list.ExitCode}");
        var cases = new List<SoakCase>();
        foreach (var line in lines)
        {
            var parts = line.Split(' ', 2);
            var scene = int.Parse(parts[0]);
            var indexes = TileTable.All.Where(t => t.Scene == scene && t.GameWithinScene > 0).Select(t => t.GameWithinScene).Distinct().Order().ToList();
            if (indexes.Count == 0) cases.Add(new SoakCase(scene, parts[1], null));
            else cases.AddRange(indexes.Select(k => new SoakCase(scene, parts[1], k)));
        }
        return cases;
    }
}
