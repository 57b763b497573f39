using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>
/// The colour game's scene: the water backdrop under a colour wash, walls around the view, four spawn points near
/// the corners and the game. Discs are 2 units across; they draw on "Default" above the wash.
/// </summary>
public static class ColorBounceScene
{
    public const string Backdrop = "background.water.1";
    public const string Wash = "panel.colorwash";

    /// <summary>Radius of a disc in world units, and height of the thing it shows.</summary>
    public const float DiscRadius = 1f, ThingHeight = 1.25f;

    /// <summary>Fastest a disc may move (world units per second): a little above the fastest launch at 60 frames a second.</summary>
    public const float MaxDiscSpeed = 6f;

    /// <summary>Mass of a disc; the contact shoves (distance × 10) then change its speed by a few units per second.</summary>
    public const float DiscMass = 4f;

    /// <summary>Spawn points, inside the view of every screen shape (the view is at least 14.5 × 10 units).</summary>
    public static readonly Vector3[] SpawnPoints = [new(-4.6f, 2.2f, 0), new(4.6f, 2.2f, 0), new(4.6f, -2.2f, 0), new(-4.6f, -2.2f, 0)];

    public static void Build(World world)
    {
        // Camera, the water, exit button, message and banner panels, back key to the sub-menu
        var scene = GameScene.Create(world, ColorBounceModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        // The colour wash over the backdrop, tinted by each pop (clear until the first)
        var wash = world.Create("ColorWash").AddComponent<SpriteRenderer>();
        wash.Sprite = book.Get(Wash, ColorDiscPainter.WashHeight / 10f);
        wash.Transform.LocalScale = new Vector3(3f, 3f, 1);
        wash.SortingOrder = GameScene.BackdropOrder + 10;
        wash.Color = new Color(1, 1, 1, 0);

        // Walls just outside the view, and over the exit button so no disc hides behind it
        var walls = world.Create("Walls");
        walls.AddComponent<ScreenWalls>().KeepClear.Add(scene.Frame.ExitButton.GetComponent<RectTransform>()!);

        // Spawn points and the sparks' holder
        var spawns = new List<Transform>();
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var p = world.Create("Spawn" + i);
            p.Transform.Position = SpawnPoints[i];
            spawns.Add(p.Transform);
        }
        var sparks = world.Create("Sparks");

        // The game
        var go = world.Create("BouncyGame");
        using (world.Batch())
        {
            var game = go.AddComponent<BouncyGame>();
            game.bgPanel = wash;
            game.objectTemplate = Disc();
            game.sparkTemplate = CelebrationTemplates.BigSparkStar(book);
            game.sparkHolder = sparks.Transform;
            game.instantiatePositions = spawns;
            game.languageVoices = BalloonVoices.PerLanguage(ColorBounceContent.VoiceKeyList);
            game.allCircleSettings = Settings(book);
            game.colorNamesAudio = go.AddComponent<AudioSource>();
            game.spawnAudio = go.AddComponent<AudioSource>();
            game.spawnAudio.Clip = SoundKit.ClipOrNone(world, SoundNames.Appear);
        }
    }

    private static List<CircleSettings> Settings(SpriteBook book)
    {
        var list = new List<CircleSettings>();
        var colors = ColorDiscPainter.Colors;
        for (var i = 0; i < ColorBounceContent.Colors.Count; i++)
        {
            var (word, things) = ColorBounceContent.Colors[i];
            var rgb = colors.First(c => c.Word == word).Rgb;
            list.Add(new CircleSettings
            {
                colorNum = i,
                color = new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f),
                disc = book.WithHeight(ColorBounceContent.Disc(word), 2 * DiscRadius),
                objects = [.. things.Select(t => book.WithHeight(t, ThingHeight))],
                colliderRadius = [.. things.Select(_ => DiscRadius)],
                colliderOffset = [.. things.Select(_ => Vector2.Zero)],
            });
        }
        return list;
    }

    // One disc: the ring picture, the thing in its window, a round body that bounces off everything without friction.
    private static Template Disc() => new("Circle", (world, parent) =>
    {
        var go = world.Create("Circle", parent);
        go.Tag = MoveObjPhys.ObjectTag;
        var body = go.AddComponent<SpriteRenderer>();
        body.SortingOrder = 10;
        var thing = world.Create("thing", go.Transform).AddComponent<SpriteRenderer>();
        thing.SortingOrder = 11;
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = DiscRadius;
        area.Bounciness = 1f;
        area.Friction = 0f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = DiscMass;
        rb.MaxSpeed = MaxDiscSpeed;
        rb.ContinuousCollision = true;
        rb.AngularDrag = 0.05f;
        go.AddComponent<MoveObjPhys>().rb = rb;
        go.AddComponent<TouchOnObject>().thing = thing;
        go.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        return go;
    });
}
