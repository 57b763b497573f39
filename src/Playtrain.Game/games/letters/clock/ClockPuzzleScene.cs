/*
 * Builds a playable clock-puzzle scene in code from a list of picture names. Build makes the
 * frame, works out the x positions from the view, then creates the hub, the clock with its birds,
 * the tray, and a sticker, shadow and character for each name, all tied to one PuzzleGame and one
 * ClockHub. The helpers create and connect objects; play runs later in the components, from a
 * sticker's drag to ClockDrop, which raises the puzzle's count. Order matters: the hub, puzzle,
 * mouth and hand must exist before the stickers and shadows that receive them.
 */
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
using Playtrain.Game.Games.Balloons.Number;
using Playtrain.Game.Games.Balloons.Shared;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>
/// A clock-puzzle scene: the clock character at the left with its two birds, the board of twelve characters (and
/// their shadows) in the middle, the sticker tray at the right edge, the hint hand and the end buttons. Positions
/// follow the view (camera size 5, or 6.2 on narrow screens), so 4:3 … 21:9 all fit.
/// </summary>
public static class ClockPuzzleScene
{
    /// <summary>
    /// The same name LettersScene.Backdrop gives for game 2. It is listed in Pictures as well as
    /// passed to the frame.
    /// </summary>
    public const string Backdrop = "background.water.2";
    /// <summary>
    /// Build lays the scene out with this size, and the modules pass it on as NarrowCameraSize. The
    /// two must agree, or the tray and clock would be placed for a different view than the camera
    /// shows.
    /// </summary>
    public const float NarrowSize = 6.2f;
    /// <summary>
    /// World units. Columns 2.25 apart leave 0.45 between the 1.8-wide drop boxes of neighbouring
    /// shadows; a larger CharacterHeight would eat into that gap and, past 2.25, make the boxes
    /// overlap.
    /// </summary>
    public const float CharacterHeight = 1.8f, StickerHeight = 1.6f, Spacing = 2.25f;

    /// <summary>y of the three tray places; sticker n sits at place (n − 1) mod 3.</summary>
    public static readonly float[] TraySlots = [2.3f, 0f, -2.3f];

    /// <summary>The pictures every clock scene shows besides its characters.</summary>
    public static readonly IReadOnlyList<string> Pictures =
    [
        Backdrop, "clock.body", "clock.eye", .. ClockPainter.Mouths, "clock.nose", "clock.hand.hour", "clock.hand.minute",
        "clock.tray", "animal.bird", "animal.parrot", "hand.point", "button.replay", "button.next", "bubble",
        .. BalloonArt.BodyNames.Take(9), .. PictureNames.Numbers, .. PictureNames.Faces, "particle.circle",
        .. CelebrationTemplates.Confetti, "sparkle.big", "particle.star",
    ];

    /// <summary>Seconds between the face bubbles of the end celebration: a crowd to pop, not a few.</summary>
    public const float EndBubbleEvery = 0.3f;

    /// <summary>The birds that sing when a bird sticker is placed.</summary>
    private static readonly IReadOnlyList<string> Birds = [RecordedNames.Songbird, RecordedNames.Animal("bird"), RecordedNames.Animal("chick")];

    /// <summary>
    /// Birds must stay declared above this list, since static fields are set in textual order and
    /// spreading a null would throw. Each clip that Sounds hands to the hub is named here; Pop is
    /// the one entry Sounds does not use.
    /// </summary>
    public static readonly IReadOnlyList<string> Clips =
    [
        SoundNames.Swish, SoundNames.Appear, SoundNames.Click0, SoundNames.Right, SoundNames.Wrong, SoundNames.Boing,
        RecordedNames.TickTock, .. Birds, RecordedNames.Fanfare, SoundNames.Click1, RecordedNames.Applause, SoundNames.Whoosh,
        SoundNames.Pop,
    ];

