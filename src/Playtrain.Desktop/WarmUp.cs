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
    private readonly Task<PictureCatalog> _catalog;
    private readonly Task<SoundKit> _sounds;
    private readonly HandOverLog _soundsLog = new();
    private readonly HandOverLog _sizingLog = new();
    private readonly Task<PictureShelf>? _pictures;
    private readonly HandOverLog _picturesLog = new();
    /// <summary>0 while nothing is known or nothing was missing, 1 while missing pictures are drawn, 2 once drawn.</summary>
    private int _picturesDrawing;
    private readonly Task<PicturePreloader>? _preloader;
    private readonly Task<(MonoGameAudioDevice? Device, RecordingLog Log)>? _audio;
    private readonly RecordedSounds? _recordings;
    private int _recordingWorkers = -1;
    private readonly HandOverLog _recordingsLog = new();

    private WarmUp(AppPaths paths, bool pictures, Func<int?>? firstScene, int firstGame, (int Width, int Height)? window, bool audio)
    {
        var assets = paths.AssetPath;
        var cache = paths.CachePath;
        // Opening the sound output can take a while (a sound server to reach); it needs nothing of the window.
        if (audio) _audio = Task.Run(() => { var log = new RecordingLog(); return (MonoGameAudioDevice.TryCreate(log), log); });
        // The catalogue's painters are the first to touch the picture library, whose start-up loads the system's
        // font list (tens of milliseconds) although the game draws only with its own font files.
        _catalog = Task.Run(() => PictureCatalog.CreateDefault(assets));
        // The kit reads a clip from its cache when first played, so its lines may come long after the start.
        _sounds = Task.Run(() => SoundKit.Generate(Path.Combine(cache, "sounds"), _soundsLog));
        if (pictures)
        {
            // Sized for the window asked for; a fullscreen window's size is known only once it is open, and a
            // different size decodes the pictures again there.
            Sizing = new PictureSizing(cache, _sizingLog);
            if (window is { } size) Sizing.SetWindow(size.Width, size.Height);
            // Pictures not in the cache yet (a first start, a new build's art) are drawn after the first frame by two
            // threads that take only idle processor time: a shelf asked for one before that draws it itself, and the
            // two keep the memory of pictures being drawn small.
            var picturesLog = _picturesLog;
            _pictures = Task.Run(() =>
            {
                var shelf = PictureBaker.PrepareDrawingLater(Catalog, cache, picturesLog, out var undrawn);
                if (undrawn.Count > 0)
                {
                    _picturesDrawing = 1;
                    new Thread(() =>
                    {
                        PictureBaker.Draw(undrawn, cache, picturesLog, helpers: 1, BackgroundPriority.LowerCallingThread);
                        Volatile.Write(ref _picturesDrawing, 2);
                    }) { IsBackground = true, Name = "pictures" }.Start();
                }
                return shelf;
            });
            // The first scene's pictures are decoded while the window opens, so its first frame only uploads them.
            var sizing = Sizing;
            _preloader = _pictures.ContinueWith(shelf =>
            {
                var preloader = new PicturePreloader(shelf.Result, cache, sizing.For);
                if (firstScene?.Invoke() is { } scene)
                    _ = preloader.Prepare(PicturePreloader.ListName(scene, firstGame), ScenePictures.DeclaredPictures(scene));
                return preloader;
            }, TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        // A window decodes every recording ahead into the cache, on workers that take only idle processor time
        // (plenty of it while the window opens), so no scene waits for one, nor the first frame for them all, nor a
        // frame for its processor; a later start only checks the files, and a clip is read from its file when played.
        // Headless runs decode on first use and keep the clips in memory.
        if (pictures)
        {
            _recordings = new RecordedSounds(assets, _recordingsLog, Path.Combine(cache, "sounds", "recordings"));
            var shelf = _recordings;
            // The start-up scene holds the background music and the applause from its first frame, and a clip asked
            // for before a worker has it is decoded on the asking thread: these two go first, at normal priority, and
            // the rest follow once they are in (started together with the workers, they took about twice as long).
            string[] first = [RecordedNames.Background, RecordedNames.Applause];
            var names = new System.Collections.Concurrent.ConcurrentQueue<string>(RecordedNames.All.Except(first));
            var workers = Math.Max(2, Environment.ProcessorCount / 2);
            _recordingWorkers = workers + 1;
            Task.Run(() =>
            {
                foreach (var name in first) shelf.Get(name);
                Interlocked.Decrement(ref _recordingWorkers);
                for (var i = 0; i < workers; i++)
                    new Thread(() =>
                    {
                        BackgroundPriority.LowerCallingThread();
                        while (names.TryDequeue(out var name)) shelf.Get(name);
                        Interlocked.Decrement(ref _recordingWorkers);
                    }) { IsBackground = true, Name = "recordings" }.Start();
            });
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

    /// <summary>True once pictures missing from the cache at the start have been drawn into it (never when none were missing).</summary>
    public bool MissingPicturesDrawn => Volatile.Read(ref _picturesDrawing) == 2;

    /// <summary>True once every recording has been decoded (never for a warm-up that does not decode them).</summary>
    public bool RecordingsDecoded => Volatile.Read(ref _recordingWorkers) == 0;

    /// <summary>
    /// Collects the garbage a burst of decoding left (sample lists, pixel arrays) and gives the freed memory back to
    /// the system, the C heap's too, which a heap grown in one burst otherwise keeps. A pause of a few milliseconds:
    /// call it between scenes or once after the start.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <param name="paths">Where the assets and the caches are.</param>
    /// <param name="pictures">Also prepare the picture shelf (only a window draws pictures).</param>
    /// <param name="firstScene">
    /// The scene the window shows first, whose pictures are decoded ahead (with pictures); asked on a worker, as
    /// knowing it may build the game's module list, which waits for the picture library.
    /// </param>
    /// <param name="firstGame">The game index the first scene opens with (0: its only or first game).</param>
    /// <param name="window">The drawing area's size in pixels when it is known before the window opens.</param>
    /// <param name="audio">Also open the sound output (see <see cref="Audio"/>).</param>
    public static WarmUp Start(AppPaths paths, bool pictures, Func<int?>? firstScene = null, int firstGame = 0,
        (int Width, int Height)? window = null, bool audio = false) =>
        new(paths, pictures, firstScene, firstGame, window, audio);

    /// <summary>How large each picture is decoded (with pictures); its lines go to <paramref name="log"/> from now on.</summary>
    internal PictureSizing PictureSizes(ILog log)
    {
        if (Sizing == null) throw new InvalidOperationException("This warm-up was started without pictures");
        _sizingLog.HandOver(log);
        return Sizing;
    }

    private PictureSizing? Sizing { get; }

    /// <summary>Every picture the game can show (waits for the worker building it).</summary>
    public PictureCatalog Catalog => _catalog.GetAwaiter().GetResult();

    public SoundKit Sounds(ILog log)
    {
        var kit = _sounds.GetAwaiter().GetResult();
        _soundsLog.HandOver(log);
        return kit;
    }

    public PictureShelf Pictures(ILog log)
    {
        if (_pictures == null) throw new InvalidOperationException("This warm-up was started without pictures");
        var shelf = _pictures.GetAwaiter().GetResult();
        _picturesLog.HandOver(log);
        return shelf;
    }

    /// <summary>
    /// The window's picture preloader, already decoding the first scene's pictures. Call after
    /// <see cref="Pictures"/> (which reports the shelf's failures).
    /// </summary>
    internal PicturePreloader Preloader()
    {
        if (_preloader == null) throw new InvalidOperationException("This warm-up was started without pictures");
        return _preloader.GetAwaiter().GetResult();
    }

    /// <summary>The sound output opened ahead, or null when there is none or it was not asked for (its failure goes to <paramref name="log"/>).</summary>
    internal MonoGameAudioDevice? Audio(ILog log)
    {
        if (_audio == null) return null;
        var (device, lines) = _audio.GetAwaiter().GetResult();
        Replay(lines, log);
        return device;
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
