/*
 * Tests how the game copes when its own file names are already taken by things that block, lead
 * elsewhere or are far too big. Run goes through its rounds one after another: it resets the
 * outside file, lets Plant fill a random choice of names in fresh data and cache folders, then
 * starts the game and waits with a time limit. A round that goes wrong adds a line to Problems
 * naming what was planted, and the next round follows.
 */
using System.Diagnostics;
using System.Globalization;

namespace Playtrain.Soak;

/// <summary>
/// Starts the game on data and cache folders with pipes, links to an outside file and huge sparse files planted where
/// its own files go, and checks that every start ends on time with exit code 0 and that the outside file is untouched.
/// </summary>
public static class PlantedCheck
{
    public sealed record Outcome(int Runs, int Planted, List<string> Problems);

    /// <summary>Longest a short run may take on a shared machine before it counts as hung.</summary>
    public static readonly TimeSpan HangBound = TimeSpan.FromSeconds(90);

    private static readonly string[] DataFiles = ["savedGame.dat", "prefs.json", "playtrain.log", "analytics.jsonl", "playtrain.lock"];
    private static readonly string[] CacheFiles = ["scene-pictures/drawn.txt", "scene-pictures/0.txt", "scene-pictures/22.txt"];
    private static readonly string[] Kinds = ["pipe", "link", "huge"];

    public static Outcome Run(SoakOptions options, string workDir)
    {
        // One generator serves all rounds, so the same seed repeats the same plants, but a later
        // round's plants depend on the draws made before it.
        var random = new Random(Seeds.Of(options.Seed ^ 0x9147, 0));
        var problems = new List<string>();
        var planted = 0;
        var outside = Path.Combine(workDir, "outside.txt");
        // Stopping at 20 problems bounds the wait when the game hangs each time: 20 times 90 s is
        // half an hour.
        for (var run = 0; run < options.PlantedRuns && problems.Count < 20; run++)
        {
            File.WriteAllText(outside, "not the game's");
            var data = Path.Combine(workDir, $"planted-{run:00}", "data");
            var cache = Path.Combine(workDir, $"planted-{run:00}", "cache");
            var names = new List<string>();
            foreach (var file in DataFiles.Select(f => Path.Combine(data, f)).Concat(CacheFiles.Select(f => Path.Combine(cache, "playtrain", f))))
            {
                if (random.Next(2) == 0) continue;
                // Folders are made only for planted files, so a round can also start the game with
                // no data or cache folder.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                var kind = Kinds[random.Next(Kinds.Length)];
                Plant(file, kind, outside);
                names.Add($"{kind} at {Path.GetFileName(file)}");
                planted++;
            }
            var start = new ProcessStartInfo(options.Game) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { "--headless", "--monkey", "300", "--seed", run.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--mute" })
                start.ArgumentList.Add(a);
            start.Environment["XDG_CACHE_HOME"] = cache;
            using var process = Process.Start(start)!;
            // Both pipes are drained in the background, so the game cannot block on a full one and
            // this thread is free to wait with a time limit.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var what = string.Join(", ", names);
            if (!process.WaitForExit(HangBound))
            {
                process.Kill();
                problems.Add($"run {run} ({what}) still running after {HangBound.TotalSeconds} s");
                // Skips the checks below, because ExitCode throws while the process has not yet
                // exited.
                continue;
            }
            if (process.ExitCode != 0) problems.Add($"run {run} ({what}) ended with exit code {process.ExitCode}");
            // Replacing the link itself leaves this text alone and passes; only writing through it
            // to the target shows up here.
            if (File.ReadAllText(outside) != "not the game's") problems.Add($"run {run} ({what}) wrote through a link");
        }
        return new Outcome(options.PlantedRuns, planted, problems);
    }

    private static void Plant(string path, string kind, string outside)
    {
        switch (kind)
        {
            case "pipe":
                // Waits so that the pipe exists before the game starts. Opening a pipe for reading
                // normally blocks until a writer comes, which is how a careless read would hang.
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            case "link":
                // The target has to be an absolute path, since a relative one would be resolved
                // from the link's own folder.
                File.CreateSymbolicLink(path, outside);
                break;
            default: // sparse: no disk, but 1.5 GB to read
                using (var file = File.Create(path)) file.SetLength(1500L << 20);
                break;
        }
    }
}
