using System.Text.Json;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Content.Voices;

/// <summary>
/// The spoken words by language and key (<see cref="VoiceKeys"/>), read from the asset directory: the word lists
/// <c>voices/&lt;language&gt;.json</c> give the keys, the shipped files <c>voices/&lt;language&gt;/&lt;key&gt;.ogg</c>
/// the sound, and <c>voices/&lt;language&gt;/balloon/&lt;key&gt;.ogg</c> the balloon voice of the words the balloon
/// games say. Languages are numbered as the language files: 0 english, 1 spanish, 2 portuguese, 3 french, 4 deutsch.
/// Clips are read on first use and kept. A word that cannot be had — unknown language or key, file missing or
/// damaged — logs "Missing voice &lt;language&gt;/&lt;key&gt;" (or "Missing balloon voice …") once and gives null.
/// Safe to use from several threads.
/// </summary>
public sealed class VoiceBank
{
    /// <summary>Language names by number, as the language files are named.</summary>
    public static IReadOnlyList<string> Languages { get; } = new[] { "english", "spanish", "portuguese", "french", "deutsch" };

    /// <summary>The folder of each language's balloon voice, beside its plain clips.</summary>
    public const string BalloonFolder = "balloon";

    private readonly string _voices;
    private readonly ILog _log;
    private readonly object _gate = new();
    private readonly Dictionary<(int, string, bool), AudioClip?> _clips = new();
    private readonly Dictionary<int, IReadOnlyList<string>> _keys = new();

    /// <param name="assetDirectory">The read-only asset directory (World.Paths.AssetPath).</param>
    /// <param name="log">Where missing and damaged words are reported.</param>
    public VoiceBank(string assetDirectory, ILog log)
    {
        _voices = Path.Combine(assetDirectory, "voices");
        _log = log;
    }

    /// <summary>A bank on the world's asset directory and log.</summary>
    public static VoiceBank For(World world) => new(world.Paths.AssetPath, world.Log);

    /// <summary>
    /// Every key of <paramref name="language"/>'s word list, in list order; empty (with a log line) when the language
    /// is unknown or its list is missing or unreadable.
    /// </summary>
    public IReadOnlyList<string> Keys(int language)
    {
        lock (_gate)
        {
            if (_keys.TryGetValue(language, out var known)) return known;
            var keys = ReadKeys(language);
            _keys[language] = keys;
            return keys;
        }
    }

    /// <summary>Bytes the words decoded so far take in memory.</summary>
    public long SampleBytes
    {
        get { lock (_gate) return _clips.Values.Sum(c => c?.SampleBytes ?? 0); }
    }

    /// <summary>The spoken <paramref name="key"/> in <paramref name="language"/>, or null (logged once) when missing.</summary>
    public AudioClip? Get(int language, string key) => Cached(language, key, balloon: false);

    /// <summary>
    /// <paramref name="key"/> in the balloon voice of <paramref name="language"/>: the same word raised in pitch and
    /// pace by the speech engine, to play as it is. Null (logged once) when missing, and the caller plays the plain word.
    /// </summary>
    public AudioClip? Balloon(int language, string key) => Cached(language, key, balloon: true);

    private AudioClip? Cached(int language, string key, bool balloon)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue((language, key, balloon), out var cached)) return cached;
        }
        var clip = Load(language, key, balloon);
        lock (_gate)
        {
            if (_clips.TryGetValue((language, key, balloon), out var raced)) return raced;
            _clips[(language, key, balloon)] = clip;
            if (clip is null) _log.Info($"Missing {(balloon ? "balloon voice" : "voice")} {LanguageName(language)}/{key}");
            return clip;
        }
    }

    /// <summary>The letters a…z of <paramref name="language"/> at 0…25; missing ones are null.</summary>
    public IReadOnlyList<AudioClip?> Letters(int language) =>
        Enumerable.Range(0, 26).Select(i => Get(language, VoiceKeys.Letter(i))).ToArray();

    /// <summary>The numbers <paramref name="first"/>…<paramref name="last"/> (1…20) at 0…; missing ones are null.</summary>
    public IReadOnlyList<AudioClip?> Numbers(int language, int first = 1, int last = 20) =>
        Enumerable.Range(first, last - first + 1).Select(n => Get(language, VoiceKeys.Number(n))).ToArray();

    private AudioClip? Load(int language, string key, bool balloon)
    {
        if (language < 0 || language >= Languages.Count || !IsPlainKey(key)) return null;
        string name = balloon ? $"{Languages[language]}/{BalloonFolder}/{key}" : $"{Languages[language]}/{key}";
        string path = Path.Combine(_voices, name + ".ogg");
        try
        {
            return File.Exists(path) ? Sound.OggReader.Read(path, name) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Error($"Voice file {path} unreadable: {e.Message}");
            return null;
        }
    }

    private const long MaxListBytes = 1 << 20;

    private IReadOnlyList<string> ReadKeys(int language)
    {
        if (language < 0 || language >= Languages.Count)
        {
            _log.Info($"Missing voice language {language}");
            return Array.Empty<string>();
        }
        string path = Path.Combine(_voices, Languages[language] + ".json");
        try
        {
            // A word list is a few kilobytes; only a regular file is read, never more than the bound.
            using var doc = JsonDocument.Parse(Engine.Storage.SafeFile.ReadAllBytes(path, MaxListBytes));
            return doc.RootElement.GetProperty("texts").EnumerateObject().Select(p => p.Name).ToArray();
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or UnauthorizedAccessException)
        {
            _log.Info($"Missing voice list {path}: {e.Message}");
            return Array.Empty<string>();
        }
    }

    // Keys name files; anything that could step outside the folder is not a key.
    private static bool IsPlainKey(string key) =>
        key.Length > 0 && key.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '.' or '_') && !key.Contains("..");

    private static string LanguageName(int language) =>
        language >= 0 && language < Languages.Count ? Languages[language] : language.ToString();
}
