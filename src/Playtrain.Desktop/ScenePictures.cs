using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

/// <summary>
/// The pictures on the GPU, each owned by the scene that asked for it. A scene load decodes, on workers, what the
/// scene showed last time (on a first visit, what its module declares) and uploads it before the scene's first
/// frame, so play never waits for a picture; once that frame is out, pictures only earlier scenes asked for are let
/// go. The app's first scene does not wait: its pictures, begun by the warm-up while the window opened, are uploaded
/// a few a frame as they are decoded.
/// </summary>
internal sealed class ScenePictures : IDisposable
{
    /// <summary>Milliseconds a frame may spend uploading pictures decoded ahead.</summary>
    private const int UploadMsPerFrame = 3;

    /// <summary>Longest a scene load waits for its pictures; the rest arrive while it plays.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    private readonly GraphicsDevice _device;
    private readonly World _world;
    private readonly ILog _log;
    private readonly PicturePreloader _preloader;
    private readonly PictureSizing _sizing;
    private (int Scene, int Game, string Name) _list = (-1, -1, "");
    private int _game;
    private int _preloaderLines;
    private int? _firstScene;
    private bool _letGoDue, _memoryFreed, _presented;

    /// <param name="device">The window's graphics device.</param>
    /// <param name="world">The world whose scene loads own the pictures.</param>
    /// <param name="warmUp">Holds the picture shelf, sizes and preloader begun while the window opened.</param>
    /// <param name="log">Told about pictures that cannot be read, slow loads and pictures let go.</param>
    public ScenePictures(GraphicsDevice device, World world, WarmUp warmUp, ILog log)
    {
        _device = device;
        _world = world;
        _log = log;
        var shelf = warmUp.Pictures(log);
        Textures = new TextureStore(device, log, shelf, Playtrain.Game.Content.Art.RuntimePictures.Of(world).Find);
        _sizing = warmUp.PictureSizes(log);
        Textures.Sizing = _sizing;
        _preloader = warmUp.Preloader();
        Textures.Loader = name => _preloader.Load(ListOf(world.CurrentScene), name);
        Textures.Used = name => _preloader.Shown(ListOf(world.CurrentScene), name);
        Textures.LoadedOnDemand += LoadedOnDemand;
        Playtrain.Game.App.SceneRequests.Of(world).Loaded += SceneLoaded;
    }

    public TextureStore Textures { get; }

    /// <summary>True while decodes are at work or their pictures wait for upload.</summary>
    public bool Busy => _preloader.Busy;

    /// <summary>True once since the last call when pictures' pixels were handed to the GPU or let go (memory to give back).</summary>
    public bool TakeMemoryFreed()
    {
        var freed = _memoryFreed;
        _memoryFreed = false;
        return freed;
    }

    /// <summary>
    /// Bytes of decoded pixels handed to the GPU since <see cref="MemoryReturned"/>: garbage now, which at a large
    /// window (a 4K background is 32 MiB) is worth giving back before the rest of a scene's pictures are in.
    /// </summary>
    public long UploadedSinceReturn { get; private set; }

    /// <summary>The freed memory was given back.</summary>
    public void MemoryReturned() => UploadedSinceReturn = 0;

    /// <summary>
    /// Decoded bytes of pictures read while a scene plays (a backdrop fading in, a round's letters) after which their
    /// garbage is given back: without a collection it stays, as play allocates too little to start one.
    /// </summary>
    private const long ReturnAfterOnDemandBytes = 4L << 20;

    private void LoadedOnDemand(long bytes)
    {
        UploadedSinceReturn += bytes;
        if (UploadedSinceReturn >= ReturnAfterOnDemandBytes) _memoryFreed = true;
    }

    /// <summary>Raised when a scene load waited for its pictures: the wait is not play time.</summary>
    public event Action? Waited;

    /// <summary>The pictures scene <paramref name="scene"/>'s module declares (none for a scene that is not a game's).</summary>
    internal static IReadOnlyList<string> DeclaredPictures(int scene) =>
        Playtrain.Game.Games.GameModules.All.FirstOrDefault(m => m.Scene == scene)?.Pictures ?? [];

