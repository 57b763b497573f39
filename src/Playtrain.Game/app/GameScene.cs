using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games;

namespace Playtrain.Game.App;

/// <summary>
/// What every game scene starts with, built by <see cref="Create"/>: the main camera, the full-screen backdrop, the
/// frame (held exit button behind the grown-up gate, the optional version toggle, the message and banner panels), the
/// twinkle that answers a touch on nothing, the back key that closes pop-ups, then goes back to the previous scene
/// (held like the exit button while the child lock is on), and the scene's <see cref="SceneEntry"/>.
/// </summary>
public sealed class GameScene
{
    /// <summary>Camera size in world units (half the visible height) before any narrow-screen change.</summary>
    public const float CameraSize = 5f;

    /// <summary>Drawing order of a scene's full-screen background, behind everything on "Default".</summary>
    public const int BackdropOrder = -100;

    private GameScene(Camera camera, SpriteRenderer? backdrop, GameFrame frame, GameBackKeyHandler backKey, SceneEntry entry)
    {
        Camera = camera;
        Backdrop = backdrop;
        Frame = frame;
        BackKey = backKey;
        Entry = entry;
    }

    public Camera Camera { get; }

    /// <summary>Null when built without a backdrop picture.</summary>
    public SpriteRenderer? Backdrop { get; }

    public GameFrame Frame { get; }
    public GameBackKeyHandler BackKey { get; }

    /// <summary>Runs the module's ads, narrow camera, screen view and hand-over as the scene opens.</summary>
    public SceneEntry Entry { get; }

    /// <summary>The frame's message panel, for the game manager.</summary>
    public GameObject NotificationPanel => Frame.NotificationPanel;

    /// <summary>The frame's banner backing strip, for the game manager.</summary>
    public GameObject BannerAdPanel => Frame.BannerAdPanel;

    /// <summary>
    /// Builds the shared parts of <paramref name="module"/>'s scene in draw order. <paramref name="backdrop"/> names a
    /// 1920 × 1080 catalogue picture (null: none); <paramref name="withToggle"/> adds the version toggle at the top
    /// right (the caller binds its click); the back key leads to <paramref name="previousScene"/>. Called first, so the
    /// entry's steps run before the game's own components wake and start.
    /// </summary>
    public static GameScene Create(World world, GameModule module, string? backdrop, bool withToggle = false, int previousScene = SceneTable.SubMenu)
    {
        using var batch = world.Batch();

        // Camera and the picture behind the game
        var camera = Camera.CreateMain(world, CameraSize);
        var picture = backdrop == null ? null : AddBackdrop(world, backdrop);

        // Exit button behind the gate, version toggle, message and banner panels
        var frame = GameFrame.Build(world, withToggle);

        // A twinkle answers a touch on nothing
        world.Create("TouchTwinkle").AddComponent<TouchTwinkle>().twinkle = Home.CelebrationTemplates.Twinkle(Content.Art.SpriteBook.Of(world));

        // Back key: pop-ups first, then the previous scene, held as long as the exit button while the child lock is on
        var backKey = AddBackKey(world, previousScene);
        backKey.exitGate = frame.ExitButton.GetComponent<Monetization.GateButton>();

        // Ads, narrow camera, screen view and panels as the scene opens
        var entry = world.Create("SceneEntry").AddComponent<SceneEntry>();
        entry.module = module;
        entry.notificationPanel = frame.NotificationPanel;
        entry.bannerAdPanel = frame.BannerAdPanel;
        return new GameScene(camera, picture, frame, backKey, entry);
    }

    /// <summary>A full-screen background picture centred on the camera, covering its view at any aspect.</summary>
    public static SpriteRenderer AddBackdrop(World world, string pictureName)
    {
        var background = world.Create("Background");
        var renderer = background.AddComponent<SpriteRenderer>();
        renderer.Sprite = ScenePictures.Backdrop(pictureName);
        renderer.SortingOrder = BackdropOrder;
        background.AddComponent<Components.CoverView>();
        return renderer;
    }

    /// <summary>The back key of a scene: closes pop-ups, then goes to <paramref name="previousSceneId"/>.</summary>
    public static GameBackKeyHandler AddBackKey(World world, int previousSceneId = SceneTable.SubMenu)
    {
        var handler = world.Create("BackKey").AddComponent<GameBackKeyHandler>();
        handler.previousSceneId = previousSceneId;
        return handler;
    }
}
