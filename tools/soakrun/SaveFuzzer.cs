using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.App.Save;

namespace Playtrain.Soak;

/// <summary>
/// Feeds mutants of a real save straight to the loader. An escape is anything but a record or a format error from the
/// reader, a read that takes over a second, or one that allocates far more than the bytes it was given; every 500th
/// mutant also goes through the whole save-file load (file on disk, moved aside when bad), which must never throw.
/// </summary>
public static class SaveFuzzer
{
    public sealed record Outcome(int Tried, int Escapes, List<string> Examples);

    /// <summary>Allocation a read may make beyond a fixed allowance, per input byte.</summary>
    private const long AllowedBytesPerByte = 512, AllowanceBytes = 256 * 1024;

    public static Outcome Run(SoakOptions options, string workDir)
    {
        var valid = GameDataSerializer.Serialize(new GameData
        {
            timesPlayed = 12, isRateUs = true, language = 3, balloonSize = 2, isChildLockOff = true, isSoundOn = true, isMusicOn = true,
            inHouseAdNumber = 4, inHouseFileId = "promo-7", inHouseAdURL = "https://example.invalid/app", isInHouseAdClicked = false,
        });
        var jobs = options.Jobs;
        var tried = 0;
        var escapes = 0;
        var examples = new List<string>();
        Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, j =>
        {
            var random = new Random(Seeds.Of(options.Seed ^ 0xF022, j));
            var dir = Path.Combine(workDir, $"fuzz-{j:00}");
            Directory.CreateDirectory(dir);
            var share = options.Mutants / jobs + (j < options.Mutants % jobs ? 1 : 0);
            for (var i = 0; i < share; i++)
            {
                var mutant = Mutator.Mutate(valid, random);
                var escape = Try(mutant) ?? (i % 500 == 0 ? TryFile(mutant, dir) : null);
                Interlocked.Increment(ref tried);
                if (escape == null) continue;
                Interlocked.Increment(ref escapes);
                lock (examples)
                    if (examples.Count < 10) examples.Add($"{escape}: {Convert.ToHexString(mutant)}");
            }
        });
        return new Outcome(tried, escapes, examples);
    }

    private static string? Try(byte[] mutant)
    {
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        try { GameDataSerializer.Deserialize(mutant); }
        catch (NrbfFormatException) { }
        catch (Exception e) { return $"{e.GetType().Name}: {e.Message}"; }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > AllowanceBytes + AllowedBytesPerByte * mutant.Length) return $"allocated {allocated} bytes reading {mutant.Length}";
        if (clock.Elapsed > TimeSpan.FromSeconds(1)) return $"took {clock.Elapsed.TotalSeconds:0.0} s";
        return null;
    }

    private static string? TryFile(byte[] mutant, string dir)
    {
        try
        {
            File.WriteAllBytes(Path.Combine(dir, SaveFile.FileName), mutant);
            _ = new SaveFile(dir, new RecordingLog()).Load();
            return null;
        }
        catch (Exception e) { return $"save-file load threw {e.GetType().Name}: {e.Message}"; }
    }
}