    private void SceneLoaded(Playtrain.Game.App.SceneRequest request)
    {
        var scene = request.Scene;
        _game = request.GameIndex;
        var list = ListOf(scene);
        Textures.BeginScene(_preloader.Known(list).Concat(DeclaredPictures(scene)));
        _letGoDue = true;
        // Before the first frame the window waits for nothing (see the class summary).
        if (!_presented) { _firstScene = scene; return; }
        var watch = Stopwatch.StartNew();
        _preloader.Save();
        _sizing.Save();
        var decoding = Prepare(scene);
        // Each picture is uploaded as soon as it is decoded, so only the few in flight hold their pixels at once.
        var count = 0;
        while (true)
        {
            count += UploadWhile(() => true);
            if (decoding.IsCompleted) break;
            if (watch.Elapsed > LongestWait)
            {
                _log.Info($"Pictures of scene {scene} take long to decode; the rest arrive while it plays");
                break;
            }
            decoding.Wait(TimeSpan.FromMilliseconds(2));
        }
        count += UploadWhile(() => true);
        var lines = _preloader.Log.Lines;
        for (; _preloaderLines < lines.Count; _preloaderLines++) _log.Info(lines[_preloaderLines]);
        if (count > 0) _log.Info($"Scene {scene}: {count} pictures decoded and uploaded in {watch.ElapsedMilliseconds} ms");
        Waited?.Invoke();
    }

    private Task Prepare(int scene) => _preloader.Prepare(ListOf(scene), DeclaredPictures(scene), Textures.Contains);

    /// <summary>The preloader's list for <paramref name="scene"/> with the game it was opened on (a scene of several games keeps one per game).</summary>
    private string ListOf(int scene)
    {
        var game = _game;
        // Asked for every picture drawn: the name is made once per scene and game.
        if (_list.Scene != scene || _list.Game != game) _list = (scene, game, PicturePreloader.ListName(scene, game));
        return _list.Name;
    }

    /// <summary>Each frame: uploads pictures the workers have decoded, for at most <see cref="UploadMsPerFrame"/>.</summary>
    public void Upload()
    {
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * UploadMsPerFrame / 1000;
        UploadWhile(() => Stopwatch.GetTimestamp() < until);
        if (Textures.TakeUndersized() is { } larger) _ = _preloader.Redo(larger);
    }

    private int UploadWhile(Func<bool> more)
    {
        var count = 0;
        while (more() && _preloader.TakeDecoded() is { } picture)
        {
            Textures.Add(_device, picture);
            UploadedSinceReturn += picture.Pixels.LongLength;
            count++;
        }
        // The decoded pixels are on the GPU now; their memory can go back.
        if (count > 0) _memoryFreed = true;
        return count;
    }

    /// <summary>
    /// A frame was presented: the first one starts decoding the first scene's missing pictures, and the first of a
    /// scene lets go of the pictures it did not ask for.
    /// </summary>
    public void Presented()
    {
        _presented = true;
        if (_firstScene is { } first && first == _world.CurrentScene) _ = Prepare(first);
        _firstScene = null;
        if (!_letGoDue) return;
        _letGoDue = false;
        var freed = Textures.LetGoOthers();
        if (freed <= 0) return;
        _memoryFreed = true;
        _log.Info($"Pictures only earlier scenes showed let go: {freed / 1048576.0:0.0} MiB");
    }

    /// <summary>A window of another size needs its pictures at other sizes: the ones on the GPU are decoded again.</summary>
    public void FollowWindowSize(int width, int height)
    {
        if (!_sizing.SetWindow(width, height)) return;
        var textures = Textures;
        _ = _preloader.Redo(textures.Names.Where(n => textures.ScaleOf(n) != _sizing.For(n)).ToList());
    }

    /// <summary>Writes what each scene asked for and how large, for the next start.</summary>
    public void Save()
    {
        _preloader.Save();
        _sizing.Save();
    }

    public void Dispose() => Textures.Dispose();
}
