using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Letters.Shadows;

/// <summary>
/// The shadow game's scene: three water backgrounds that cross-fade, four balloons waiting above the view in a row
/// and four letter pieces in a row near the bottom. Everything draws on "BaloonBg", so a background fading in (also
/// on that layer, at order −100) stays behind the game. Columns are 3 units apart: the whole game is 12 units wide
/// and fits a 4:3 view (13.3 units).
/// </summary>
public static class ShadowMatchScene
{
    /// <summary>x of the four columns.</summary>
    public static readonly float[] Columns = [-4.5f, -1.5f, 1.5f, 4.5f];

    /// <summary>y where balloons wait above the view and where the pieces rest.</summary>
    public const float WaitY = 8.5f, PieceY = -3.1f;

    public const float BalloonScale = 1.45f, PieceScale = 1.55f;

    public const string Layer = MyConstants.BALLOON_LAYER;

    public static void Build(World world)
    {
        // Camera, exit button, message and banner panels, back key to the sub-menu (the game brings its backgrounds)
        GameScene.Create(world, ShadowMatchModule.Declaration, backdrop: null);
        var book = SpriteBook.Of(world);
        var root = world.Create("ShadowMatch");

        using (world.Batch())
        {
            var game = root.AddComponent<MatchShadowGame>();
            root.AddComponent<LeaveOnExit>();
            var round = game.round = root.AddComponent<ShadowRound>();

            // Three backgrounds, cross-fading every 15 s after the first 12 s
            var fade = root.AddComponent<BackdropCrossFade>();
            fade.Backgrounds = Backgrounds(world, root.Transform);

            // The balloons, waiting above the view; their group plays the match sound
            var group = world.Create("Balloons", root.Transform);
            var matchSound = group.AddComponent<AudioSource>();
            matchSound.Clip = SoundKit.ClipOrNone(world, SoundNames.Right);
            var spark = CelebrationTemplates.BigSparkStar(book);
            for (var i = 0; i < Columns.Length; i++) game.balloons.Add(Balloon(world, group.Transform, i, round, matchSound, spark));

            // The letter pieces; their row plays the let-go sound
            var row = world.Create("Pieces", root.Transform);
            row.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Swish);
            for (var i = 0; i < Columns.Length; i++) game.letterSprites.Add(Piece(world, row.Transform, i, round));

            // Content, effects and sounds
            game.balloonSprites = [.. BalloonArt.BodyNames.Take(9).Select(n => BalloonArt.Body(book, n))];
            game.alphabetShadows = BalloonArt.Glyphs(book, PictureNames.Letters.Select(Silhouette.NameOf));
            game.learnSprites = BalloonArt.Glyphs(book, PictureNames.Letters);
            game.languageVoices = BalloonVoices.PerLanguage(BalloonVoices.LetterKeys);
            game.blastTemplate = BalloonTemplates.Bursts()[0];
            game.fallingObjectTemplate = (HomeController.Of(world)?.fallingObjects is { Count: > 0 } showers ? showers : CelebrationTemplates.FallingObjects(book))[0];
            game.celebrationSound = GameSounds.Source(root, GameSounds.Clip(world, RecordedNames.Applause));
            game.pieceSound = GameSounds.Source(root, GameSounds.Clip(world, SoundNames.Appear));
            game.dropSound = GameSounds.Source(root, GameSounds.Clip(world, SoundNames.Whoosh));
            game.popSound = root.AddComponent<AudioSource>();
            game.popSound.Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        }
    }

    private static GameObject Balloon(World world, Transform parent, int i, ShadowRound round, AudioSource matchSound, Template spark)
    {
        var go = world.Create("Balloon" + i, parent);
        go.Transform.Position = new Vector3(Columns[i], WaitY, 0);
        go.Transform.LocalScale = new Vector3(BalloonScale, BalloonScale, 1);
        var body = go.AddComponent<SpriteRenderer>();
        body.SortingLayerName = Layer;
        body.SortingOrder = 2;
        go.AddComponent<Animator>().Controller = BalloonSway.Controller;
        go.AddComponent<MoveObject>();
        var area = go.AddComponent<CircleCollider2D>();
        area.Offset = new Vector2(BalloonArt.PictureSpot.X, BalloonArt.PictureSpot.Y);
        area.Radius = BalloonArt.TouchRadius;
        var drop = go.AddComponent<Drop>();
        drop.round = round;
        drop.matchAudio = matchSound;
        drop.sparkTemplate = spark;

        var shadow = world.Create("shadow", go.Transform);
        shadow.Transform.LocalPosition = BalloonArt.PictureSpot;
        var picture = drop.shadow = shadow.AddComponent<SpriteRenderer>();
        picture.SortingLayerName = Layer;
        picture.SortingOrder = 3;
        go.SetActive(false);
        return go;
    }

    private static GameObject Piece(World world, Transform parent, int i, ShadowRound round)
    {
        var go = world.Create("Piece" + i, parent);
        go.Transform.Position = new Vector3(Columns[i], PieceY, 0);
        go.Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingLayerName = Layer;
        r.SortingOrder = 10;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(BalloonArt.GlyphBox, BalloonArt.GlyphBox);
        go.AddComponent<Draggable>();
        go.AddComponent<Drag>().round = round;
        go.AddComponent<AudioSource>();
        go.SetActive(false);
        return go;
    }

    /// <summary>The three water backgrounds under <paramref name="parent"/>, each covering the view; the first shows.</summary>
    private static GameObject[] Backgrounds(World world, Transform parent)
    {
        var camera = world.Rendering.MainCamera;
        var height = 2 * (camera?.OrthographicSize ?? GameScene.CameraSize);
        var cover = Math.Max(1f, Math.Max(height / 10f, height * world.Screen.Aspect / (1920f / 108f)));
        var result = new GameObject[3];
        var names = PictureNames.Backgrounds("water");
        for (var i = 0; i < result.Length; i++)
        {
            var go = world.Create("Background" + i, parent);
            go.Transform.LocalScale = new Vector3(cover, cover, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = ScenePictures.Backdrop(names[i]);
            r.SortingLayerName = Layer;
            r.SortingOrder = GameScene.BackdropOrder;
            go.SetActive(i == 0);
            result[i] = go;
        }
        return result;
    }
}
