/*
 * Plays the built game's scenes in its monkey mode and turns what the game logs and leaves on disk
 * into findings. RunAll hands each case to RunOne, which starts one game process, feeds its
 * standard error line by line to Parse and, after the exit, lets Check judge the figures and the
 * data folder. These steps fill one RunResult per case, touched by a single worker until RunAll
 * returns. Findings go into Problems instead of being thrown, so a failed check does not stop the
 * other cases.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Playtrain.Game.App.Save;

namespace Playtrain.Soak;

/// <summary>
/// Runs the headless monkey in every case, several processes at once, each with its own data directory, and checks
/// after each: exit code 0, a save that decodes, no file moved aside as unreadable, a touch block never stuck and no
/// loading-screen hold longer than its wait (both watched every frame by the game), memory flat across the run's
/// relaunches.
/// </summary>
public static partial class MonkeyRuns
{
    /// <summary>Memory held between launches may wander by this much before it counts as growing.</summary>
    public const double FlatMemoryMb = 16;

    /// <summary>
    /// These patterns must keep step with the wording of the game's log: Parse drops a line that
    /// fits none of them, and the figures it carried stay at 0.
    /// </summary>
    [GeneratedRegex(@"Headless touch block: (\d+) rises, longest ([\d.]+) s, ([\d.]+) s stuck, longest loading hold ([\d.]+) s, (\d+) loading holds over")]
    private static partial Regex BlockLine();
    [GeneratedRegex(@"Headless peak resident memory: ([\d.]+) MB")]
    private static partial Regex PeakLine();
    [GeneratedRegex(@"Headless launch (\d+) ended: ([\d.]+) MB managed")]
    private static partial Regex LaunchLine();
    /// <summary>
    /// The space before the count makes the greedy .* leave the whole number; without it, 2000
    /// actions would be captured as 0.
    /// </summary>
    [GeneratedRegex(@"Headless run done: .* (\d+) monkey actions, (\d+) launches")]
    private static partial Regex DoneLine();

    public static List<RunResult> RunAll(SoakOptions options, string workDir)
    {
        var cases = SoakCase.All(options.Game);
        var results = new RunResult[cases.Count];
        // Each pass writes only its own slot, so the array needs no lock and keeps case order
        // whatever finishes first. Seeds come from the index, so changing Jobs does not change
        // them.
        Parallel.For(0, cases.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            results[i] = RunOne(options, cases[i], Seeds.Of(options.Seed, i), Path.Combine(workDir, $"case-{i:00}"));
            var r = results[i];
            Console.Error.WriteLine($"{r.Case,-18} events {r.Events,8}  launches {r.Launches,4}  rises {r.Rises,5}  longest hold {r.LongestHold,6:0.00} s  stuck {r.StuckSeconds:0.00} s  loading {r.LongestLoadingHold:0.000} s  peak {r.PeakRssMb:0} MB  memory growth {r.MemoryGrowthMb:0.0} MB  {(r.Problems.Count == 0 ? "ok" : string.Join("; ", r.Problems))}");
        });
        return [.. results];
    }

    private static RunResult RunOne(SoakOptions options, SoakCase soakCase, int seed, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var args = new List<string> { "--headless", "--scene", soakCase.Scene.ToString(CultureInfo.InvariantCulture), "--monkey", options.EventsPerCase.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir, "--mute" };
        if (soakCase.GameIndex is { } k) args.AddRange(["--game-index", k.ToString(CultureInfo.InvariantCulture)]);
        if (options.Stay) args.Add("--stay");
        var start = new ProcessStartInfo(options.Game) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);

        var result = new RunResult { Case = soakCase };
        using var process = Process.Start(start)!;
        // Standard output is drained and dropped. Left unread, its pipe could fill and block the
        // game while the loop below waits on standard error.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string? line;
        while ((line = process.StandardError.ReadLine()) != null) Parse(line, result);
        // Standard error can close before the process has ended, and ExitCode can be read only
        // after the exit.
        process.WaitForExit();
        result.ExitCode = process.ExitCode;
        Check(result, dataDir, options);
        return result;
    }

    /// <summary>
    /// A repeated line overwrites the single figures, so the last one counts, while managed memory
    /// gains an entry per launch in log order, which MemoryGrowthMb relies on.
    /// </summary>
    private static void Parse(string line, RunResult r)
    {
        if (!line.StartsWith("[info] Headless", StringComparison.Ordinal)) return;
        if (BlockLine().Match(line) is { Success: true } b)
        {
            r.Rises = int.Parse(b.Groups[1].Value);
            r.LongestHold = double.Parse(b.Groups[2].Value, CultureInfo.InvariantCulture);
            r.StuckSeconds = double.Parse(b.Groups[3].Value, CultureInfo.InvariantCulture);
            r.LongestLoadingHold = double.Parse(b.Groups[4].Value, CultureInfo.InvariantCulture);
            r.LoadingOverruns = int.Parse(b.Groups[5].Value);
        }
        else if (PeakLine().Match(line) is { Success: true } p) r.PeakRssMb = double.Parse(p.Groups[1].Value, CultureInfo.InvariantCulture);
        else if (LaunchLine().Match(line) is { Success: true } l) r.ManagedMbByLaunch.Add(double.Parse(l.Groups[2].Value, CultureInfo.InvariantCulture));
        else if (DoneLine().Match(line) is { Success: true } d)
        {
            r.Events = int.Parse(d.Groups[1].Value);
            r.Launches = int.Parse(d.Groups[2].Value);
        }
    }

    private static void Check(RunResult r, string dataDir, SoakOptions options)
    {
        if (r.ExitCode != 0) r.Problems.Add($"exit code {r.ExitCode}");
        if (r.Events != options.EventsPerCase) r.Problems.Add($"{r.Events} of {options.EventsPerCase} events");
        // A missing save is reported like a damaged one, since ReadAllBytes then throws into the
        // same catch.
        var save = Path.Combine(dataDir, SaveFile.FileName);
        try { GameDataSerializer.Deserialize(File.ReadAllBytes(save)); }
        catch (Exception e) { r.Problems.Add($"save does not decode: {e.Message}"); }
        foreach (var bad in Directory.GetFiles(dataDir, "*.bad")) r.Problems.Add($"{Path.GetFileName(bad)} appeared");
        if (r.StuckSeconds > 0) r.Problems.Add($"touch block stuck {r.StuckSeconds:0.00} s");
        if (r.LoadingOverruns > 0) r.Problems.Add($"{r.LoadingOverruns} loading-screen holds outlasted their wait (longest {r.LongestLoadingHold:0.000} s)");
        // Growth is the average of the last three launches minus that of the first three: 40, 41,
        // 42, 50, 51, 52 MB gives 51 - 41 = 10 and passes. Fewer than six launches give 0.
        if (r.MemoryGrowthMb > FlatMemoryMb) r.Problems.Add($"memory grew {r.MemoryGrowthMb:0.0} MB across {r.Launches} launches");
    }
}