    /// <summary>Builds <paramref name="module"/>'s clock scene with the pictures <paramref name="names"/> as its stickers.</summary>
    public static void Build(World world, GameModule module, IReadOnlyList<string> names)
    {
        // Camera, the water, exit button, message and banner panels, back key to the sub-menu
        GameScene.Create(world, module, Backdrop);
        var book = SpriteBook.Of(world);
        // The layout works from this size rather than asking the camera. Half the view's width is
        // size times aspect: 5 × 16/9 gives 8.89.
        var size = world.Screen.Aspect < NarrowScreen.AspectLimit ? NarrowSize : GameScene.CameraSize;
        var halfWidth = size * world.Screen.Aspect;
        // Keeps the clock's centre 2.6 in from the left edge, but no further out than −8.5 on very
        // wide screens. At a half width of 8.89 it lands at −6.29; the cap takes over above 11.1.
        var clockX = -Math.Min(halfWidth - 2.6f, 8.5f);
        // 7 % of the full width in from the right edge: 8.89 gives 7.64. The stickers work out
        // their own x in ClockDrag, at 6 %, so moving the tray does not move them.
        var trayX = halfWidth - 0.07f * 2 * halfWidth;
        // The middle of the free strip between 1.8 right of the clock's centre and 1.2 left of the
        // tray's. At 16:9 that strip runs from −4.49 to 6.44, so the board centres on 0.98; its
        // columns with their boxes reach 4.28 to either side.
        var boardX = (clockX + 1.8f + trayX - 1.2f) / 2;

        // The hub and its sounds
        var hubObject = world.Create("ClockHub");
        var hub = hubObject.AddComponent<ClockHub>();
        hubObject.AddComponent<LeaveOnExit>().delay = ClockHub.LeaveDelay;
        // ClockHub.Play returns silently while this is null, so without it the hub's sounds would
        // all be mute.
        hub.myAudioSource = hubObject.AddComponent<AudioSource>();
        Sounds(world, hub);

        var root = world.Create("ClockPuzzle");
        using (world.Batch())
        {
            var puzzle = root.AddComponent<PuzzleGame>();
            hub.puzzleGame = puzzle;
            puzzle.clockHub = hub;

            // The clock and its birds
            var mouth = Clock(world, book, root.Transform, new Vector3(clockX, -0.7f, 0), hub);
            Bird(world, book, root.Transform, new Vector3(clockX - 1.15f, 1.95f, 0), "animal.bird", first: true, hub);
            Bird(world, book, root.Transform, new Vector3(clockX + 1.2f, 1.95f, 0), "animal.parrot", first: false, hub);

            // The tray at the right edge
            var trayGo = world.Create("Tray", root.Transform);
            trayGo.Transform.Position = new Vector3(trayX, 0, 0);
            var trayPicture = trayGo.AddComponent<SpriteRenderer>();
            trayPicture.Sprite = book.WithHeight("clock.tray", 7.4f);
            trayPicture.SortingOrder = 1;
            puzzle.tray = trayGo.Transform;

            // The hint hand
            var hand = world.Create("HintHand", root.Transform);
            var handPicture = hand.AddComponent<SpriteRenderer>();
            handPicture.Sprite = book.WithHeight("hand.point", 1.3f);
            handPicture.SortingOrder = 30;
            // Hidden at first. Each sticker is given the hand too and hides it again when pressed.
            hand.SetActive(false);
            puzzle.HintHand = hand;

            // The board: characters over their shadows, and each character's sticker in the tray
            var board = world.Create("Board", root.Transform);
            for (var i = 0; i < names.Count; i++)
            {
                // Four columns at −1.5, −0.5, 0.5 and 1.5 spacings from the board's centre;
                // integer division picks the row. Name 5 is column 1, row 1: x = boardX − 1.125, y
                // = 0. A thirteenth name would open a fourth row at y = −4.6.
                var at = new Vector3(boardX + (i % 4 - 1.5f) * Spacing, 2.3f - i / 4 * 2.3f, 0);
                var sticker = Sticker(world, book, root.Transform, names[i], i, mouth, hub, hand);
                var shadow = Shadow(world, book, board.Transform, names[i], at, sticker, mouth, hub, puzzle);
                var character = world.Create("Character." + names[i], board.Transform);
                character.Transform.Position = at;
                var cr = character.AddComponent<SpriteRenderer>();
                cr.Sprite = book.WithHeight(names[i], CharacterHeight);
                cr.SortingOrder = 4;
                // Set here because the character is made after its shadow. ClockDrop.DropComplete
                // activates it, and order 4 draws it over the shadow's 3.
                shadow.GetComponent<ClockDrop>()!.character = character;
                // The three lists grow together, so one index means the same picture in each.
                puzzle.characters.Add(character);
                puzzle.shadows.Add(shadow);
                puzzle.dragItems.Add(sticker);
            }

            // Number balloons, bubbles and the end buttons
            puzzle.numberBalloonTemplate = NumberStage(book, puzzle);
            puzzle.bubbleTemplate = Bubbles(book);
            // The buttons sit 3.2 apart with touch circles of radius 1, so a tap cannot hit both.
            puzzle.restartBtn = Button(world, book, root.Transform, "button.replay", new Vector3(boardX - 1.6f, -0.2f, 0), puzzle.RestartButtonClick);
            puzzle.nextBtn = Button(world, book, root.Transform, "button.next", new Vector3(boardX + 1.6f, -0.2f, 0), puzzle.NextBtnClick);
        }
    }

