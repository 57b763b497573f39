using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Audio;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Localization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Localization;

namespace Playtrain.Game.Tests;

/// <summary>
/// The app, headless, as a test plays it: every scene registered, the shipped assets, the shared sound kit, a fresh
/// data folder with the saved record, and the start-up scene's first frame run. From there a test goes
/// <see cref="ToHome"/>, <see cref="InSubMenu"/> or straight into a game (<see cref="Open(GameModule, int)"/>, as its
/// tile would), then steps time, taps and drags, and reads what a child sees (<see cref="Drawn"/>,
/// <see cref="Shows"/>) and hears (<see cref="Heard"/>). The clock is manual: time moves only when the test steps it.
/// <see cref="ManagersOnly"/> makes the start-up scene's managers by hand instead, with no scene, for a piece a test puts
/// together itself. Dispose ends the world and deletes the data folder.
/// </summary>
internal sealed class AppRun : IDisposable
{
    /// <summary>Seconds the train takes to roll in at home and take taps.</summary>
    public const double TrainReady = 3.1;

    /// <summary>From a tile or wagon's loading screen to the new scene: the two waits and the load's frames.</summary>
    public const double ThroughLoadingScreen = 2.7;

    /// <param name="seed">Seed of the world's random source.</param>
    /// <param name="launchesBefore">Launches the saved record already counts (0: no save file, a first launch with its welcome).</param>
    /// <param name="soundOn">The saved sound switch (with a saved record).</param>
    /// <param name="musicOn">The saved music switch (with a saved record).</param>
    /// <param name="language">The saved language (with a saved record).</param>
    /// <param name="balloonSize">The saved balloon size (with a saved record).</param>
    /// <param name="kit">False registers no sound kit: the scenes stay silent.</param>
    /// <param name="prepareData">Runs on the data folder before the app starts (files the app finds there).</param>
    /// <param name="prepareWorld">Runs before the start-up scene opens (platform services such as an ad network).</param>
    public AppRun(int seed = 1, int launchesBefore = 1, bool soundOn = true, bool musicOn = false, int language = 0, int balloonSize = 1,
        bool kit = true, int width = 1280, int height = 720, Action<string>? prepareData = null, Action<World>? prepareWorld = null)
        : this(seed, width, height, kit, prepareData, launchesBefore == 0 ? null : new GameData
        {
            timesPlayed = launchesBefore, isSoundOn = soundOn, isMusicOn = musicOn, language = language, balloonSize = balloonSize,
        })
    {
        World.Services.Register<Monetization.IAnalyticsService>(Analytics);
        SceneCatalog.RegisterAll(World);
        prepareWorld?.Invoke(World);
        World.LoadScene(SceneTable.StartUp);
        World.Step();
    }

