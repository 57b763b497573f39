using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop;

/// <summary>
/// Decodes a scene's pictures on worker threads before the scene needs them, so the main loop only uploads finished
/// pixels (and, while a loading screen is up, has time to). Which pictures a scene needs comes from its declaration
/// or from what it asked for on its last visits, kept per scene and game in the cache folder ("scene-pictures/N.txt",
/// or "N-G.txt" for game G of a scene that hosts several: each game shows its own pictures). A picture no visit of
/// the last <see cref="ForgetAfterVisits"/> showed leaves the list, so a list follows what the scene shows now
/// instead of growing with every picture it ever showed (and the memory of its preload with it). A picture asked for
/// before its worker is done is waited for, or decoded at once when no worker has started it yet.
/// </summary>
internal sealed class PicturePreloader
{
    /// <summary>Workers decoding at once: the host waits for them while a scene opens, so all but one core.</summary>
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount - 1, 1, 6);

    private readonly PictureShelf _shelf;
    private readonly Func<string, float> _scale;
    private readonly string? _listDirectory;
    private readonly ConcurrentDictionary<string, Lazy<BakedPicture?>> _decoding = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _done = new();
    /// <summary>Each list read or made so far: its pictures and, for each, the visits since one showed it.</summary>
    private readonly Dictionary<string, Dictionary<string, int>> _asked = new(StringComparer.Ordinal);
    /// <summary>The lists whose visit is open (prepared and not saved since), with the pictures shown in it.</summary>
    private readonly Dictionary<string, HashSet<string>> _visits = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly RecordingLog _log = new();
    private int _pending;

    /// <param name="shelf">Where pictures are decoded from (safe from any thread).</param>
    /// <param name="cacheDirectory">Folder of the per-scene lists; null keeps none.</param>
    /// <param name="scale">The share of its catalogue size each picture is decoded at when its decode starts (default: full size).</param>
    public PicturePreloader(PictureShelf shelf, string? cacheDirectory, Func<string, float>? scale = null)
    {
        _shelf = shelf;
        _scale = scale ?? (_ => 1f);
        _listDirectory = cacheDirectory == null ? null : Path.Combine(cacheDirectory, "scene-pictures");
    }

    /// <summary>Lines about unreadable or unwritable lists, for the app's log.</summary>
    public RecordingLog Log => _log;

    /// <summary>
    /// Starts decoding, on workers, the pictures of list <paramref name="scene"/> (see <see cref="ListName"/>): the ones it asked for last time,
    /// or, on a first visit, everything it <paramref name="declared"/>. <paramref name="skip"/> says which are already
    /// on the GPU. The returned task ends when every started decode is done.
    /// </summary>
    public Task Prepare(string scene, IEnumerable<string> declared, Func<string, bool>? skip = null)
    {
        var learned = Learned(scene);
        _visits.TryAdd(scene, new HashSet<string>(StringComparer.Ordinal));
        return Start((learned.Count > 0 ? learned.Keys : declared).Where(n => skip == null || !skip(n)));
    }

    /// <summary>Visits after which a picture none of them showed leaves its scene's list.</summary>
    public const int ForgetAfterVisits = 4;

    /// <summary>
    /// Starts decoding <paramref name="names"/> again at the size each needs now (the window changed size, or a
    /// picture was drawn larger than it was decoded); they are handed out by <see cref="TakeDecoded"/> as they finish.
    /// </summary>
    public Task Redo(IEnumerable<string> names) => Start(names);

    private Task Start(IEnumerable<string> candidates)
    {
        var names = candidates.Distinct(StringComparer.Ordinal).Where(_shelf.Contains).ToList();
        var started = new List<Lazy<BakedPicture?>>();
        foreach (var name in names)
        {
            var lazy = new Lazy<BakedPicture?>(() => _shelf.Load(name, _scale(name)), LazyThreadSafetyMode.ExecutionAndPublication);
            if (_decoding.TryAdd(name, lazy)) started.Add(lazy);
        }
        if (started.Count == 0) return Task.CompletedTask;
        Interlocked.Add(ref _pending, started.Count);
        return Task.Run(() => Parallel.ForEach(started, new ParallelOptions { MaxDegreeOfParallelism = Workers }, lazy =>
        {
            try
            {
                if (lazy.Value is { } picture) _done.Enqueue(picture.Name);
            }
            finally { Interlocked.Decrement(ref _pending); }
        }));
    }

    /// <summary>True while started decodes are at work or their pictures wait for upload.</summary>
    public bool Busy => Volatile.Read(ref _pending) > 0 || !_done.IsEmpty;

    /// <summary>A decoded picture ready for upload, if any; it is handed out once.</summary>
    public BakedPicture? TakeDecoded()
    {
        while (_done.TryDequeue(out var name))
            if (_decoding.TryRemove(name, out var lazy) && lazy.Value is { } picture) return picture;
        return null;
    }

    /// <summary>
    /// The picture <paramref name="name"/> for scene <paramref name="scene"/>, which asked for it now: the worker's
    /// result (waited for if it is at work), else decoded on this thread. Remembered for the scene's next visit.
    /// </summary>
    public BakedPicture? Load(string scene, string name)
    {
        if (_shelf.Contains(name)) Shown(scene, name);
        return _decoding.TryRemove(name, out var lazy) ? lazy.Value : _shelf.Load(name, _scale(name));
    }

    /// <summary>Notes that scene <paramref name="scene"/> shows <paramref name="name"/> (uploaded by a preload), for its list.</summary>
    public void Shown(string scene, string name)
    {
        var list = Learned(scene);
        if (!_visits.TryGetValue(scene, out var visit)) _visits[scene] = visit = new HashSet<string>(StringComparer.Ordinal);
        if (!visit.Add(name)) return;
        if (!list.TryGetValue(name, out var since) || since > 0) _changed.Add(scene);
        list[name] = 0;
    }

    /// <summary>The pictures list <paramref name="scene"/> asked for on its last visits (empty before its first visit).</summary>
    public IReadOnlyCollection<string> Known(string scene) => Learned(scene).Keys;

    /// <summary>
    /// Ends the open visits (a scene is left, or the game ends): pictures they did not show count one visit more
    /// since shown, and go after <see cref="ForgetAfterVisits"/>. Writes the lists that changed.
    /// </summary>
    public void Save()
    {
        foreach (var (scene, shown) in _visits)
        {
            var list = Learned(scene);
            foreach (var name in list.Keys.Where(n => !shown.Contains(n)).ToList())
            {
                _changed.Add(scene);
                if (++list[name] >= ForgetAfterVisits) list.Remove(name);
            }
        }
        _visits.Clear();
        if (_listDirectory == null) return;
        foreach (var scene in _changed)
        {
            var path = ListPath(scene);
            try
            {
                // A picture the last visit showed is its name alone; others carry the visits since one did.
                AtomicFile.WriteAllText(path, string.Concat(_asked[scene].OrderBy(kv => kv.Key, StringComparer.Ordinal)
                    .Select(kv => kv.Value == 0 ? kv.Key + "\n" : FormattableString.Invariant($"{kv.Key} {kv.Value}\n"))));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Info($"Scene picture list {path} cannot be written ({e.Message}); pictures are decoded as they are shown");
            }
        }
        _changed.Clear();
    }

    private Dictionary<string, int> Learned(string scene)
    {
        if (_asked.TryGetValue(scene, out var known)) return known;
        var set = _asked[scene] = new Dictionary<string, int>(StringComparer.Ordinal);
        if (_listDirectory == null) return set;
        var path = ListPath(scene);
        try
        {
            AtomicFile.RemoveStale(path);
            // Only a regular file, not through a link, and never more than the bound, however large it claims to be.
            if (File.Exists(path) || SafeFile.IsLink(path))
                foreach (var line in Encoding.UTF8.GetString(SafeFile.ReadAllBytes(path, MaxListBytes)).Split('\n'))
                {
                    // "name", or "name N" for one shown N visits ago; a count out of range is not ours.
                    var parts = line.Split(' ');
                    var since = 0;
                    var counted = parts.Length == 1 || (parts.Length == 2
                        && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out since) && since < ForgetAfterVisits);
                    if (line.Length is > 0 and < 200 && counted && _shelf.Contains(parts[0])) set[parts[0]] = since;
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"Scene picture list {path} cannot be read ({e.Message}); it is made again");
        }
        return set;
    }

    /// <summary>A list names a scene's pictures (at most a few hundred); a larger file is not ours and is not read.</summary>
    public const long MaxListBytes = 256 << 10;

    private string ListPath(string list) => Path.Combine(_listDirectory!, list + ".txt");

    /// <summary>The name of the list of scene <paramref name="scene"/> opened on game <paramref name="game"/> (0: the scene's only or first).</summary>
    /// <remarks>Only a scene whose module hosts several games keeps a list per game; any other keeps one, whatever game was chosen last.</remarks>
    public static string ListName(int scene, int game) =>
        game > 0 && HostsSeveralGames(scene) ? FormattableString.Invariant($"{scene}-{game}") : scene.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool HostsSeveralGames(int scene) =>
        Playtrain.Game.Games.GameModules.All.FirstOrDefault(m => m.Scene == scene) is { } module
        && module.Tiles.Select(t => t.GameIndex).Distinct().Skip(1).Any();
}
