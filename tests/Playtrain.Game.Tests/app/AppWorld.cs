using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Scenes;
using Playtrain.Game.Sound;
using Playtrain.Game.Tests.Localization;

namespace Playtrain.Game.Tests.App;

/// <summary>
/// A headless run of the app: every registered scene, the shipped language files, a fresh data directory, and the
/// start-up scene opened. Helpers step to the home screen or open a scene as a tile would.
/// </summary>
internal sealed class AppWorld
{
    private static readonly Lazy<SoundKit> SharedKit = new(() => SoundKit.Generate());

    public AppWorld(bool withSounds = false, int width = 1280, int height = 720, Action<string>? prepareData = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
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
        if (withSounds) World.Services.Register(SharedKit.Value);
        Input = new InputScript(World);
        SceneCatalog.RegisterAll(World);
        World.LoadScene(SceneTable.StartUp);
        World.Step();
    }

    public World World { get; }
    public RecordingLog Log { get; } = new();
    public InputScript Input { get; }
    public string DataDirectory { get; }

    public GameManager Game => Managers.Game(World) ?? throw new InvalidOperationException("No game manager");

    /// <summary>Lines of the screen views logged so far, as "name class".</summary>
    public List<string> ScreenViews => Log.Lines.Where(l => l.StartsWith("info: screen_view ")).Select(l => l["info: screen_view ".Length..]).ToList();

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
        Game.gameIndex = gameIndex;
        Game.level = scene;
        World.LoadScene(scene);
        World.Step();
        return this;
    }

    /// <summary>Whether a picture is drawn this frame.</summary>
    public bool Shows(string picture) => World.Rendering.BuildDrawList().IndexOfTexture(picture) >= 0;

    /// <summary>Place in this frame's draw list (back to front) of a graphic; −1 when not drawn.</summary>
    public int DrawIndex(Component graphic) => World.Rendering.BuildDrawList().IndexOf(graphic);

    public void TapUi(GameObject target) => Input.Tap(target.GetComponent<RectTransform>()!.ScreenRect.Center);

    public void PressBack() => Input.PressKey(Key.Escape);

    public GameObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object {name}");
}