    private static void Sounds(World world, ClockHub hub)
    {
        // Looks the clip up by name in this world; the result may be null, which the hub's fields
        // allow.
        AudioClip? C(string n) => GameSounds.Clip(world, n);
        hub.characterHideSound = C(SoundNames.Swish);
        hub.stickerShowSound = C(SoundNames.Appear);
        hub.stickerSelectSound = C(SoundNames.Click0);
        hub.dropCorrectSound = C(SoundNames.Right);
        hub.dropWrongSound = C(SoundNames.Wrong);
        hub.boingSound = C(SoundNames.Boing);
        hub.tickTockSound = C(RecordedNames.TickTock);
        hub.birdSounds = [.. Birds.Select(C)];
        hub.completeSound = C(RecordedNames.Fanfare);
        hub.touchSound = C(SoundNames.Click1);
        hub.cheerSound = C(RecordedNames.Applause);
        hub.popOutSound = C(SoundNames.Whoosh);
    }

    // The clock character: body, hands turning about the dial's centre, eyes that follow the finger, mouth and nose.
    private static ClockMouthScript Clock(World world, SpriteBook book, Transform parent, Vector3 at, ClockHub hub)
    {
        var clock = world.Create("Clock", parent);
        clock.Transform.Position = at;
        var body = clock.AddComponent<SpriteRenderer>();
        body.Sprite = book.WithHeight("clock.body", 3.8f);
        body.SortingOrder = 2;
        var dial = new Vector3(0, -0.14f, 0);

        // The pivot lies 12 % up the picture, so the hand turns about a point near its lower end,
        // placed on the dial's centre, instead of about its middle.
        var hour = Part(world, book, clock, "HourHand", "clock.hand.hour", dial, 0.78f, 3, new Vector2(0.5f, 24f / 200f));
        hour.Transform.LocalEulerAngles = new Vector3(0, 0, -60);
        var minute = Part(world, book, clock, "MinuteHand", "clock.hand.minute", dial, 1.05f, 3, new Vector2(0.5f, 20f / 260f));
        // Off until the nose is tapped: ClockNoseScript sets a random angle and then enables it.
        minute.AddComponent<HandsRotation>().Enabled = false;

        foreach (var x in new[] { -0.45f, 0.45f })
            Part(world, book, clock, "Eye", "clock.eye", dial + new Vector3(x, 0.45f, 0), 0.62f, 5).AddComponent<EyesMove>();

        var mouthGo = Part(world, book, clock, "Mouth", ClockPainter.Mouths[0], dial + new Vector3(0, -0.62f, 0), 0.5f, 5);
        var mouth = mouthGo.AddComponent<ClockMouthScript>();
        // ClockMouthScript picks faces by index (0 open, 1 smile, 2 sad, 3 teeth), so
        // ClockPainter.Mouths must keep that order. All are made 0.5 high, like the first one, so
        // the mouth keeps its height when the face changes.
        mouth.Mouths = [.. ClockPainter.Mouths.Select(m => book.WithHeight(m, 0.5f))];

        var nose = Part(world, book, clock, "Nose", "clock.nose", dial + new Vector3(0, -0.05f, 0), 0.42f, 6);
        nose.AddComponent<CircleCollider2D>().Radius = 0.46f; // a finger-sized spot on a small nose
        var spin = nose.AddComponent<ClockNoseScript>();
        spin.ClockHr_hand = hour;
        spin.ClockMn_hand = minute;
        spin.hub = hub;
        return mouth;
    }

    /// <summary>
    /// Adds one picture to the owner, with the position local to it, so the part moves along with
    /// the clock. Without a pivot the book's sprite is used as it is.
    /// </summary>
    private static GameObject Part(World world, SpriteBook book, GameObject owner, string name, string picture, Vector3 at, float height, int order, Vector2? pivot = null)
    {
        var go = world.Create(name, owner.Transform);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        var s = book.WithHeight(picture, height);
        // Builds a new sprite over the same texture and size with only the pivot changed, leaving
        // the book's own sprite untouched.
        r.Sprite = pivot is { } p ? new Sprite(s.TextureKey, s.Width, s.Height, s.PixelsPerUnit, p) : s;
        r.SortingOrder = order;
        return go;
    }

    private static void Bird(World world, SpriteBook book, Transform parent, Vector3 at, string picture, bool first, ClockHub hub)
    {
        var go = world.Create(first ? "Bird1" : "Bird2", parent);
        go.Transform.Position = at;
        // Half a turn about the y axis mirrors the left bird.
        if (first) go.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(picture, 0.95f);
        r.SortingOrder = 6;
        go.AddComponent<CircleCollider2D>().Radius = 0.45f;
        var bird = go.AddComponent<BirdScript>();
        bird.isBird1 = first;
        // The hub serves as the bird's IBirdSongs, so its songs share the scene's single audio
        // source.
        bird.songs = hub;
        bird.birds = [book.WithHeight(picture, 0.95f)];
    }

