using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters.Shared;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>
/// The two versions of the train game as templates, laid out for the camera's view when a copy is made: three water
/// backgrounds that cross-fade, a rail along the bottom, the train (engine in front, facing left, then four coaches
/// in the answer colours, two windows each) driving in from the right to stop in the middle, and its four balloons in
/// the coaches' colours. Everything draws on "BaloonBg", so the backgrounds' cross-fade can pass behind it.
/// </summary>
public static class TrainTemplates
{
    /// <summary>Coach pictures by wagon index: blue, red, yellow, green.</summary>
    public static readonly IReadOnlyList<string> Coaches = ["coach.blue", "coach.red", "coach.yellow", "coach.green"];

    /// <summary>Balloon bodies by wagon index, in the coach's colour.</summary>
    public static readonly IReadOnlyList<string> Balloons = ["balloon.blue", "balloon.red", "balloon.yellow", "balloon.green"];

    public static readonly IReadOnlyList<string> PeekAnimals =
        ["animal.kitten", "animal.puppy", "animal.panda", "animal.koala", "animal.monkeyface", "animal.fox", "animal.hamster", "animal.bear"];

    /// <summary>The call of a peeking animal (a panda calls as a bear, a hamster as a mouse); a chime for any other.</summary>
    public static string PeekCall(string picture) => picture switch
    {
        "animal.kitten" => RecordedNames.Animal("cat"),
        "animal.puppy" => RecordedNames.Animal("dog"),
        "animal.monkeyface" => RecordedNames.Animal("monkey"),
        "animal.panda" or "animal.bear" => RecordedNames.Animal("bear"),
        "animal.hamster" => RecordedNames.Animal("mouse"),
        "animal.fox" => RecordedNames.Animal("fox"),
        "animal.koala" => RecordedNames.Animal("koala"),
        _ => SoundNames.Appear,
    };

    public static readonly IReadOnlyList<string> RunningAnimals =
        ["animal.dog", "animal.rabbit", "animal.horse", "animal.duck", "animal.chick", "animal.pig"];

    public const string Engine = "train.engine", Rail = "train.rail", WindowClosed = "coach.window.closed", WindowOpen = "coach.window.open";

    /// <summary>The pictures the game shows.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
    [
        .. PictureNames.Backgrounds("water"), .. Coaches, .. Balloons, .. PeekAnimals, .. RunningAnimals,
        Engine, Rail, WindowClosed, WindowOpen, .. LearnSpritesCollection.PictureNamesUsed, .. LetterEffects.Pictures,
    ];

    // Sizes in train units (before the train's own scale): engine and coach widths, gap between them.
    private const float EngineWidth = 3.3f, CoachWidth = 3.1f, Gap = 0.05f;
    private static float EngineHeight => EngineWidth * 400f / 512f;
    private static float CoachHeight => CoachWidth * 300f / 480f;
    private static float Length => EngineWidth + 4 * (CoachWidth + Gap);

    /// <summary>Balloon scale in train units, and sorting orders on "BaloonBg".</summary>
    private const float BalloonScale = 1.45f;
    private const int RailOrder = 0, TrainOrder = 10, WindowOrder = 12, PeekOrder = 13, BalloonOrder = 20, RunnerOrder = 30;

    public static Template Alphabet() => new("AlphabetTrain", (world, parent) => Build(world, parent, "AlphabetTrain", 1));

    public static Template Number() => new("NumberTrain", (world, parent) => Build(world, parent, "NumberTrain", 2));

