using System.Diagnostics;
using Playtrain.Game.App.Save;

namespace Playtrain.Soak;

/// <summary>
/// Starts several copies of the game together on one data folder, round after round, and checks that the launch count
/// grows by exactly the number of copies that played (the others must say the game is already running and leave),
/// that nothing is moved aside as unreadable and that no temporary save is left behind.
/// </summary>
public static class InstanceCheck
{
    public sealed record Outcome(int Rounds, int Launches, int TurnedAway, List<string> Problems);

    public static Outcome Run(SoakOptions options, string workDir)
    {
        var dataDir = Path.Combine(workDir, "instances");
        Directory.CreateDirectory(dataDir);
        var problems = new List<string>();
        int launches = 0, turnedAway = 0, count = 0;
        for (var round = 0; round < options.InstanceRounds && problems.Count < 20; round++)
        {
            var copies = Enumerable.Range(0, options.InstanceCopies).Select(_ => Start(options.Game, dataDir)).ToList();
            var outputs = copies.Select(p => (Output: p.StandardError.ReadToEndAsync(), Process: p)).ToList();
            var played = 0;
            foreach (var (output, process) in outputs)
            {
                var text = output.GetAwaiter().GetResult();
                process.WaitForExit();
                if (process.ExitCode != 0) problems.Add($"round {round}: a copy ended with exit code {process.ExitCode}");
                if (text.Contains("is already running", StringComparison.Ordinal)) turnedAway++;
                else played++;
                process.Dispose();
            }
            launches += played;
            var now = GameDataSerializer.Deserialize(File.ReadAllBytes(Path.Combine(dataDir, SaveFile.FileName))).timesPlayed;
            if (now != count + played) problems.Add($"round {round}: {played} copies played but the count went from {count} to {now}");
            count = now;
            foreach (var stray in Directory.GetFiles(dataDir, "*.bad").Concat(Directory.GetFiles(dataDir, "*.tmp")))
                problems.Add($"round {round}: {Path.GetFileName(stray)} left in the folder");
        }
        return new Outcome(options.InstanceRounds, launches, turnedAway, problems);
    }

    private static Process Start(string game, string dataDir)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardError = true, RedirectStandardOutput = false };
        foreach (var a in new[] { "--headless", "--run-seconds", "0.5", "--data-dir", dataDir, "--mute" }) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
