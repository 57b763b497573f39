using System.Buffers.Binary;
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
        Parallel.ForEach(SoundCatalogue.All, recipe => clips[recipe.Name] = Make(recipe, folder, log));
        return new SoundKit(new Dictionary<string, AudioClip>(clips));
    }

    /// <remarks>
    /// Clips are kept as 16-bit samples, the form the sound device is sent anyway, in half the memory. A clip in the
    /// cache is deferred: read from it the first time it is played, so the kit holds only the clips the scenes play
    /// (the tune and the band's loops, for one, are fallbacks for recordings and mostly never are).
    /// </remarks>
    private static AudioClip Make(SoundRecipe recipe, string? folder, ILog? log)
    {
        if (folder is null) return recipe.Render().AsPcm16();
        string path = Path.Combine(folder, recipe.Name + ".wav");
        if (Deferred(recipe, path, log) is { } stored) return stored;
        if (File.Exists(path)) log?.Info($"Sound cache file {recipe.Name}.wav unreadable, making it again");
        var clip = Render(recipe, path, log);
        return Deferred(recipe, path, log) ?? clip;
    }

    /// <summary>
    /// The clip stored at <paramref name="path"/>, its samples read on first use, when the file's header is the one
    /// this kit writes (16-bit PCM) and its length matches; else null. Damage past the header is found on that read,
    /// and the clip is then made again.
    /// </summary>
    private static AudioClip? Deferred(SoundRecipe recipe, string path, ILog? log)
    {
        Span<byte> head = stackalloc byte[44];
        long length;
        try
        {
            using var file = Engine.Storage.SafeFile.OpenRead(path);
            length = file.Length;
            if (length < head.Length) return null;
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..16].SequenceEqual("WAVEfmt "u8) || !head[36..40].SequenceEqual("data"u8)) return null;
        int format = BinaryPrimitives.ReadUInt16LittleEndian(head[20..]), channels = BinaryPrimitives.ReadUInt16LittleEndian(head[22..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(head[24..]), bits = BinaryPrimitives.ReadUInt16LittleEndian(head[34..]);
        long data = BinaryPrimitives.ReadUInt32LittleEndian(head[40..]);
        if (format != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0 || data != length - head.Length || data % (2 * channels) != 0) return null;
        return new AudioClip(recipe.Name, () => Read(recipe, path, log), rate, channels, (int)(data / (2 * channels)));
    }

    private static short[] Read(SoundRecipe recipe, string path, ILog? log)
    {
        try
        {
            if (WavReader.Read(path, recipe.Name).AsPcm16().Pcm16 is { } pcm) return pcm;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { }
        log?.Info($"Sound cache file {recipe.Name}.wav unreadable, making it again");
        return Render(recipe, path, log).Pcm16!;
    }

    private static AudioClip Render(SoundRecipe recipe, string path, ILog? log)
    {
        var clip = recipe.Render().AsPcm16();
        try { WavWriter.Write(path, clip); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Info($"Sound cache file {recipe.Name}.wav not written: {e.Message}");
        }
        return clip;
    }

    // Recipes live in code, so the code's identity is the cache key: a new build renders afresh.
    private static string BuildStamp() => "kit-" + typeof(SoundKit).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
}
