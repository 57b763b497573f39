using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Audio;
using Playtrain.Game.Localization;
using Playtrain.Game.Tests.Localization;

namespace Playtrain.Game.Tests.Audio;

/// <summary>
/// A headless app: the persistent managers (game state, texts, sound) as the start-up scene makes them, a message
/// panel, the sub-menu scene to exit to, the shipped language files and one shared sound kit. Build, adjust the
/// record with <c>setup</c>, then <see cref="Start"/> runs the start routine and the sound manager's initialisation.
/// </summary>
internal sealed class AppWorld
{
    public AppWorld(Action<GameData>? setup = null)
    {
        Log = new RecordingLog();
        World = new World(new WorldOptions
        {
            Seed = 1,
            Log = Log,
            DataDirectory = TestFolders.New("world"),
            AssetDirectory = LocalizationWorld.ShippedAssets,
        });
        World.Services.Register(SharedKit.Kit);
        World.Scenes.Register(GameManager.SubMenuScene, "sub-menu", w => w.Create("SubMenu"));
        Input = new InputScript(World);
        using (World.Batch())
        {
            var app = World.Create("App");
            app.AddComponent<DoNotDestroy>();
            Game = app.AddComponent<GameManager>();
            Texts = app.AddComponent<LocalizationManager>();

            var sound = World.Create("SoundManager");
            sound.AddComponent<DoNotDestroy>();
            for (var i = 0; i < 3; i++) sound.AddComponent<AudioSource>();
            Sound = sound.AddComponent<SoundManager>();

            var canvas = UiFactory.CreateCanvas(World, "MessageCanvas", "UI", 90);
            canvas.GameObject.AddComponent<DoNotDestroy>();
            var panel = UiFactory.CreateRect("NotificationPanel", canvas.Transform, Vector2.Zero, new Vector2(900, 200));
            Message = UiFactory.CreateText("Message", panel.Transform, "", 50, Vector2.Zero, new Vector2(800, 150));
            panel.GameObject.SetActive(false);
            Game.notificationPanel = panel.GameObject;
        }
        setup?.Invoke(Game.gameData);
    }

    public World World { get; }
    public RecordingLog Log { get; }
    public InputScript Input { get; }
    public GameManager Game { get; }
    public LocalizationManager Texts { get; }
    public SoundManager Sound { get; }
    public Text Message { get; }

    public RecordingAudioDevice Heard => World.Audio.Recording!;

    /// <summary>The one-line notice on screen, or null while none shows.</summary>
    public string? Notice => Message.GameObject.ActiveInHierarchy ? Message.Value : null;

    /// <summary>Runs the start routine until touches are free, loads the record's language and initialises the sound manager, as the home screen does.</summary>
    public AppWorld Start()
    {
        World.StepFrames(2);
        Sound.Initialize();
        World.Step();
        return this;
    }

    /// <summary>The record as the save file holds it now.</summary>
    public GameData Saved => new SaveFile(World.Paths.PersistentDataPath, new RecordingLog()).Load();

    /// <summary>Taps the middle of a UI object.</summary>
    public void Tap(GameObject target) => Input.Tap(Centre(target));

    public static Vector2 Centre(GameObject target) => target.GetComponent<RectTransform>()!.ScreenRect.Center;
}
