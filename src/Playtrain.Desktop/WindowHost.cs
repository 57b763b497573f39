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
/// The real window's frame loop: 60 Hz frames, fullscreen by default (see <see cref="WindowMode"/>), resizable.
/// Each frame feeds input and steps the world in fixed 1/60 s steps, as many as the real time since the last frame
/// asks for (one when frames keep their beat); it is drawn and presented only when its draw list differs from what
/// is on screen. The scenes' pictures come and go with the scene loads (see <see cref="ScenePictures"/>).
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
    private ScenePictures? _pictures;
    private DrawListRenderer? _renderer;
    private FontSystem? _fonts;
    private bool _backPressed;
    private TouchScript? _touchScript;
    private readonly WindowMode _mode;
    private readonly FrameStats _stats;
    private readonly FramePacer _pacer = new(60);
    private readonly StepAccumulator _steps = new(Clock.DefaultStep);
    private readonly RedrawGate _redraw = new();
    private Engine.Rendering.DrawList? _frame;
    private Redraw _redrawKind;
    private bool _represent;
    private int _framesSincePresent;
    private KeptPicture? _kept;
    /// <summary>This frame's main-thread phases (ms) for the stats; a negative draw time: nothing drawn.</summary>
    private double _stepMs, _listMs, _drawMs = -1;
    private readonly FrameRoute _route = new();
    /// <summary>What the GL says of presenting in part and of its back buffer (asked once, with the context current).</summary>
    private (bool InPart, bool Software, int? Age)? _backBuffer;
    /// <summary>Whether this frame goes straight to the back buffer (see <see cref="FrameRoute"/>).</summary>
    private bool _direct, _backBufferStencil;
    /// <summary>The kind of the last drawn frame, frames since it, and frames since the last input (for the ambient pace).</summary>
    private Redraw _lastDrawn;
    private int _framesSinceDrawn, _framesSinceInput;

    private readonly WarmUp _warmUp;
    private bool _returnMemory;
    private bool _presented;
    private long _loadedMs, _firstDrawMs;
    private bool _recordingsCollected, _picturesCollected;

    public WindowHost(CommandLine options, Action<World> registerScenes, Stopwatch sinceLaunch, WarmUp warmUp)
    {
        _warmUp = warmUp;
        _options = options;
        _stats = new FrameStats(sampleMemory: options.StatsFile != null);
        _registerScenes = registerScenes;
        _sinceLaunch = sinceLaunch;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // The frame pacer keeps the beat; waiting for the refresh as well would beat against it.
            SynchronizeWithVerticalRetrace = false,
            // Frames are drawn into the kept picture, which has the stencil the sprite masks need, or drawn whole
            // without masks straight into the back buffer: it needs no depth or stencil of its own.
            PreferredDepthStencilFormat = DepthFormat.None,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        // The back buffer is never cleared: frames are copied from the kept picture or drawn over what it holds.
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        _mode = new WindowMode(_graphics, Window, options.Width, options.Height, options.Fullscreen ?? (options.ScreenshotFile == null && WindowMode.HasDisplay()));
        // The window exists, its GL context not yet: the software rasterizer's threads can still fit its size.
        SoftwareGl.Configure(_mode.Pixels);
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

    protected override void Initialize()
    {
        _mode.Apply();
        // The start-up scene's first frame is drawn over its plain sky: the window shows that sky until then.
        FirstPaint.Prepare(Window.Handle, AppHost.FirstSceneOf(_options) == Game.Games.SceneTable.StartUp ? Game.App.StartUpScene.Sky : null);
        base.Initialize();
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

        _pictures = new ScenePictures(GraphicsDevice, _app.World, _warmUp, log);
        // The wait for a scene's pictures is not play time: the new scene starts from its first step, not four in.
        _pictures.Waited += _steps.Restart;
        _app.World.SceneLoaded += _ => { if (_presented) _audio?.ForgetUnplayed(); };

        _fonts = LoadFonts(_app.World.Paths.AssetPath, log);
        _renderer = new DrawListRenderer(GraphicsDevice, _pictures.Textures, _fonts);
        _redraw.VisibleUv = _pictures.Textures.VisibleUv;
        _kept = new KeptPicture(GraphicsDevice);
        TouchPanel.EnableMouseTouchPoint = false;
        if (!SdlEvents.Install()) log.Info("Window events cannot be watched; very short clicks and key presses may be missed, and closing the window quits at once");
        if (_options.TouchScriptFile is { } script)
        {
            try { _touchScript = TouchScript.Read(script); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { log.Error($"Touch script not played: {e.Message}"); }
        }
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

    private static FontSystem? LoadFonts(string assetRoot, ILog log)
    {
        try
        {
            // Glyph pages of 512×512 grow one at a time as sizes are asked for, where one 1024×1024 page held 4 MiB at once.
            var fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2, TextureWidth = 512, TextureHeight = 512 });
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
        _mode.Follow(Microsoft.Xna.Framework.Input.Keyboard.GetState());
        world.Screen.Resize(Pixels.Width(GraphicsDevice), Pixels.Height(GraphicsDevice));
        _pictures!.FollowWindowSize(Pixels.Width(GraphicsDevice), Pixels.Height(GraphicsDevice));
        _touchScript?.Push(world);
        _input.Feed(world.Input, world.Screen.Width, world.Screen.Height, IsActive);
        if (_options.BackAfter is { } backAt && !_backPressed && world.Time.TimeAsDouble >= backAt)
        {
            _backPressed = true;
            world.Input.FeedKey(Engine.Input.Key.Escape, true);
            world.Input.FeedKey(Engine.Input.Key.Escape, false);
        }
        var stepStart = Stopwatch.GetTimestamp();
        var steps = _steps.Steps(stepStart / (double)Stopwatch.Frequency);
        _stats.FrameSteps(steps);
        for (var i = 0; i < steps && !world.QuitRequested; i++)
        {
            try { world.Step(Clock.DefaultStep); }
            catch (Exception e) { _app.Log.Error($"A frame failed and the game goes on: {e}"); }
        }
        if (world.QuitRequested || world.Time.TimeAsDouble >= (_options.RunSeconds ?? double.PositiveInfinity)) Exit();
        base.Update(gameTime);

        _stepMs = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
        _stats.FrameStepped();
        _pictures.Upload();
        _framesSinceInput = _input.HadInput ? 0 : _framesSinceInput + 1;
        _framesSinceDrawn++;
        if (HeldToAmbientPace(world.Rendering.AmbientFramesPerSecond))
        {
            // Not built nor compared either: the next frame is, against what is on screen, and draws both frames' changes.
            _frame = null;
            SuppressDraw();
            _stats.FrameSkipped();
            _pacer.Wait(presenting: false);
            return;
        }
        var listStart = Stopwatch.GetTimestamp();
        var list = world.Rendering.BuildDrawList();
        // A frame decided but never drawn (the framework's first update has no draw) is not on screen.
        var (inPart, software, age) = _backBuffer ??= (GlCopy.CanPresentInPart, GlCopy.Software, GlCopy.BackBufferAge());
        var inBackBuffer = FrameRoute.InBackBuffer(inPart, software, age, list.Masks.Length > 0);
        if (_kept!.Fit(_app.Log, list.Masks.Length > 0, inBackBuffer) || _frame != null) _redraw.Invalidate();
        if (_kept.Failed) GiveBackBufferStencil();
        _redraw.PartialAllowed = _kept.Target != null || _kept.InBackBuffer;
        if (ScreenshotDue && _kept.Target == null) _redraw.Invalidate();
        _redrawKind = _redraw.Decide(list);
        _listMs = Stopwatch.GetElapsedTime(listStart).TotalMilliseconds;
        // Without a compositor an uncovered window shows nothing of its own until it presents again; the kept picture
        // is what it showed, so it is presented again as it is (and now and then anyway, in case an uncovering went
        // unreported), which costs one copy instead of a whole drawn frame.
        _framesSincePresent++;
        var represent = _redrawKind == Redraw.None && (_kept.Target != null || _kept.InBackBuffer) && (SdlEvents.TakeExposed() || _framesSincePresent >= RepresentFrames);
        (_redrawKind, _direct, _represent) = _route.Next(_redrawKind, represent, list.Masks.Length > 0, ScreenshotDue, _kept.Target != null, _kept.Stale, _presented);
        if (_redrawKind != Redraw.None) _frame = list;
        else if (!_represent)
        {
            _frame = null;
            SuppressDraw();
            _stats.FrameSkipped();
            _pacer.Wait(presenting: false);
        }
    }

    /// <summary>
    /// True when this frame is left out to draw a scene that only drifts at its ambient pace of
    /// <paramref name="pace"/> frames a second (0: none): after a partial frame, with no input for half a second.
    /// </summary>
    private bool HeldToAmbientPace(int pace) =>
        pace is > 0 and < 60 && _frame == null && _lastDrawn == Redraw.Partial && _framesSinceInput > 30
        && _framesSinceDrawn < 60 / pace && !ScreenshotDue;

    /// <summary>Without a kept picture, frames with sprite masks are drawn in the back buffer, which then needs a stencil.</summary>
    private void GiveBackBufferStencil()
    {
        if (_backBufferStencil) return;
        _backBufferStencil = true;
        _graphics.PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8;
        _graphics.ApplyChanges();
        _redraw.Invalidate();
    }

    /// <summary>Decoded pixels uploaded after which their memory is given back even while more pictures arrive.</summary>
    private const long ReturnEveryBytes = 16L << 20;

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
        var drawStart = Stopwatch.GetTimestamp();
        if (_direct) _kept!.BeginDirect();
        else _kept!.Begin();
        _renderer.Draw(_frame, _redrawKind == Redraw.Partial ? _redraw.Damage : null);
        if (!_direct) _kept.Present(_redrawKind == Redraw.Partial ? _redraw.Damage : null);
        _drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        _frame = null;
        base.Draw(gameTime);
        _stats.FrameDrawn(_redrawKind == Redraw.Full, _redrawKind == Redraw.Partial ? _redraw.Damage.Sum(r => (double)r.Width * r.Height) : 0);
        _stats.FrameContent(_renderer.LastFrame, _app.World.Rendering.ParticlesAlive);
        _lastDrawn = _redrawKind;
        _framesSinceDrawn = 0;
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
        var finishStart = Stopwatch.GetTimestamp();
        GlCopy.Finish();
        if (_drawMs >= 0) _stats.FramePhases(_stepMs, _listMs, _drawMs, Stopwatch.GetElapsedTime(finishStart).TotalMilliseconds);
        _drawMs = -1;
        _pacer.Wait(presenting: true);
        _stats.Presenting(_pacer.OversleptMs, _pacer.OverranMs);
        // A frame drawn in part is shown in part where the display can: under software GL a swap copies the whole
        // back buffer to the screen, 33 MB at 3840×2160 for a few balloons that moved. Whole frames, and the kept
        // picture's whole copy every few seconds, still swap (the framework frees GL objects other threads let go then).
        if (_kept?.CopiedPart is { } part && GlCopy.CanPresentInPart) GlCopy.PresentInPart(part);
        else base.EndDraw();
        _framesSincePresent = 0;
        _stats.FramePresented();
        if (!_presented)
        {
            LogFirstFrame();
            FirstPaint.Covered();
        }
        _presented = true;
        _pictures!.Presented();
        if (_pictures.TakeMemoryFreed()) _returnMemory = true;
        if (!_recordingsCollected && _warmUp.RecordingsDecoded) _returnMemory = _recordingsCollected = true;
        if (!_picturesCollected && _warmUp.MissingPicturesDrawn) _returnMemory = _picturesCollected = true;
        // Given back once the pictures are in, or before while their decoded pixels add up (a large window's).
        if (_returnMemory && (!_pictures.Busy || _pictures.UploadedSinceReturn >= ReturnEveryBytes))
        {
            _returnMemory = false;
            _pictures.MemoryReturned();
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
        // The back buffer's colour (and its depth-stencil where the kept picture failed), and the kept picture.
        var frame = (_backBufferStencil ? 8L : 4L) * Pixels.Width(GraphicsDevice) * Pixels.Height(GraphicsDevice) + (_kept?.Bytes ?? 0);
        // The text's glyph pages are textures too, outside the picture store.
        var glyphs = _fonts?.Atlases.Sum(a => 4L * a.Width * a.Height) ?? 0;
        _stats.Write(file, _pictures?.Textures.ResidentBytes ?? 0, clips, _audio?.BufferBytes ?? 0, frame, glyphs,
            _pictures?.Textures.Describe().ToArray());
    }

    protected override void UnloadContent()
    {
        if (_options.StatsFile != null) WriteStats(_options.StatsFile);
        _pictures?.Save();
        _renderer?.Dispose();
        _kept?.Dispose();
        _pictures?.Dispose();
        _audio?.Dispose();
        _app?.Dispose();
        base.UnloadContent();
    }
}
