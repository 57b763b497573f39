using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Tests.Content.Voices;

namespace Playtrain.Game.Tests.Balloons;

/// <summary>
/// A headless balloon scene: camera of size 5 on a 1280 × 720 screen, the repository's assets, one sound kit shared
/// by every test, and (when asked) a game manager carrying the chosen balloon size and language.
/// </summary>
internal sealed class BalloonWorld : IDisposable
{
    private static readonly Lazy<SoundKit> SharedKit = new(() => SoundKit.Generate());

    public BalloonWorld(int seed = 1, int? balloonSize = null, int language = 0, bool withManager = true)
    {
        World = new World(new WorldOptions
        {
            Seed = seed,
            Log = Log,
            AssetDirectory = VoiceAssets.Directory,
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-tests", Guid.NewGuid().ToString("N")),
        });
        World.Services.Register(SharedKit.Value);
        Camera.CreateMain(World, 5f);
        if (!withManager) return;
        Manager = World.Create("GameManager").AddComponent<GameManager>();
        Manager.gameData.balloonSize = balloonSize ?? 1;
        Manager.gameData.language = language;
    }

    public RecordingLog Log { get; } = new();
    public World World { get; }
    public GameManager? Manager { get; }
    public SoundKit Kit => SharedKit.Value;

    /// <summary>Creates theme <paramref name="gameType"/> at the origin and runs its first frame (the game starts).</summary>
    public BalloonGame Theme(int gameType)
    {
        var copy = World.Instantiate(BalloonThemes.Template(gameType)!, Vector3.Zero, Vector3.Zero);
        World.Step();
        // The manager's start routine blocks touches until the texts are loaded; this scene loads none.
        if (Manager != null) Manager.disableClickOnScreen = false;
        return copy.GetComponent<BalloonGame>()!;
    }

    /// <summary>The balloon objects (child 0 of each live root) of a spawner, oldest first.</summary>
    public static List<GameObject> Balloons(Component spawner) =>
        [.. spawner.Transform.Children.Where(c => c.GameObject.Name.EndsWith("Balloon", StringComparison.Ordinal))
            .Select(c => c.GetChild(0).GameObject)];

    /// <summary>Makes <paramref name="count"/> balloons at once and returns their touch components, oldest first.</summary>
    public static List<BalloonTouch> Spawn(BalloonGame game, int count)
    {
        var list = new List<BalloonTouch>();
        for (var i = 0; i < count; i++)
        {
            game.GenerateRandomBalloon();
            list.Add(game.balloon!.GetComponent<BalloonTouch>()!);
        }
        return list;
    }

    /// <summary>Stops a balloon where it is, so a hand can find it.</summary>
    public static void Hold(GameObject balloon) => balloon.GetComponent<Playtrain.Game.Components.MoveObject>()!.isMoving = false;

    /// <summary>Where the balloon's body is, in world units.</summary>
    public static Vector3 BodyCentre(GameObject balloon) => balloon.Transform.TransformPoint(BalloonArt.PictureSpot) with { Z = 0 };

    public void Dispose() => World.Dispose();
}
