using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Desktop;

/// <summary>
/// The slow parts of a start — the sound kit, the picture shelf and (with pictures) decoding the recordings — begun
/// on worker threads as early as possible, collected when the world needs them. Their log lines are kept and replayed
/// into the app's log.
/// </summary>
public sealed class WarmUp
{
    private readonly Task<SoundKit> _sounds;
    private readonly HandOverLog _soundsLog = new();
    private readonly Task<(PictureShelf Shelf, RecordingLog Log)>? _pictures;
    private readonly RecordedSounds? _recordings;
    private int _recordingWorkers = -1;
    private readonly HandOverLog _recordingsLog = new();

    private WarmUp(AppPaths paths, bool pictures)
    {
        var assets = paths.AssetPath;
        var cache = paths.CachePath;
        Catalog = PictureCatalog.CreateDefault(assets);
        // The kit reads a clip from its cache when first played, so its lines may come long after the start.
        _sounds = Task.Run(() => SoundKit.Generate(Path.Combine(cache, "sounds"), _soundsLog));
        if (pictures) _pictures = Task.Run(() => { var log = new RecordingLog(); return (PictureBaker.Prepare(Catalog, cache, log), log); });
        // A window decodes every recording ahead into the cache, on workers that take only idle processor time
        // (plenty of it while the window opens), so no scene waits for one, nor the first frame for them all, nor a
        // frame for its processor; a later start only checks the files, and a clip is read from its file when played.
        // Headless runs decode on first use and keep the clips in memory.
        if (pictures)
        {
            _recordings = new RecordedSounds(assets, _recordingsLog, Path.Combine(cache, "sounds", "recordings"));
            var shelf = _recordings;
            var names = new System.Collections.Concurrent.ConcurrentQueue<string>(RecordedNames.All);
            var workers = Math.Max(2, Environment.ProcessorCount / 2);
            _recordingWorkers = workers;
            for (var i = 0; i < workers; i++)
                new Thread(() =>
                {
                    BackgroundPriority.LowerCallingThread();
                    while (names.TryDequeue(out var name)) shelf.Get(name);
                    Interlocked.Decrement(ref _recordingWorkers);
                }) { IsBackground = true, Name = "recordings" }.Start();
        }
    }

    /// <summary>
    /// The recordings, still being decoded in the background (a clip asked for first is decoded at once), or null
    /// when this warm-up does not decode them. Their log lines go to <paramref name="log"/> from now on.
    /// </summary>
    public RecordedSounds? Recordings(ILog log)
    {
        _recordingsLog.HandOver(log);
        return _recordings;
    }

    /// <summary>True once every recording has been decoded (never for a warm-up that does not decode them).</summary>
    public bool RecordingsDecoded => Volatile.Read(ref _recordingWorkers) == 0;

    /// <summary>
    /// Collects the garbage a burst of decoding left (sample lists, pixel arrays) and gives the freed memory back to
    /// the system, which a heap grown in one burst otherwise keeps. A pause of a few milliseconds: call it between
    /// scenes or once after the start.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <param name="pictures">Also prepare the picture shelf (only a window draws pictures).</param>
    public static WarmUp Start(AppPaths paths, bool pictures) => new(paths, pictures);

    public PictureCatalog Catalog { get; }

    public SoundKit Sounds(ILog log)
    {
        var kit = _sounds.GetAwaiter().GetResult();
        _soundsLog.HandOver(log);
        return kit;
    }

    public PictureShelf Pictures(ILog log)
    {
        if (_pictures == null) throw new InvalidOperationException("This warm-up was started without pictures");
        var (shelf, lines) = _pictures.GetAwaiter().GetResult();
        Replay(lines, log);
        return shelf;
    }

    private static void Replay(RecordingLog from, ILog to)
    {
        foreach (var line in from.Lines)
        {
            if (line.StartsWith("error: ", StringComparison.Ordinal)) to.Error(line["error: ".Length..]);
            else to.Info(line.StartsWith("info: ", StringComparison.Ordinal) ? line["info: ".Length..] : line);
        }
    }
}
