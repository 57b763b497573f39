using System.Diagnostics;
using System.Globalization;
using Playtrain.Game.App.Save;

namespace Playtrain.Soak;

/// <summary>
/// Kills the game with SIGKILL around its save moments, again and again on the same data, and checks after every kill
/// that the save decodes, that its launch count never goes backwards and that nothing was moved aside as unreadable.
/// Half the kills land the moment the temporary save file appears (mid-save), half at a random time around the
/// launch's save.
/// </summary>
public static class KillCheck
{
    public sealed record Outcome(int Kills, int MidSave, int Launches, List<string> Problems);

    public static Outcome Run(SoakOptions options, string workDir)
    {
        var jobs = Math.Min(options.Jobs, Math.Max(1, options.Kills));
        var outcomes = new Outcome[jobs];
        Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, j =>
            outcomes[j] = RunWorker(options, options.Kills / jobs + (j < options.Kills % jobs ? 1 : 0), Seeds.Of(options.Seed ^ 0x5A5A, j), Path.Combine(workDir, $"kills-{j:00}")));
        return new Outcome(outcomes.Sum(o => o.Kills), outcomes.Sum(o => o.MidSave), outcomes.Max(o => o.Launches), [.. outcomes.SelectMany(o => o.Problems)]);
    }

    private static Outcome RunWorker(SoakOptions options, int kills, int seed, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var random = new Random(seed);
        var save = Path.Combine(dataDir, SaveFile.FileName);
        var problems = new List<string>();
        var lastCount = 0;
        var midSave = 0;
        var saveAfterMs = 0.0;
        for (var k = 0; k < kills; k++)
        {
            var staleTemp = Stamp(dataDir);
            using var process = Start(options.Game, dataDir, random.Next());
            var clock = Stopwatch.StartNew();
            if (k % 2 == 0) WaitForTemp(dataDir, process);
            else Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * 2 * Math.Max(saveAfterMs, 50)));
            if (Stamp(dataDir).Except(staleTemp).Any()) midSave++;
            try { process.Kill(); } catch (InvalidOperationException) { } // already ended
            process.WaitForExit();
            if (k % 2 == 0 && File.Exists(save)) saveAfterMs = 0.9 * saveAfterMs + 0.1 * clock.Elapsed.TotalMilliseconds;

            if (!File.Exists(save)) continue; // killed before the first save: nothing to lose yet
            try
            {
                var count = GameDataSerializer.Deserialize(File.ReadAllBytes(save)).timesPlayed;
                if (count < lastCount) problems.Add($"{dataDir}: launch count went back from {lastCount} to {count} after kill {k}");
                lastCount = Math.Max(lastCount, count);
            }
            catch (Exception e) { problems.Add($"{dataDir}: save does not decode after kill {k}: {e.Message}"); }
            foreach (var bad in Directory.GetFiles(dataDir, "*.bad")) problems.Add($"{dataDir}: {Path.GetFileName(bad)} appeared after kill {k}");
            if (problems.Count > 20) break;
        }
        return new Outcome(kills, midSave, lastCount, problems);
    }

    // A temporary file left by an earlier kill is not a new one.
    private static string[] Stamp(string dataDir)
    {
        try { return Directory.GetFiles(dataDir, SaveFile.TempFilePattern); }
        catch (IOException) { return []; }
    }

    private static Process Start(string game, string dataDir, int seed)
    {
        var start = new ProcessStartInfo(game) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "--headless", "--monkey", "400", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir, "--mute" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // Kills as the temporary save file is created: inotify's event, or the process ends first, or five seconds pass.
    private static void WaitForTemp(string dataDir, Process process)
    {
        using var seen = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(dataDir, SaveFile.TempFilePattern) { NotifyFilter = NotifyFilters.FileName };
        watcher.Created += (_, _) =>
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            seen.Set();
        };
        watcher.EnableRaisingEvents = true;
        var until = Stopwatch.StartNew();
        while (!seen.IsSet && !process.HasExited && until.Elapsed < TimeSpan.FromSeconds(5)) seen.Wait(5);
    }
}