    private static GameObject Build(World world, Transform? parent, string name, int gameType)
    {
        var book = SpriteBook.Of(world);
        var view = ViewBox.Of(world);
        var alphabet = gameType == 1;
        var scale = Math.Min(1.15f, (view.Width - 0.6f) / Length);
        var railY = -view.HalfHeight + 0.75f;

        // The game and its four sounds: a balloon appearing, the cheer, a wrong touch, the instruction
        var root = world.Create(name, parent);
        var appear = GameSounds.Source(root, SoundKit.ClipOrNone(world, SoundNames.Appear));
        var cheer = GameSounds.Source(root, GameSounds.Clip(world, RecordedNames.Applause));
        var wrong = GameSounds.Source(root, SoundKit.ClipOrNone(world, SoundNames.Wrong));
        var instruction = GameSounds.Source(root, world.Services.GetOrAdd(() => VoiceBank.For(world)).Get(0, alphabet ? VoiceKeys.FindTheLetter : VoiceKeys.FindTheNumber));

        // Three backgrounds cross-fading behind everything
        var backdrop = world.Create("Backdrop", root.Transform);
        var fade = backdrop.AddComponent<TrainPeekABoo>();
        fade.Backgrounds = [.. PictureNames.Backgrounds("water").Select((n, i) => Background(world, backdrop, n, i, view))];
        fade.FrontLayer = MyConstants.BALLOON_LAYER;
        fade.BackLayer = MyConstants.DEFAULT_LAYER;

        // The rail
        var rail = world.Create("Rail", root.Transform);
        rail.Transform.LocalPosition = new Vector3(0, railY - 0.15f, 0);
        var railPicture = Renderer(rail, book.WithHeight(Rail, 0.45f), RailOrder);
        railPicture.DrawSize = new Vector2(view.Width + 2, railPicture.Sprite!.WorldSize.Y);
        railPicture.Tiled = true;

        // The train, wheels on the rail: engine first, then the coaches, stopping centred in the view
        var train = world.Create("Train", root.Transform);
        train.Transform.LocalScale = new Vector3(scale, scale, 1);
        var trainY = railY + scale * EngineHeight / 2;
        var stopX = -Length * scale / 2 + EngineWidth * scale / 2;
        train.Transform.LocalPosition = new Vector3(view.HalfWidth + EngineWidth * scale / 2 + 0.5f, trainY, 0);
        train.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, RecordedNames.TrainWhistle);
        var mover = train.AddComponent<MoveObject>();
        mover.newPosition = new Vector3(stopX, trainY, 0);
        mover.speed = TrainGame.ReturnSpeed;
        mover.isMoving = true;

        var engine = world.Create("Engine", train.Transform);
        var enginePicture = Renderer(engine, book.WithHeight(Engine, EngineHeight), TrainOrder);
        enginePicture.FlipX = true;
        engine.AddComponent<BoxCollider2D>().Size = new Vector2(EngineWidth * 0.9f, EngineHeight * 0.9f);
        engine.AddComponent<TrainGameEngineTouch>();

        var windowSprites = new[] { book.WithHeight(WindowClosed, CoachWidth * 0.33f), book.WithHeight(WindowOpen, CoachWidth * 0.33f) };
        var coaches = new List<Transform>();
        for (var i = 0; i < 4; i++)
        {
            var coach = world.Create("Wagon." + i, train.Transform);
            coaches.Add(coach.Transform);
            var x = EngineWidth / 2 + Gap + CoachWidth / 2 + i * (CoachWidth + Gap);
            coach.Transform.LocalPosition = new Vector3(x, -(EngineHeight - CoachHeight) / 2, 0);
            Renderer(coach, book.WithHeight(Coaches[i], CoachHeight), TrainOrder);
            foreach (var fx in new[] { 0.28f, 0.72f })
                Window(world, coach, root, windowSprites, new Vector3((fx - 0.5f) * CoachWidth, (0.5f - 0.42f) * CoachHeight, 0));
        }

        // The four balloons, one over each coach when a round is laid out
        var balloons = new List<GameObject>();
        for (var i = 0; i < 4; i++) balloons.Add(Balloon(world, book, root, i));

