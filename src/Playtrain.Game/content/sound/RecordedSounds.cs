using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// The recorded sounds and SoundFont renderings shipped under the asset directory (<see cref="RecordedNames"/>):
/// <c>sounds/&lt;name&gt;.ogg</c>, or <c>sounds/gpl/&lt;name&gt;.ogg</c> for the GPL-2 files kept apart with their
/// licence. Clips are decoded on first use and kept (in memory, or in the cache folder when there is one). A sound that cannot be had — unknown name, file missing or
/// damaged — logs "Missing sound &lt;name&gt;" once and gives null, so the caller stays silent or uses its own
/// fallback. Safe to use from several threads.
/// </summary>
public sealed class RecordedSounds
{
    private readonly string _folder;
    private readonly string? _stored;
    private readonly ILog _log;
    private readonly object _gate = new();
    private readonly Dictionary<string, AudioClip?> _clips = new();
    private readonly HashSet<string> _asked = new();

    /// <param name="assetDirectory">The read-only asset directory (World.Paths.AssetPath).</param>
    /// <param name="log">Where missing and damaged files are reported.</param>
    /// <param name="cacheDirectory">
    /// Where decoded recordings are kept as 16-bit WAV files, read again each time one is played: a recording then
    /// holds no memory of its own, and later starts decode nothing. Null decodes each once and keeps it in memory.
    /// </param>
    public RecordedSounds(string assetDirectory, ILog log, string? cacheDirectory = null)
    {
        _folder = Path.Combine(assetDirectory, "sounds");
        _log = log;
        _stored = cacheDirectory;
    }

    /// <summary>The world's shared instance (made on first use, on the world's asset directory and log).</summary>
    public static RecordedSounds Of(World world) =>
        world.Services.GetOrAdd(() => new RecordedSounds(world.Paths.AssetPath, world.Log));

    /// <summary>The file that holds <paramref name="name"/>, or null when there is none.</summary>
    public string? FileOf(string name)
    {
        if (!IsPlainName(name)) return null;
        foreach (var folder in new[] { _folder, Path.Combine(_folder, "gpl") })
        {
            var path = Path.Combine(folder, name + ".ogg");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Every name asked of <see cref="Get(string)"/> so far.</summary>
    public IReadOnlyCollection<string> Asked
    {
        get { lock (_gate) return [.. _asked]; }
    }

    /// <summary>Bytes the recordings decoded so far take in memory.</summary>
    public long SampleBytes
    {
        get { lock (_gate) return _clips.Values.Sum(c => c?.SampleBytes ?? 0); }
    }

    /// <summary>The clip called <paramref name="name"/>, or null (logged once) when it cannot be read.</summary>
    public AudioClip? Get(string name)
    {
        lock (_gate)
        {
            _asked.Add(name);
            if (_clips.TryGetValue(name, out var cached)) return cached;
        }
        var clip = Load(name);
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var raced)) return raced;
            _clips[name] = clip;
            if (clip is null) _log.Info($"Missing sound {name}");
            return clip;
        }
    }

    /// <summary>The clip called <paramref name="name"/>, or <paramref name="fallback"/> when it cannot be read.</summary>
    public AudioClip? Get(string name, AudioClip? fallback) => Get(name) ?? fallback;

    private AudioClip? Load(string name)
    {
        var path = FileOf(name);
        if (path is null) return null;
        if (_stored is null) return Decode(name, path);
        // Named by the recording's length and time, so a changed file is decoded afresh.
        string stored;
        try
        {
            var info = new FileInfo(path);
            stored = Path.Combine(_stored, $"{name}-{info.Length}-{info.LastWriteTimeUtc.Ticks}.wav");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Decode(name, path); }
        AudioClip? Remake()
        {
            _log.Info($"Decoded recording {stored} unreadable; decoding {name} again");
            var again = Decode(name, path);
            if (again != null) Store(stored, again);
            return again;
        }
        if (StoredClip.Open(name, stored, Remake) is { } kept) return kept;
        var clip = Decode(name, path);
        return clip != null && Store(stored, clip) && StoredClip.Open(name, stored, Remake) is { } written ? written : clip;
    }

    private bool Store(string path, AudioClip clip)
    {
        var stored = false;
        try
        {
            Directory.CreateDirectory(_stored!);
            stored = StoredClip.TryWrite(path, clip);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (!stored && Interlocked.Exchange(ref _toldUnstored, 1) == 0)
            _log.Info($"Decoded recordings cannot be kept in {_stored}; they stay in memory");
        return stored;
    }

    private int _toldUnstored;

    private AudioClip? Decode(string name, string path)
    {
        try
        {
            return OggReader.Read(path, name);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"Sound file {path} unreadable: {e.Message}");
            return null;
        }
    }

    // Names become file names; anything that could step outside the folder is not a name.
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '.' or '_') && !name.Contains("..");
}
