using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters.Shared;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>
/// The two versions of the monkey game as templates, laid out for the camera's view when a copy is made: the slate at
/// the top between the corner buttons, a gently waving row of <see cref="RowLength"/> balloons across the middle, the
/// monkey peeking up from the bottom edge (it rises 4.75 units when a round is won), and the hint hand.
/// </summary>
public static class MonkeyTemplates
{
    public const int RowLength = 8;

    /// <summary>Balloon bodies by colour index, matching the burst colours of <see cref="ChooseGame.blastColor"/>.</summary>
    public static readonly IReadOnlyList<string> BodyNames =
    [
        "balloon.green", "balloon.blue", "balloon.green", "balloon.lightblue", "balloon.purple",
        "balloon.red", "balloon.yellow", "balloon.orange", "balloon.pink", "balloon.red",
    ];

    public const string Slate = "slate", Monkey = "animal.monkey", Hand = "hand.point";

    /// <summary>Sorting orders on "Default".</summary>
    public const int BalloonOrder = 5, SlateOrder = 15, MonkeyOrder = 20, HandOrder = 30;

    /// <summary>Heights in world units.</summary>
    public const float SlateHeight = 2.6f, MonkeyHeight = 3.6f, HandHeight = 1.3f;

    /// <summary>The target's size on the slate against a balloon's glyph: most of the chalk area, plain from afar.</summary>
    public const float TargetScale = 1.45f;

    /// <summary>How much of the monkey shows above the bottom edge while it waits.</summary>
    public const float MonkeyPeek = 1.7f;


    /// <summary>The pictures the game shows.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
        [.. BodyNames.Distinct(), Slate, Monkey, Hand, .. LearnSpritesCollection.PictureNamesUsed, .. LetterEffects.Pictures];

    public static Template Alphabet() => new("MonkeyAlphabet", (world, parent) => Build(world, parent, "MonkeyAlphabet", 1));

    public static Template Number() => new("MonkeyNumber", (world, parent) => Build(world, parent, "MonkeyNumber", 2));

