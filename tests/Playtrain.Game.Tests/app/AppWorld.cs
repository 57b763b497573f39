using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Tests.Localization;

namespace Playtrain.Game.Tests.App;

/// <summary>
/// A headless run of the app: every registered scene, the shipped language files, a fresh data directory, and the
/// start-up scene opened. Helpers step to the home screen or open a scene as a tile would.
/// </summary>
internal sealed class AppWorld
{
    /// <param name="launchesBefore">Launches the saved record already counts (0: no save file, a first launch with its welcome).</param>
    /// <param name="prepareWorld">Runs before the start-up scene opens (platform services such as an ad network).</param>
    public AppWorld(bool withSounds = false, int width = 1280, int height = 720, Action<string>? prepareData = null, int launchesBefore = 0,
        Action<World>? prepareWorld = null)
    {
        DataDirectory = TestFolders.New("world");
        Directory.CreateDirectory(DataDirectory);
        if (launchesBefore > 0)
            File.WriteAllBytes(Path.Combine(DataDirectory, Playtrain.Game.App.Save.SaveFile.FileName), Playtrain.Game.App.Save.GameDataSerializer.Serialize(new Playtrain.Game.App.Save.GameData { timesPlayed = launchesBefore }));
        prepareData?.Invoke(DataDirectory);
        World = new World(new WorldOptions
        {
            Seed = 1,
            Log = Log,
            DataDirectory = DataDirectory,
            AssetDirectory = LocalizationWorld.ShippedAssets,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        if (withSounds) World.Services.Register(SharedKit.Kit);
        World.Services.Register<Monetization.IAnalyticsService>(Analytics);
        Input = new InputScript(World);
        SceneCatalog.RegisterAll(World);
        prepareWorld?.Invoke(World);
        World.LoadScene(SceneTable.StartUp);
        World.Step();
    }

    public World World { get; }
    public RecordingLog Log { get; } = new();
    public InputScript Input { get; }
    public string DataDirectory { get; }

    public GameManager Game => Managers.Game(World) ?? throw new InvalidOperationException("No game manager");

    /// <summary>What the app reported to analytics.</summary>
    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>The screen views reported so far, as "name class".</summary>
    public List<string> ScreenViews => Analytics.ScreenViews;

    /// <summary>Lets the splash run out.</summary>
    public AppWorld ToHome()
    {
        World.StepSeconds(8.3);
        Assert.Equal(SceneTable.Home, World.CurrentScene);
        return this;
    }

    /// <summary>Opens a scene straight away (no loading screen) as a tile would have chosen it.</summary>
    public AppWorld Open(int scene, int gameIndex)
    {
        Game.Requests.Current = Game.Requests.Current with { Scene = scene, GameIndex = gameIndex };
        World.LoadScene(scene);
        World.Step();
        return this;
    }

    /// <summary>Whether a picture is drawn this frame.</summary>
    public bool Shows(string picture) => World.Rendering.BuildDrawList().IndexOfTexture(picture) >= 0;

    /// <summary>Place in this frame's draw list (back to front) of a graphic; −1 when not drawn.</summary>
    public int DrawIndex(Component graphic) => World.Rendering.BuildDrawList().IndexOf(graphic);

    /// <summary>The middle of a UI object on the screen.</summary>
    public static Vector2 Centre(GameObject target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void TapUi(GameObject target) => Input.Tap(Centre(target));

    /// <summary>Presses a UI object in its middle, keeps still for <paramref name="seconds"/>, releases.</summary>
    public void HoldUi(GameObject target, double seconds) => Input.Hold(Centre(target), seconds);

    public void PressBack() => Input.PressKey(Key.Escape);

    public GameObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object {name}");
}
