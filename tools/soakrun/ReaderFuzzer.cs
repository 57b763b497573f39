using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Tests.Content.Sound;

namespace Playtrain.Soak;

/// <summary>
/// Feeds damaged recordings and damaged cache files to the game's own readers: mutants of a shipped voice clip (the
/// save's mutations, and page-level edits of granule positions and lacing values sealed with a correct checksum) straight
/// to the Ogg reader, and every 50th as a recording whose decoded copy in the cache is then damaged in turn. An escape
/// is anything but a clip or an invalid-data failure, or a decode still running after <see cref="HangBound"/>.
/// </summary>
public static class ReaderFuzzer
{
    public sealed record Outcome(int Tried, int Escapes, List<string> Examples);

    /// <summary>Tells a hang from a slow, shared machine; no speed goal.</summary>
    public static readonly TimeSpan HangBound = TimeSpan.FromSeconds(10);

    private const string Clip = "alien.bye";

    public static Outcome Run(SoakOptions options, string workDir)
    {
        var assets = AppPaths.FindAssetDirectory();
        var valid = File.ReadAllBytes(Path.Combine(assets, "voices", "english", Clip + ".ogg"));
        var jobs = options.Jobs;
        int tried = 0, escapes = 0;
        var examples = new List<string>();
        Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, j =>
        {
            var random = new Random(Seeds.Of(options.Seed ^ 0x0663, j));
            var dir = Path.Combine(workDir, $"readers-{j:00}");
            var share = options.Mutants / jobs + (j < options.Mutants % jobs ? 1 : 0);
            for (var i = 0; i < share; i++)
            {
                var mutant = random.Next(2) == 0 ? Mutator.Mutate(valid, random) : PageEdit(valid, random);
                var escape = Bounded(() => Decode(mutant)) ?? (i % 50 == 0 ? Bounded(() => ThroughCache(mutant, dir, random)) : null);
                Interlocked.Increment(ref tried);
                if (escape == null) continue;
                Interlocked.Increment(ref escapes);
                lock (examples)
                    if (examples.Count < 10) examples.Add($"{escape}: {Convert.ToHexString(mutant)}");
            }
        });
        return new Outcome(tried, escapes, examples);
    }

    private static string? Bounded(Func<string?> read)
    {
        var task = Task.Run(read);
        return task.Wait(HangBound) ? task.Result : $"still reading after {HangBound.TotalSeconds} s";
    }

    private static string? Decode(byte[] mutant)
    {
        try { OggReader.Read(new MemoryStream(mutant), "fuzz"); }
        catch (InvalidDataException) { }
        catch (Exception e) { return $"{e.GetType().Name}: {e.Message}"; }
        return null;
    }

    // The mutant as a shipped recording, decoded into the cache; then that cached copy damaged and played again.
    private static string? ThroughCache(byte[] mutant, string dir, Random random)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
            Directory.CreateDirectory(Path.Combine(dir, "assets", "sounds"));
            File.WriteAllBytes(Path.Combine(dir, "assets", "sounds", Clip + ".ogg"), mutant);
            var cache = Path.Combine(dir, "cache");
            _ = new RecordedSounds(Path.Combine(dir, "assets"), new RecordingLog(), cache).Get(Clip)?.Samples;
            foreach (var stored in Directory.Exists(cache) ? Directory.GetFiles(cache) : [])
                File.WriteAllBytes(stored, Mutator.Mutate(File.ReadAllBytes(stored), random));
            _ = new RecordedSounds(Path.Combine(dir, "assets"), new RecordingLog(), cache).Get(Clip)?.Samples;
            return null;
        }
        catch (Exception e) { return $"cached recording threw {e.GetType().Name}: {e.Message}"; }
    }

    private static byte[] PageEdit(byte[] valid, Random random)
    {
        var bytes = (byte[])valid.Clone();
        var pages = OggPages.Starts(bytes);
        var page = pages[random.Next(pages.Count)];
        if (random.Next(2) == 0)
        {
            long[] granules = [-1, 0, 1, long.MaxValue, long.MinValue, int.MaxValue, random.NextInt64()];
            OggPages.SetGranule(bytes, page, granules[random.Next(granules.Length)]);
        }
        else OggPages.SetLacing(bytes, page, random.Next(255), (byte)random.Next(256));
        OggPages.Seal(bytes, page);
        return bytes;
    }
}
