using Playtrain.Desktop.Gallery;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Monetization;

namespace Playtrain.Desktop;

/// <summary>
/// One run of the game without the window: the world, its services (sound kit, voices, sprites) and its scenes.
/// The window host and the headless runner both drive one of these.
/// </summary>
public sealed class AppHost : IDisposable
{
    /// <summary>The picture gallery's scene number (not one of the game's own scenes).</summary>
    public const int GalleryScene = 99;

    private readonly ConsoleLog _log;

    /// <param name="options">The command line the run was started with.</param>
    /// <param name="registerScenes">Registers the game's scenes in the new world.</param>
    /// <param name="device">The sound output; null plays nothing.</param>
    /// <param name="warmUp">Sounds and pictures already being prepared in the background, if the caller started them.</param>
    /// <param name="containErrors">Log a failing component and go on (the window), rather than fail the run (headless, tests).</param>
    public AppHost(CommandLine options, Action<World> registerScenes, IAudioDevice? device = null, WarmUp? warmUp = null, bool containErrors = false)
    {
        Options = options;
        var paths = new AppPaths(options.DataDirectory, null);
        _log = new ConsoleLog(Path.Combine(paths.PersistentDataPath, "playtrain.log"));
        World = new World(new WorldOptions
        {
            Seed = options.Seed,
            Log = _log,
            DataDirectory = paths.PersistentDataPath,
            AssetDirectory = paths.AssetPath,
            AudioDevice = device,
            ContainComponentErrors = containErrors,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        if (options.Mute) World.Audio.Volume = 0f;

        WarmUp = warmUp ?? WarmUp.Start(World.Paths, pictures: false);
        World.Services.Register(new SpriteBook(WarmUp.Catalog, _log));
        World.Services.Register(VoiceBank.For(World));
        World.Services.Register(WarmUp.Sounds(_log));
        if (WarmUp.Recordings(_log) is { } recordings) World.Services.Register(recordings);

        // Ads come from the built-in house network (the app's own games); nothing leaves the machine.
        World.Services.Register(new AdsSwitch { ForcedOff = options.NoAds });
        World.Services.Register<IAdNetwork>(new HouseAdNetwork(World));
        World.Services.Register<IReviewService>(new DesktopReviewService(World));

        registerScenes(World);
        World.Scenes.Register(GalleryScene, "gallery", GallerySceneBuilder.Build);
    }

    public CommandLine Options { get; }
    public WarmUp WarmUp { get; }
    public World World { get; }
    public ILog Log => _log;

    /// <summary>The scene the run starts in: the gallery, a scene given by number or name, or the start-up scene.</summary>
    public int FirstScene()
    {
        if (Options.Gallery) return GalleryScene;
        if (Options.Scene is { } s)
        {
            if (int.TryParse(s, out var n)) return n;
            if (World.Scenes.NumberOf(s) is { } named) return named;
            _log.Error($"No scene is called '{s}'; starting normally");
        }
        return Game.Games.SceneTable.StartUp;
    }

    /// <summary>
    /// The scene a run with <paramref name="options"/> shows in its first frame, known without a world: the gallery, the
    /// scene given by number or name, else the start-up scene; null for a name no scene has.
    /// </summary>
    public static int? FirstSceneOf(CommandLine options)
    {
        if (options.Gallery) return GalleryScene;
        if (options.Scene is not { } s) return Game.Games.SceneTable.StartUp;
        if (int.TryParse(s, out var n)) return n;
        foreach (var (number, name) in Game.Games.SceneTable.All)
            if (name == s) return number;
        return null;
    }

    /// <summary>
    /// Loads the first scene. A game scene asked for on the command line still gets the start-up scene's persistent
    /// objects first (one frame of it), then opens directly with the given game index.
    /// </summary>
    public void Start()
    {
        var first = FirstScene();
        if (first == GalleryScene) { World.LoadScene(GalleryScene); return; }
        World.LoadScene(Game.Games.SceneTable.StartUp);
        if (first == Game.Games.SceneTable.StartUp) return;
        World.Step();
        if (Game.App.GameManager.instance is { } manager && Singleton.IsLive(manager, World))
        {
            var request = manager.Requests.Current with { Scene = first };
            if (Options.GameIndex is { } index)
                request = first == Game.Games.SceneTable.SubMenu ? request with { GameIndex = index, Land = index } : request with { GameIndex = index };
            manager.Requests.Current = request;
        }
        World.LoadScene(first);
    }

    public void Dispose()
    {
        World.Dispose();
        _log.Dispose();
    }
}
