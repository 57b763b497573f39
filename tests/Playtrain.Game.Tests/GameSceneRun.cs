using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Localization;

namespace Playtrain.Game.Tests;

/// <summary>
/// One round of a game scene, headless: the app's persistent managers as the start-up scene makes them (a launch
/// already behind, sound on, music off unless asked, the chosen language and balloon size), the shipped assets, one
/// sound kit shared by every test, then the module's scene opened straight away on a game index, as its tile would.
/// The clock is manual: time moves only when the test steps it. Read what a child would see (<see cref="Drawn"/>) and
/// hear (<see cref="Heard"/>).
/// </summary>
internal sealed class GameSceneRun : IDisposable
{

    private GameSceneRun(int seed, GameData record, int width, int height)
    {
        DataDirectory = TestFolders.New("world");
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllBytes(Path.Combine(DataDirectory, SaveFile.FileName), GameDataSerializer.Serialize(record));
        World = new World(new WorldOptions
        {
            Seed = seed,
            Log = Log,
            DataDirectory = DataDirectory,
            AssetDirectory = LocalizationWorld.ShippedAssets,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        World.Services.Register(SharedKit.Kit);
        World.Services.Register<Monetization.IAnalyticsService>(Analytics);
        Input = new InputScript(World);
        SceneCatalog.RegisterAll(World);

        // The start-up scene's managers, up to the moment touches are free
        World.LoadScene(SceneTable.StartUp);
        World.Step();
        for (var i = 0; i < 120 && Game.disableClickOnScreen; i++) World.Step();
    }

    /// <summary>
    /// Opens <paramref name="module"/>'s scene on game <paramref name="gameIndex"/> (−1 leaves the index at 0, as a
    /// one-game tile does) and runs its first frame. A module that is not in the module list (a test's own) is
    /// registered for the run.
    /// </summary>
    public static GameSceneRun Open(GameModule module, int gameIndex = -1, int seed = 1, int language = 0, int balloonSize = 1,
        bool music = false, int width = 1280, int height = 720)
    {
        var run = new GameSceneRun(seed, Record(language, balloonSize, music), width, height);
        if (!run.World.Scenes.Contains(module.Scene)) run.World.Scenes.Register(module.Scene, module.SceneName, module.Build);
        run.Module = module;
        var request = run.Game.Requests.Current with { Scene = module.Scene };
        run.Game.Requests.Current = gameIndex != -1 ? request with { GameIndex = gameIndex } : request;
        run.World.LoadScene(module.Scene);
        run.World.Step();
        return run;
    }

    /// <summary>An empty game scene (camera, frame, back key, no game) for pieces a test puts together itself.</summary>
    public static GameSceneRun Bare(int seed = 1, int language = 0, int balloonSize = 1) =>
        Open(BareModule, seed: seed, language: language, balloonSize: balloonSize);

    private static readonly GameModule BareModule = new()
    {
        Scene = 90, SceneName = "bare-game-scene", Land = Lands.Tiger,
        Ads = EntryAds.None,
        Build = world => GameScene.Create(world, BareModule!, backdrop: null),
    };

    private static GameData Record(int language, int balloonSize, bool music) =>
        new() { timesPlayed = 1, isSoundOn = true, isMusicOn = music, language = language, balloonSize = balloonSize };

    public World World { get; }
    public RecordingLog Log { get; } = new();
    public InputScript Input { get; }
    public string DataDirectory { get; }
    public GameModule Module { get; private set; } = BareModule;
    public RecordingAnalytics Analytics { get; } = new();

    public GameManager Game => Managers.Game(World) ?? throw new InvalidOperationException("No game manager");

    // ---- time ----

    public GameSceneRun Step(double seconds)
    {
        World.StepSeconds(seconds);
        return this;
    }

    public GameSceneRun Frames(int frames = 1)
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

    /// <summary>A finger (or the held mouse) sliding through world points, one frame per point.</summary>
    public void Slide(params Vector3[] through) => Input.SlideWorld(through);

    /// <summary>Drags <paramref name="target"/> from its position to <paramref name="to"/> (world units).</summary>
    public void Drag(GameObject target, Vector3 to, int steps = 10) => Input.DragObject(target, to, steps);

    /// <summary>Holds a UI element or scene object for <paramref name="seconds"/>.</summary>
    public void Hold(GameObject target, double seconds)
    {
        if (target.GetComponent<RectTransform>() is { } rect) Input.Hold(rect.ScreenRect.Center, seconds);
        else Input.HoldWorld(target.Transform.Position, seconds);
    }

    /// <summary>Plays on a touch screen rather than with the mouse.</summary>
    public bool UseTouch { get => Input.UseTouch; set => Input.UseTouch = value; }

    // ---- what a child sees and hears ----

    /// <summary>The pictures drawn this frame, back to front.</summary>
    public IReadOnlyList<string> Drawn => [.. World.Rendering.BuildDrawList().Select(d => d.TextureKey).OfType<string>()];

    public bool Shows(string picture) => World.Rendering.BuildDrawList().IndexOfTexture(picture) >= 0;

    public RecordingAudioDevice Heard => World.Audio.Recording!;

    /// <summary>The screen views reported so far, as "name class".</summary>
    public List<string> ScreenViews => Analytics.ScreenViews;

    /// <summary>Every picture the scene asked the sprite book for.</summary>
    public IReadOnlyCollection<string> AskedPictures => SpriteBook.Of(World).Asked;

    /// <summary>Every kit sound and recording the scenes asked for, by name.</summary>
    public IReadOnlyCollection<string> AskedClips =>
        [.. World.Services.Find<KitRequests>()?.Asked ?? [], .. RecordedSounds.Of(World).Asked];

    public T Find<T>() where T : Component => World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}");

    public GameObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object {name}");

    public void Dispose()
    {
        World.Dispose();
        TestFolders.Remove(DataDirectory);
    }
}
