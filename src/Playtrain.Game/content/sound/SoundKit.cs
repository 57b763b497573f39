using System.Collections.Concurrent;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Voices;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// The game's synthesized sounds and music (<see cref="SoundNames"/>), made once at start, in parallel. Clips are
/// mono at <see cref="Dsp.Rate"/> Hz as 16-bit samples, peaks at or below −1 dBFS, and identical on every run. With a cache directory
/// the clips are kept there as WAV files under a folder named for this build, so later starts read instead of render;
/// a damaged cache file is rendered again.
/// </summary>
public sealed class SoundKit
{
    private readonly IReadOnlyDictionary<string, AudioClip> _clips;

    private SoundKit(IReadOnlyDictionary<string, AudioClip> clips) => _clips = clips;

    /// <summary>Bytes the kit's samples in memory take (clips not read from the cache yet take none).</summary>
    public long SampleBytes => _clips.Values.Sum(c => c.SampleBytes);

    /// <summary>The clip called <paramref name="name"/>; an unknown name is a programming error and throws.</summary>
    public AudioClip this[string name] =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound called '{name}'");

    /// <summary>
    /// The clip called <paramref name="name"/> from <paramref name="world"/>'s kit, or null when the host registered
    /// no kit (said once per world: the scenes then stay silent) or the kit has no such clip (an error line, once per name).
    /// </summary>
    public static AudioClip? ClipOrNone(World world, string name)
    {
        var requests = world.Services.GetOrAdd(() => new KitRequests());
        requests.Asked.Add(name);
        var kit = world.Services.Find<SoundKit>();
        if (kit == null)
        {
            world.Services.GetOrAdd(() =>
            {
                world.Log.Info("No sound kit registered; scenes stay silent");
                return new MissingKitNotice();
            });
            return null;
        }
        if (kit._clips.TryGetValue(name, out var clip)) return clip;
        if (requests.Missing.Add(name)) world.Log.Error($"No sound called '{name}'; it stays silent");
        return null;
    }

    /// <summary>Whether the clip called <paramref name="name"/> was made to repeat seamlessly.</summary>
    public static bool IsLoop(string name) => SoundCatalogue.All.Any(r => r.Name == name && r.Loop);

    /// <summary>
    /// Makes every clip of <see cref="SoundCatalogue"/>. <paramref name="cacheDirectory"/> null renders without
    /// caching; cache problems are logged to <paramref name="log"/> and never stop the game.
    /// </summary>
    public static SoundKit Generate(string? cacheDirectory = null, ILog? log = null)
    {
        string? folder = cacheDirectory is null ? null : Path.Combine(cacheDirectory, BuildStamp());
        if (folder is not null)
        {
            try { Directory.CreateDirectory(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log?.Info($"Sound cache unavailable: {e.Message}");
                folder = null;
            }
        }
        var clips = new ConcurrentDictionary<string, AudioClip>();
        // The music takes longest to render (the background tune about 0.4 s alone), then the loops: they go first, one
        // at a time to each thread, so a first start does not wait for a long one left to the end.
        var recipes = new ConcurrentQueue<SoundRecipe>(SoundCatalogue.All.OrderBy(r => r.Lufs <= Loudness.MusicLufs ? 0 : r.Loop ? 1 : 2));
        // Threads of its own that end with the kit: in the native build a pool thread that rendered kept what it
        // last rendered reachable for the whole session (15 MiB a thread after a new build's first start).
        Exception? failure = null;
        var threads = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount, 1, 8)).Select(_ => new Thread(() =>
        {
            try
            {
                while (recipes.TryDequeue(out var recipe)) clips[recipe.Name] = Make(recipe, folder, log);
            }
            catch (Exception e) { Interlocked.CompareExchange(ref failure, e, null); }
        }) { IsBackground = true, Name = "sound kit" }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return new SoundKit(new Dictionary<string, AudioClip>(clips));
    }

    /// <remarks>
    /// Clips are kept as 16-bit samples, the form the sound device is sent anyway, in half the memory. A clip in the
    /// cache is read from it when played (see <see cref="StoredClip"/>), so the kit holds no samples of its own; the
    /// tune and the band's loops, fallbacks for recordings, are never even read.
    /// </remarks>
    private static AudioClip Make(SoundRecipe recipe, string? folder, ILog? log)
    {
        if (folder is null) return recipe.Render().AsPcm16();
        string path = Path.Combine(folder, recipe.Name + ".wav");
        if (Stored(recipe, path, log) is { } stored) return stored;
        if (File.Exists(path)) log?.Info($"Sound cache file {recipe.Name}.wav unreadable, making it again");
        var clip = Render(recipe, path, log);
        return Stored(recipe, path, log) ?? clip;
    }

    private static AudioClip? Stored(SoundRecipe recipe, string path, ILog? log) =>
        StoredClip.Open(recipe.Name, path, () =>
        {
            log?.Info($"Sound cache file {recipe.Name}.wav unreadable, making it again");
            return Render(recipe, path, log);
        });

    private static AudioClip Render(SoundRecipe recipe, string path, ILog? log)
    {
        var clip = recipe.Render().AsPcm16();
        if (!StoredClip.TryWrite(path, clip)) log?.Info($"Sound cache file {recipe.Name}.wav not written");
        return clip;
    }

    // Recipes live in code, so the code's identity is the cache key: a new build renders afresh.
    private static string BuildStamp() => "kit-" + typeof(SoundKit).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
}
