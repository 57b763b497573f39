using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input.Touch;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop;

/// <summary>
/// The real window: 60 Hz frames, fullscreen by default (F11 toggles), resizable. Each frame feeds input and steps
/// the world in fixed 1/60 s steps, as many as the real time since the last frame asks for (one when frames keep
/// their beat); it is drawn and presented only when its draw list differs from what is on screen.
/// </summary>
public sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    private readonly CommandLine _options;
    private readonly Action<World> _registerScenes;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputMapper _input = new();
    private readonly Stopwatch _sinceLaunch;
    private AppHost? _app;
    private MonoGameAudioDevice? _audio;
    private TextureStore? _textures;
    private DrawListRenderer? _renderer;
    private FontSystem? _fonts;
    private bool _f11WasDown;
    private bool _backPressed;
    private bool _fullscreen;
    private readonly FrameStats _stats = new();
    private readonly FramePacer _pacer = new(60);
    private readonly StepAccumulator _steps = new(Clock.DefaultStep);
    private readonly RedrawGate _redraw = new();
    private Engine.Rendering.DrawList? _frame;
    private Redraw _redrawKind;
    private bool _represent;
    private int _framesSincePresent;
    private KeptPicture? _kept;

    private readonly WarmUp _warmUp;
    private PicturePreloader? _preloader;
    private PictureSizing? _sizing;
    private int _preloaderLines;
    private bool _returnMemory;
    private bool _presented;
    private long _loadedMs, _firstDrawMs;
    private bool _recordingsCollected;
    private int? _firstScene;

    public WindowHost(CommandLine options, Action<World> registerScenes, Stopwatch sinceLaunch, WarmUp warmUp)
    {
        _warmUp = warmUp;
        _options = options;
        _registerScenes = registerScenes;
        _sinceLaunch = sinceLaunch;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // The frame pacer keeps the beat; waiting for the refresh as well would beat against it.
            SynchronizeWithVerticalRetrace = false,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        // Every presented frame is copied whole from the kept picture, so the back buffer need not be cleared first.
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        _fullscreen = options.Fullscreen ?? (options.ScreenshotFile == null && HasDisplay());
        // Frames are paced by deadlines before each present (see FramePacer) and the world steps by the real time
        // between them (see StepAccumulator), rather than by the framework's sleep-and-catch-up loop; an unfocused
        // window keeps its pace too.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Playtrain";
    }

    public int ExitCode { get; private set; }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    protected override void Initialize()
    {
        ApplyWindowMode();
        base.Initialize();
    }

    /// <summary>
    /// Fullscreen is a borderless window the size of the display's current mode at its top-left corner, set outright
    /// rather than asked of a window manager (without one, a fullscreen request leaves the window at its first size and
    /// place, and window managers treat a borderless display-sized window as fullscreen anyway); windowed is the
    /// asked-for size, centred.
    /// </summary>
    private void ApplyWindowMode()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (w, h) = _fullscreen ? (mode.Width, mode.Height) : (_options.Width, _options.Height);
        Window.IsBorderless = _fullscreen;
        _graphics.IsFullScreen = false;
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        _graphics.ApplyChanges();
        Window.Position = _fullscreen ? Point.Zero : new Point(Math.Max(0, (mode.Width - w) / 2), Math.Max(0, (mode.Height - h) / 2));
    }

    protected override void LoadContent()
    {
        var phases = Stopwatch.StartNew();
        var probeLog = new ConsoleLog();
        var windowMs = _sinceLaunch.ElapsedMilliseconds;
        _audio = _warmUp.Audio(probeLog);
        var audioMs = phases.ElapsedMilliseconds;
        _app = new AppHost(_options with { Width = Pixels.Width(GraphicsDevice), Height = Pixels.Height(GraphicsDevice) }, _registerScenes, _audio, _warmUp, containErrors: true);
        var log = _app.Log;
        _app.World.Services.Register<Playtrain.Game.App.Home.ILinkOpener>(new BrowserLinkOpener());
        _app.World.Services.Register<Playtrain.Game.App.Home.IClipboard>(new SdlClipboard(log));
        var worldMs = phases.ElapsedMilliseconds;

        var shelf = _warmUp.Pictures(log);
        _textures = new TextureStore(GraphicsDevice, log, shelf, Playtrain.Game.Content.Art.RuntimePictures.Of(_app.World).Find);
        _sizing = _warmUp.PictureSizes(log);
        _textures.Sizing = _sizing;
        _preloader = _warmUp.Preloader();
        var world = _app.World;
        _textures.Loader = name => _preloader.Load(PictureList(world.CurrentScene), name);
        _textures.Used = name => _preloader.Shown(PictureList(world.CurrentScene), name);
        world.SceneLoaded += UploadScenePictures;

        _fonts = LoadFonts(_app.World.Paths.AssetPath, log);
        _renderer = new DrawListRenderer(GraphicsDevice, _textures, _fonts);
        _redraw.VisibleUv = _textures.VisibleUv;
        _kept = new KeptPicture(GraphicsDevice);
        TouchPanel.EnableMouseTouchPoint = false;
        if (!SdlEvents.Install()) log.Info("Window events cannot be watched; very short clicks and key presses may be missed, and closing the window quits at once");
        Window.AllowAltF4 = false;
        Window.ClientSizeChanged += (_, _) =>
        {
            _app?.World.Screen.Resize(Pixels.Width(GraphicsDevice), Pixels.Height(GraphicsDevice));
            _redraw.Invalidate();
        };
        _app.Start();
        log.Info($"Start-up: window {windowMs} ms, audio {audioMs} ms, world and sounds {worldMs - audioMs} ms, pictures and scene {phases.ElapsedMilliseconds - worldMs} ms");
        _loadedMs = _sinceLaunch.ElapsedMilliseconds;
    }

    /// <summary>
    /// Decodes, on workers, the pictures the scene just built showed last time (on a first visit, all it declares)
    /// and uploads them before its first frame, so play never waits for a picture. The app's first scene does not
    /// wait: its pictures are uploaded a few a frame as they are decoded (see <see cref="UploadDecoded"/>).
    /// </summary>
    private void UploadScenePictures(int scene)
    {
        if (_preloader == null || _textures == null) return;
        // What the scenes before showed goes once this one has shown what it shows (see UploadDecoded).
        _textures.BeginScene();
        var list = PictureList(scene);
        _keep = new HashSet<string>(_preloader.Known(list).Concat(DeclaredPictures(scene)), StringComparer.Ordinal);
        _forgetInFrames = ForgetAfterFrames;
        // Before the first frame the window waits for nothing: the first scene's pictures, begun by the warm-up while
        // the window opened, are uploaded a few a frame once it shows (and any still missing are decoded then).
        if (!_presented) { _firstScene = scene; return; }
        var watch = Stopwatch.StartNew();
        _preloader.Save();
        _sizing?.Save();
        _audio?.ForgetUnplayed();
        var decoding = Prepare(scene);
        // Each picture is uploaded as soon as it is decoded, so only the few in flight hold their pixels at once.
        var count = 0;
        while (true)
        {
            while (_preloader.TakeDecoded() is { } picture) { _textures.Add(GraphicsDevice, picture); count++; }
            if (decoding.IsCompleted) break;
            if (watch.Elapsed > TimeSpan.FromSeconds(3))
            {
                _app!.Log.Info($"Pictures of scene {scene} take long to decode; the rest arrive while it plays");
                break;
            }
            decoding.Wait(TimeSpan.FromMilliseconds(2));
        }
        while (_preloader.TakeDecoded() is { } picture) { _textures.Add(GraphicsDevice, picture); count++; }
        var lines = _preloader.Log.Lines;
        for (; _preloaderLines < lines.Count; _preloaderLines++) _app!.Log.Info(lines[_preloaderLines]);
        // The decoded pixels are on the GPU now; their memory goes back once the scene's first frame is out.
        if (count > 0) _returnMemory = true;
        if (count > 0) _app!.Log.Info($"Scene {scene}: {count} pictures decoded and uploaded in {watch.ElapsedMilliseconds} ms");
        // The wait for the pictures is not play time: the new scene starts from its first step, not four in.
        _steps.Restart();
    }

    private Task Prepare(int scene) => _preloader!.Prepare(PictureList(scene), DeclaredPictures(scene), _textures!.Contains);

    /// <summary>The pictures scene <paramref name="scene"/>'s module declares (none for a scene that is not a game's).</summary>
    internal static IReadOnlyList<string> DeclaredPictures(int scene) =>
        Playtrain.Game.Games.GameModules.All.FirstOrDefault(m => m.Scene == scene)?.Pictures ?? [];

    /// <summary>Frames a scene runs before the pictures only earlier scenes showed are let go.</summary>
    private const int ForgetAfterFrames = 120;

    private int _forgetInFrames;
    private HashSet<string> _keep = new(StringComparer.Ordinal);

    /// <summary>The preloader's list for <paramref name="scene"/> as opened now (a scene of several games keeps one per game).</summary>
    private string PictureList(int scene)
    {
        var game = _app?.World is { } w ? Playtrain.Game.App.Managers.Game(w)?.gameIndex ?? 0 : 0;
        // Asked for every picture drawn: the name is made once per scene and game.
        if (_pictureList.Scene != scene || _pictureList.Game != game) _pictureList = (scene, game, PicturePreloader.ListName(scene, game));
        return _pictureList.Name;
    }

    private (int Scene, int Game, string Name) _pictureList = (-1, -1, "");

    /// <summary>Uploads pictures the workers have decoded, for at most <see cref="UploadMsPerFrame"/> a frame.</summary>
    private void UploadDecoded()
    {
        if (_preloader == null || _textures == null) return;
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency * UploadMsPerFrame / 1000;
        var uploaded = false;
        while (Stopwatch.GetTimestamp() < until && _preloader.TakeDecoded() is { } picture) { _textures.Add(GraphicsDevice, picture); uploaded = true; }
        if (uploaded) _returnMemory = true; // once the decoded pixels are on the GPU
        if (_textures.TakeUndersized() is { } larger) _ = _preloader.Redo(larger);
        if (_forgetInFrames > 0 && --_forgetInFrames == 0)
        {
            var keep = _keep;
            var freed = _textures.ForgetUndrawn(keep.Contains);
            if (freed > 0)
            {
                _returnMemory = true;
                _app!.Log.Info($"Pictures only earlier scenes showed let go: {freed / 1048576.0:0.0} MiB");
            }
        }
    }

    /// <summary>A window of another size needs its pictures at other sizes: the ones on the GPU are decoded again.</summary>
    private void FollowWindowSize()
    {
        if (_sizing == null || _textures == null || _preloader == null) return;
        if (!_sizing.SetWindow(Pixels.Width(GraphicsDevice), Pixels.Height(GraphicsDevice))) return;
        var sizing = _sizing;
        var textures = _textures;
        _ = _preloader.Redo(textures.Names.Where(n => textures.ScaleOf(n) != sizing.For(n)).ToList());
    }

    /// <summary>Milliseconds a frame may spend uploading pictures decoded ahead.</summary>
    private const int UploadMsPerFrame = 3;

    private static FontSystem? LoadFonts(string assetRoot, ILog log)
    {
        try
        {
            var fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2 });
            fonts.AddFont(File.ReadAllBytes(Fonts.FredokaPath(FredokaWeight.SemiBold, assetRoot)));
            return fonts;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"Font cannot be loaded ({e.Message}); texts are not drawn");
            return null;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (_app == null) return;
        var world = _app.World;
        var keys = Microsoft.Xna.Framework.Input.Keyboard.GetState();
        var f11 = keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.F11);
        if (f11 && !_f11WasDown)
        {
            _fullscreen = !_fullscreen;
            ApplyWindowMode();
        }
        _f11WasDown = f11;

        world.Screen.Resize(Pixels.Width(GraphicsDevice), Pixels.Height(GraphicsDevice));
        FollowWindowSize();
        _input.Feed(world.Input, world.Screen.Height, IsActive);
        if (_options.BackAfter is { } backAt && !_backPressed && world.Time.TimeAsDouble >= backAt)
        {
            _backPressed = true;
            world.Input.FeedKey(Engine.Input.Key.Escape, true);
            world.Input.FeedKey(Engine.Input.Key.Escape, false);
        }
        var steps = _steps.Steps(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _stats.FrameSteps(steps);
        for (var i = 0; i < steps && !world.QuitRequested; i++)
        {
            try { world.Step(Clock.DefaultStep); }
            catch (Exception e) { _app.Log.Error($"A frame failed and the game goes on: {e}"); }
        }
        if (world.QuitRequested || world.Time.TimeAsDouble >= (_options.RunSeconds ?? double.PositiveInfinity)) Exit();
        base.Update(gameTime);

        _stats.FrameStepped();
        UploadDecoded();
        // A frame decided but never drawn (the framework's first update has no draw) is not on screen.
        if (_kept!.Fit(_app.Log) || _frame != null) _redraw.Invalidate();
        _redraw.PartialAllowed = _kept.Target != null;
        if (ScreenshotDue && _kept.Target == null) _redraw.Invalidate();
        var list = world.Rendering.BuildDrawList();
        _redrawKind = _redraw.Decide(list);
        // Without a compositor an uncovered window shows nothing of its own until it presents again; the kept picture
        // is what it showed, so it is presented again as it is (and now and then anyway, in case an uncovering went
        // unreported), which costs one copy instead of a whole drawn frame.
        _framesSincePresent++;
        _represent = _redrawKind == Redraw.None && _kept.Target != null && (SdlEvents.TakeExposed() || _framesSincePresent >= RepresentFrames);
        if (_redrawKind != Redraw.None) _frame = list;
        else if (!_represent)
        {
            _frame = null;
            SuppressDraw();
            _stats.FrameSkipped();
            _pacer.Wait();
        }
    }

    /// <summary>Frames a still screen goes without presenting its kept picture again (5 s; uncovering is reported at once).</summary>
    private const int RepresentFrames = 300;

    private bool ScreenshotDue => _options.ScreenshotFile != null && _app!.World.Time.TimeAsDouble >= _options.ScreenshotAfter;

    protected override void Draw(GameTime gameTime)
    {
        if (!_presented) _firstDrawMs = _sinceLaunch.ElapsedMilliseconds;
        if (_represent)
        {
            _represent = false;
            _kept!.Begin();
            _kept.Present(null);
            base.Draw(gameTime);
            return;
        }
        if (_app == null || _renderer == null || _frame == null) return;
        _kept!.Begin();
        _renderer.Draw(_frame, _redrawKind == Redraw.Partial ? _redraw.Damage : null);
        _kept.Present(_redrawKind == Redraw.Partial ? _redraw.Damage : null);
        _frame = null;
        base.Draw(gameTime);
        _stats.FrameDrawn(_redrawKind == Redraw.Full, _redrawKind == Redraw.Partial ? _redraw.Damage.Sum(r => (double)r.Width * r.Height) : 0);
        if (ScreenshotDue)
        {
            Screenshot.Save(GraphicsDevice, _kept.Read(), _options.ScreenshotFile!);
            _app.Log.Info($"Screenshot saved to {_options.ScreenshotFile}");
            Exit();
        }
    }

    protected override void EndDraw()
    {
        // The frame is finished before the wait, so the present at the deadline only hands it over (a software GL
        // would otherwise draw it inside the present, and the present's length would vary with the frame).
        GlCopy.Finish();
        _pacer.Wait();
        _stats.Presenting(_pacer.LateMs);
        base.EndDraw();
        _framesSincePresent = 0;
        _stats.FramePresented();
        if (!_presented) LogFirstFrame();
        _presented = true;
        if (_firstScene is { } first && first == _app?.World.CurrentScene) _ = Prepare(first);
        _firstScene = null;
        if (!_recordingsCollected && _warmUp.RecordingsDecoded) _returnMemory = _recordingsCollected = true;
        if (_returnMemory && !_preloader!.Busy)
        {
            _returnMemory = false;
            WarmUp.ReturnFreedMemory();
        }
    }

    /// <summary>
    /// Where the time to the first frame went, after the start-up line's phases: the runtime's own start (process
    /// start to the program's first line, to the system clock's tick), the frames stepped before the first one drawn,
    /// and drawing and presenting it.
    /// </summary>
    private void LogFirstFrame()
    {
        var shown = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var sinceMain = _sinceLaunch.ElapsedMilliseconds;
        _app?.Log.Info($"First frame shown {shown:0} ms after launch: runtime {Math.Max(0, shown - sinceMain):0} ms, " +
            $"updates {_firstDrawMs - _loadedMs} ms, drawing {sinceMain - _firstDrawMs} ms");
    }

    private void WriteStats(string file)
    {
        var world = _app?.World;
        var clips = (world?.Services.Find<Playtrain.Game.Content.Sound.SoundKit>()?.SampleBytes ?? 0)
                    + (world?.Services.Find<Playtrain.Game.Content.Sound.RecordedSounds>()?.SampleBytes ?? 0)
                    + (world?.Services.Find<Playtrain.Game.Content.Voices.VoiceBank>()?.SampleBytes ?? 0);
        // Colour and depth-stencil, 4 bytes a pixel each, for the back buffer and the kept picture.
        var frame = 8L * Pixels.Width(GraphicsDevice) * Pixels.Height(GraphicsDevice) * (_kept?.Target != null ? 2 : 1);
        // The text's glyph pages are textures too, outside the picture store.
        var glyphs = _fonts?.Atlases.Sum(a => 4L * a.Width * a.Height) ?? 0;
        _stats.Write(file, _textures?.ResidentBytes ?? 0, clips, _audio?.BufferBytes ?? 0, frame, glyphs);
    }

    protected override void UnloadContent()
    {
        if (_options.StatsFile != null) WriteStats(_options.StatsFile);
        _preloader?.Save();
        _sizing?.Save();
        _renderer?.Dispose();
        _kept?.Dispose();
        _textures?.Dispose();
        _audio?.Dispose();
        _app?.Dispose();
        base.UnloadContent();
    }
}