    private static GameObject Build(World world, Transform? parent, string name, int gameType)
    {
        var book = SpriteBook.Of(world);
        var view = ViewBox.Of(world);
        var alphabet = gameType == 1;

        // The game and its four sounds: a balloon appearing, the cheer, a wrong touch, the instruction
        var root = world.Create(name, parent);
        var appear = GameSounds.Source(root, SoundKit.ClipOrNone(world, SoundNames.Appear));
        var cheer = GameSounds.Source(root, GameSounds.Clip(world, RecordedNames.Applause));
        var wrong = GameSounds.Source(root, SoundKit.ClipOrNone(world, SoundNames.Wrong));
        var instruction = GameSounds.Source(root, Instruction(world, alphabet));

        // The slate with the target, between the corner buttons
        var slate = world.Create("Slate", root.Transform);
        slate.Transform.LocalPosition = new Vector3(0, view.HalfHeight - SlateHeight / 2 - 0.15f, 0);
        var target = world.Create("target", slate.Transform);
        target.Transform.LocalScale = new Vector3(TargetScale, TargetScale, 1);
        var glyph = target.AddComponent<SpriteRenderer>();
        glyph.SortingOrder = SlateOrder + 1;
        var board = world.Create("board", slate.Transform);
        board.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        var boardPicture = board.AddComponent<SpriteRenderer>();
        boardPicture.Sprite = book.WithHeight(Slate, SlateHeight);
        boardPicture.SortingOrder = SlateOrder;
        slate.SetActive(false);

        // The row of balloons, waving up and down across the middle
        var slot = (view.Width - 0.6f) / RowLength;
        var scale = Math.Min(slot / 1.3f, 1.55f);
        var rowY = -0.55f * scale;
        var bodies = BodyNames.Select(n => BalloonArt.Body(book, n)).ToArray();
        var balloons = new List<GameObject>();
        for (var i = 0; i < RowLength; i++)
        {
            var at = new Vector3((i - (RowLength - 1) / 2f) * slot, rowY + (i % 2 == 0 ? 0.3f : -0.3f) * scale, 0);
            balloons.Add(Balloon(world, root, i, at, scale));
        }

        // The monkey peeking up from the bottom edge, hooting as it climbs; its touch area is a child it pulses with
        var monkey = world.Create("Monkey", root.Transform);
        monkey.Transform.LocalPosition = new Vector3(0, -view.HalfHeight - MonkeyHeight / 2 + MonkeyPeek, 0);
        monkey.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, RecordedNames.Animal("chimp"));
        var monkeyPicture = monkey.AddComponent<SpriteRenderer>();
        monkeyPicture.Sprite = book.WithHeight(Monkey, MonkeyHeight);
        monkeyPicture.SortingOrder = MonkeyOrder;
        var touch = world.Create("MonkeyTouch", monkey.Transform);
        touch.AddComponent<CircleCollider2D>().Radius = MonkeyHeight * 0.42f;
        touch.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, RecordedNames.Animal("chimp"));
        touch.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, RecordedNames.Animal("monkey"));
        touch.AddComponent<ChooseMonkeyTouch>();

        // The hint hand, hidden until the child waits too long
        var hand = world.Create("Hand", root.Transform);
        var handPicture = world.Create("picture", hand.Transform).AddComponent<SpriteRenderer>();
        handPicture.Sprite = book.WithHeight(Hand, HandHeight);
        handPicture.SortingOrder = HandOrder;
        hand.AddComponent<HandBob>().picture = handPicture.Transform;
        hand.SetActive(false);

        var game = root.AddComponent<ChooseGame>();
        root.AddComponent<LeaveOnExit>();
        game.gameType = gameType;
        (game.showBalloonSound, game.cheerSound, game.wrongsound, game.touchSpeakSound) = (appear, cheer, wrong, instruction);
        game.balloonSprites = bodies;
        game.balloons = balloons;
        game.languageVoices = alphabet ? LetterVoices.Letters() : LetterVoices.Numbers(9);
        game.learnSpritesObject = alphabet
            ? LearnSpritesCollection.Letters(book, BalloonArt.GlyphBox)
            : LearnSpritesCollection.Digits(book, BalloonArt.GlyphBox);
        game.slateAlphabet = slate;
        game.slateTarget = glyph;
        game.monkey = monkey;
        game.hand = hand;
        game.sparkleTemplate = LetterEffects.Sparkle();
        game.burstTemplate = LetterEffects.Burst();
        game.candyBurstTemplate = LetterEffects.CandyBurst();
        game.particlePopTemplate = LetterEffects.Puff();
        foreach (var b in balloons) b.GetComponent<ChooseGameTouch>()!.game = root;
        return root;
    }

    private static AudioClip? Instruction(World world, bool alphabet) =>
        world.Services.GetOrAdd(() => VoiceBank.For(world)).Get(0, alphabet ? VoiceKeys.TouchTheLetter : VoiceKeys.TouchTheNumber);

    // A standing balloon: body (sway, collider, voice, touch) → "picture" at the body's middle.
    private static GameObject Balloon(World world, GameObject root, int index, Vector3 at, float scale)
    {
        var balloon = world.Create("Balloon." + index, root.Transform);
        balloon.Transform.LocalPosition = at;
        balloon.Transform.LocalScale = new Vector3(scale, scale, 1);
        var picture = world.Create("picture", balloon.Transform);
        picture.Transform.LocalPosition = BalloonArt.PictureSpot;
        var p = picture.AddComponent<SpriteRenderer>();
        p.SortingOrder = BalloonOrder + 1;
        var body = balloon.AddComponent<SpriteRenderer>();
        body.SortingOrder = BalloonOrder;
        var sway = balloon.AddComponent<Animator>();
        sway.Controller = BalloonSway.Controller;
        sway.SetInteger(BalloonGame.SwayParameter, BalloonSway.TurnOnly[index % BalloonSway.TurnOnly.Length]);
        var area = balloon.AddComponent<CircleCollider2D>();
        area.Offset = new Vector2(BalloonArt.PictureSpot.X, BalloonArt.PictureSpot.Y);
        area.Radius = BalloonArt.TouchRadius;
        balloon.AddComponent<AudioSource>();
        balloon.AddComponent<ChooseGameTouch>().picture = p;
        balloon.SetActive(false);
        return balloon;
    }
}