    private AppRun(int seed, int width, int height, bool kit, Action<string>? prepareData, GameData? record)
    {
        DataDirectory = TestFolders.Create("app");
        if (record != null) File.WriteAllBytes(Path.Combine(DataDirectory, SaveFile.FileName), GameDataSerializer.Serialize(record));
        prepareData?.Invoke(DataDirectory);
        World = new World(new WorldOptions
        {
            Seed = seed,
            Log = Log,
            DataDirectory = DataDirectory,
            AssetDirectory = LocalizationWorld.ShippedAssets,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        if (kit) World.Services.Register(SharedKit.Kit);
        Input = new InputScript(World);
    }

    /// <summary>
    /// The persistent managers (game state, texts, sound with its three sources) made by hand, as the start-up scene
    /// makes them, a message panel and a stand-in sub-menu scene to exit to; no scene is open and nothing reports to
    /// analytics. <paramref name="setup"/> adjusts the record in memory; <see cref="Start"/> then runs the start routine.
    /// </summary>
    public static AppRun ManagersOnly(Action<GameData>? setup = null)
    {
        var run = new AppRun(seed: 1, width: 1280, height: 720, kit: true, prepareData: null, record: null);
        var world = run.World;
        world.Scenes.Register(GameManager.SubMenuScene, "sub-menu", w => w.Create("SubMenu"));
        using (world.Batch())
        {
            var app = world.Create("App");
            app.AddComponent<DoNotDestroy>();
            var game = app.AddComponent<GameManager>();
            app.AddComponent<LocalizationManager>();

            var sound = world.Create("SoundManager");
            sound.AddComponent<DoNotDestroy>();
            for (var i = 0; i < 3; i++) sound.AddComponent<AudioSource>();
            sound.AddComponent<SoundManager>();

            var canvas = UiFactory.CreateCanvas(world, "MessageCanvas", "UI", 90);
            canvas.GameObject.AddComponent<DoNotDestroy>();
            var panel = UiFactory.CreateRect("NotificationPanel", canvas.Transform, Vector2.Zero, new Vector2(900, 200));
            run._message = UiFactory.CreateText("Message", panel.Transform, "", 50, Vector2.Zero, new Vector2(800, 150));
            panel.GameObject.SetActive(false);
            game.notificationPanel = panel.GameObject;
        }
        setup?.Invoke(run.Game.gameData);
        return run;
    }

    private Text? _message;

    public World World { get; }
    public RecordingLog Log { get; } = new();
    public InputScript Input { get; }
    public string DataDirectory { get; }

    /// <summary>The game module last opened with <see cref="Open(GameModule, int)"/> (the bare one before any).</summary>
    public GameModule Module { get; private set; } = BareModule;

    /// <summary>What the app reported to analytics.</summary>
    public RecordingAnalytics Analytics { get; } = new();

    public GameManager Game => Managers.Game(World) ?? throw new InvalidOperationException("No game manager");

    public LocalizationManager Texts => LocalizationManager.Of(World) ?? throw new InvalidOperationException("No localization manager");

    public SoundManager Sound => World.FindObjectOfType<SoundManager>() ?? throw new InvalidOperationException("No sound manager");

    /// <summary>The record as the save file holds it now.</summary>
    public GameData Saved => new SaveFile(World.Paths.PersistentDataPath, new RecordingLog()).Load();

    // ---- where to go ----

    /// <summary>
    /// With <see cref="ManagersOnly"/>: runs the start routine until touches are free, loads the record's language and
    /// initialises the sound manager, as the home screen does.
    /// </summary>
    public AppRun Start()
    {
        World.StepFrames(2);
        Sound.Initialize();
        World.Step();
        return this;
    }

    /// <summary>Lets the splash run out.</summary>
    public AppRun ToHome()
    {
        World.StepSeconds(8.3);
        Assert.Equal(SceneTable.Home, World.CurrentScene);
        return this;
    }

    /// <summary>Home, with the train arrived and ready for taps.</summary>
    public AppRun AtHomeWithTrain()
    {
        ToHome();
        World.StepSeconds(TrainReady);
        return this;
    }

    /// <summary>Opens the sub-menu on <paramref name="land"/> directly, as a wagon would have.</summary>
    public AppRun InSubMenu(int land)
    {
        Game.Requests.Current = Game.Requests.Current with { Scene = SceneTable.SubMenu, Land = land };
        World.LoadScene(SceneTable.SubMenu);
        World.Step();
        return this;
    }

    /// <summary>
    /// Opens <paramref name="module"/>'s scene straight away (no loading screen) on game <paramref name="gameIndex"/>
    /// (−1 leaves the index as it is, 0 at the start, as a one-game tile does) and runs its first frame. A module that
    /// is not in the module list (a test's own) is registered for the run.
    /// </summary>
    public AppRun Open(GameModule module, int gameIndex = -1)
    {
        if (!World.Scenes.Contains(module.Scene)) World.Scenes.Register(module.Scene, module.SceneName, module.Build);
        Module = module;
        return Open(module.Scene, gameIndex);
    }

    /// <summary>Opens scene <paramref name="scene"/> straight away (no loading screen) on game <paramref name="gameIndex"/>, as a tile would have chosen it.</summary>
    public AppRun Open(int scene, int gameIndex = -1)
    {
        var request = Game.Requests.Current with { Scene = scene };
        Game.Requests.Current = gameIndex != -1 ? request with { GameIndex = gameIndex } : request;
        World.LoadScene(scene);
        World.Step();
        return this;
    }

    /// <summary>Opens an empty game scene (camera, frame, back key, no game) for pieces a test puts together itself.</summary>
    public AppRun OpenBare() => Open(BareModule);

    private static readonly GameModule BareModule = new()
    {
        Scene = 90, SceneName = "bare-game-scene", Land = Lands.Tiger,
        Ads = EntryAds.None,
        Build = world => GameScene.Create(world, BareModule!, backdrop: null),
    };

    // ---- time ----

    public AppRun Step(double seconds)
    {
        World.StepSeconds(seconds);
        return this;
    }

    public AppRun Frames(int frames = 1)
    {
        World.StepFrames(frames);
        return this;
    }

    // ---- hands ----

    /// <summary>Taps an object: a UI element at its rectangle's centre, a scene object at its position.</summary>
    public void Tap(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is { } rect) Input.Tap(rect.ScreenRect.Center);
        else Input.TapObject(target);
    }

    /// <summary>Taps the world point <paramref name="at"/> (world units).</summary>
    public void TapAt(Vector3 at) => Input.TapWorld(at);

    /// <summary>Taps the home train's car called <paramref name="car"/>.</summary>
    public void TapCar(string car) => Input.TapObject(Named(car));

    /// <summary>A finger (or the held mouse) sliding through world points, one frame per point.</summary>
    public void Slide(params Vector3[] through) => Input.SlideWorld(through);

    /// <summary>Drags <paramref name="target"/> from its position to <paramref name="to"/> (world units).</summary>
    public void Drag(GameObject target, Vector3 to, int steps = 10) => Input.DragObject(target, to, steps);

    /// <summary>Holds a UI element or scene object for <paramref name="seconds"/>, keeping still, then lets go.</summary>
    public void Hold(GameObject target, double seconds)
    {
        if (target.GetComponent<RectTransform>() is { } rect) Input.Hold(rect.ScreenRect.Center, seconds);
        else Input.HoldWorld(target.Transform.Position, seconds);
    }

    public void PressBack() => Input.PressKey(Key.Escape);

    /// <summary>Plays on a touch screen rather than with the mouse.</summary>
    public bool UseTouch { get => Input.UseTouch; set => Input.UseTouch = value; }

    // ---- what a child sees and hears ----

    /// <summary>The pictures drawn this frame, back to front.</summary>
    public IReadOnlyList<string> Drawn => [.. World.Rendering.BuildDrawList().Select(d => d.TextureKey).OfType<string>()];

    /// <summary>Whether a picture is drawn this frame.</summary>
    public bool Shows(string picture) => World.Rendering.BuildDrawList().IndexOfTexture(picture) >= 0;

    /// <summary>Place in this frame's draw list (back to front) of a graphic; −1 when not drawn.</summary>
    public int DrawIndex(Component graphic) => World.Rendering.BuildDrawList().IndexOf(graphic);

    public RecordingAudioDevice Heard => World.Audio.Recording!;

    /// <summary>The one-line notice on screen (with <see cref="ManagersOnly"/>), or null while none shows.</summary>
    public string? Notice => _message is { } m && m.GameObject.ActiveInHierarchy ? m.Value : null;

    /// <summary>The screen views reported so far, as "name class".</summary>
    public List<string> ScreenViews => Analytics.ScreenViews;

    /// <summary>Every picture the scene asked the sprite book for.</summary>
    public IReadOnlyCollection<string> AskedPictures => SpriteBook.Of(World).Asked;

    /// <summary>Every kit sound and recording the scenes asked for, by name.</summary>
    public IReadOnlyCollection<string> AskedClips =>
        [.. World.Services.Find<KitRequests>()?.Asked ?? [], .. RecordedSounds.Of(World).Asked];

    /// <summary>Whether the home train's car called <paramref name="car"/> takes taps.</summary>
    public bool CollidersOn(string car) => Named(car).GetComponent<BoxCollider2D>()!.Enabled;

    /// <summary>The sub-menu strip's anchored x (canvas units).</summary>
    public float StripX() => Named("Strip").GetComponent<RectTransform>()!.AnchoredPosition.X;

    /// <summary>Whether a loading screen is up.</summary>
    public bool Loading() => World.Find("LoadingCanvas") != null;

    /// <summary>The middle of a UI object on the screen.</summary>
    public static Vector2 Centre(GameObject target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;

    public T Find<T>() where T : Component => World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}");

    public GameObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object {name}");

    public void Dispose()
    {
        World.Dispose();
        TestFolders.Remove(DataDirectory);
    }
}