    private static GameObject Sticker(World world, SpriteBook book, Transform parent, string name, int i, ClockMouthScript mouth, ClockHub hub, GameObject hand)
    {
        var go = world.Create("Sticker." + name, parent);
        // Stickers 0, 3, 6 and 9 share the top place, which works only while no two of them are
        // active together. The x of 0 is provisional: ClockDrag.Awake moves the sticker to its
        // tray x and keeps this y.
        go.Transform.Position = new Vector3(0, TraySlots[i % 3], 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(name, StickerHeight);
        r.SortingOrder = ClockDrag.RestOrder;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(StickerHeight, StickerHeight);
        // Must be added along with ClockDrag, whose Awake throws without a Draggable. The shadow's
        // DropTarget carries the same id, so names in a set should not repeat.
        go.AddComponent<Draggable>().ItemId = name;
        var drag = go.AddComponent<ClockDrag>();
        drag.ClockMouth = mouth;
        drag.hub = hub;
        drag.HintHand = hand;
        // While the sticker is inactive, ClockDrop.Update leaves its shadow alone, and the
        // shadow's picture, switched off in ClockDrop.Start, stays off until the sticker appears.
        go.SetActive(false);
        return go;
    }

    private static GameObject Shadow(World world, SpriteBook book, Transform parent, string name, Vector3 at, GameObject sticker, ClockMouthScript mouth,
        ClockHub hub, PuzzleGame puzzle)
    {
        var go = world.Create("Shadow." + name, parent);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(Silhouette.NameOf(name), CharacterHeight);
        r.SortingOrder = 3;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(CharacterHeight, CharacterHeight);
        // ClockDrop.Awake subscribes to this target's Accepted and Refused events and throws if it
        // is missing.
        go.AddComponent<DropTarget>().ItemId = name;
        var drop = go.AddComponent<ClockDrop>();
        drop.dragItemRef = sticker;
        drop.ClockMouth = mouth;
        drop.hub = hub;
        // The drop raises this puzzle's stickerCompleteCounter; left null, the sticker would still
        // be placed but not counted.
        drop.puzzle = puzzle;
        return go;
    }

    private static GameObject Button(World world, SpriteBook book, Transform parent, string picture, Vector3 at, Action click)
    {
        var go = world.Create(picture, parent);
        go.Transform.Position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(picture, 2f);
        r.SortingOrder = 40;
        go.AddComponent<CircleCollider2D>().Radius = 1f;
        go.AddComponent<EndButton>().Clicked = click;
        // Starts hidden; the caller keeps the returned object in the puzzle so that it can be
        // shown later.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The body runs only when the template is instantiated, so each use makes a fresh stage wired
    /// to the same puzzle.
    /// </summary>
    private static Template NumberStage(SpriteBook book, PuzzleGame puzzle) => new("NumberBalloons", (world, parent) =>
    {
        var go = world.Create("NumberBalloons", parent);
        var numbers = go.AddComponent<NumberBalloon>();
        numbers.balloonTemplate = BalloonTemplates.NumberBalloon();
        // The same nine bodies that Pictures lists; taking more here would need that list extended
        // too.
        numbers.balloonSprites = [.. BalloonArt.BodyNames.Take(9).Select(n => BalloonArt.Body(book, n))];
        numbers.blastTemplate = BalloonTemplates.Bursts()[0];
        numbers.numberSprites = BalloonArt.Glyphs(book, PictureNames.Numbers);
        numbers.puzzle = puzzle;
        return go;
    });

    // The end celebration: a star flash over the clock, confetti raining and a crowd of face bubbles to pop.
    private static Template Bubbles(SpriteBook book) => new("FaceBubbles", (world, parent) =>
    {
        var go = world.Create("FaceBubbles", parent);
        // Both effects become children of the bubbles' object, so removing it takes the whole
        // celebration away.
        world.Instantiate(CelebrationTemplates.BigSparkStar(book), go.Transform);
        world.Instantiate(CelebrationTemplates.ConfettiShower(book), go.Transform);
        var bubbles = go.AddComponent<BubbleFace>();
        bubbles.bubbleTemplate = BalloonTemplates.Bubble();
        bubbles.faceSprites = [.. BalloonArt.Faces(book)];
        bubbles.blastTemplate = BalloonTemplates.Bursts()[0];
        bubbles.everySeconds = EndBubbleEvery;
        return go;
    });
}