        var game = root.AddComponent<TrainGame>();
        root.AddComponent<LeaveOnExit>();
        game.gameType = gameType;
        (game.showBalloonSound, game.cheerSound, game.wrongsound, game.touchSpeakSound) = (appear, cheer, wrong, instruction);
        game.fullTrain = train;
        game.coaches = coaches;
        game.trainWagons = balloons;
        game.stopPosition = new Vector3(stopX, trainY, 0);
        game.leavePosition = new Vector3(Math.Min(-30f, -view.HalfWidth - Length * scale - 1), trainY, 0);
        game.balloonSpot = new Vector3(0, CoachHeight / 2 + 0.35f, 0);
        game.languageVoices = alphabet ? LetterVoices.Letters() : LetterVoices.Numbers(9);
        game.learnSpritesObject = alphabet ? LearnSpritesCollection.Letters(book, BalloonArt.GlyphBox) : LearnSpritesCollection.Digits(book, BalloonArt.GlyphBox);
        game.candyBurstTemplate = LetterEffects.Burst();
        game.sparkleTemplate = LetterEffects.Sparkle();
        game.peekABooTemplates = [.. PeekAnimals.Select(a => Peek(a, CoachWidth * 0.2f))];
        game.runningAnimalTemplates = [.. RunningAnimals.Select(a => Runner(a, view, railY + 0.9f))];
        return root;
    }

    private static SpriteRenderer Renderer(GameObject go, Sprite? sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = MyConstants.BALLOON_LAYER;
        r.SortingOrder = order;
        return r;
    }

    // A 1920 × 1080 background grown until it covers the view; only the first shows at start.
    private static GameObject Background(World world, GameObject backdrop, string picture, int index, ViewBox view)
    {
        var go = world.Create("Background" + index, backdrop.Transform);
        var cover = Math.Max(view.Height / 10f, view.Width / (1920f / 108f));
        go.Transform.LocalScale = new Vector3(cover, cover, 1);
        Renderer(go, new Sprite(picture, 1920, 1080, 108f), BalloonArt.BackgroundOrder);
        go.SetActive(index == 0);
        return go;
    }

    private static void Window(World world, GameObject coach, GameObject game, Sprite[] sprites, Vector3 at)
    {
        var window = world.Create("Window", coach.Transform);
        window.Transform.LocalPosition = at;
        Renderer(window, sprites[0], WindowOrder);
        window.AddComponent<BoxCollider2D>().Size = new Vector2(sprites[0].WorldSize.X * 0.85f, sprites[0].WorldSize.Y * 0.85f);
        window.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Swish);
        var touch = window.AddComponent<TrainGameWindowTouch>();
        touch.fullTrain = game;
        touch.windowImage = sprites;
    }

    // A balloon in its coach's colour: body (sway, collider, mover, touch) → "picture" at the body's middle.
    private static GameObject Balloon(World world, SpriteBook book, GameObject root, int index)
    {
        var balloon = world.Create("Balloon." + index, root.Transform);
        balloon.Transform.LocalScale = new Vector3(BalloonScale, BalloonScale, 1);
        var picture = world.Create("picture", balloon.Transform);
        picture.Transform.LocalPosition = BalloonArt.PictureSpot;
        var carried = Renderer(picture, null, BalloonOrder + 1);
        Renderer(balloon, BalloonArt.Body(book, Balloons[index]), BalloonOrder);
        var sway = balloon.AddComponent<Animator>();
        sway.Controller = BalloonSway.Controller;
        sway.SetInteger(BalloonGame.SwayParameter, index % 2 == 0 ? 0 : 3);
        var area = balloon.AddComponent<CircleCollider2D>();
        area.Offset = new Vector2(BalloonArt.PictureSpot.X, BalloonArt.PictureSpot.Y);
        area.Radius = BalloonArt.TouchRadius;
        balloon.AddComponent<MoveObject>();
        var touch = balloon.AddComponent<TrainWagons>();
        touch.fullTrain = root;
        touch.buttonIndex = index;
        touch.picture = carried;
        balloon.SetActive(false);
        return balloon;
    }

    // A face that peeks out of a window with its own call, or a little chime for an animal without one.
    private static Template Peek(string picture, float height) => new("Peek." + picture, (world, parent) =>
    {
        var go = world.Create("Peek." + picture, parent);
        Renderer(go, SpriteBook.Of(world).WithHeight(picture, height * 1.0f), PeekOrder);
        go.AddComponent<PeekRise>();
        go.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, PeekCall(picture));
        return go;
    });

    // An animal running from the right edge to beyond the left one, after the train.
    private static Template Runner(string picture, ViewBox view, float groundY) => new("Runner." + picture, (world, parent) =>
    {
        var go = world.Create("Runner." + picture, parent);
        Renderer(go, SpriteBook.Of(world).WithHeight(picture, 1.5f), RunnerOrder);
        var run = go.AddComponent<RunningAnimal>();
        run.fromX = view.HalfWidth + 1.5f;
        run.toX = -view.HalfWidth - 1.5f;
        run.groundY = groundY;
        go.Transform.Position = new Vector3(run.fromX, groundY, 0);
        return go;
    });
}
