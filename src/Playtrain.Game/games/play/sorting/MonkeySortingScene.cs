/*
 * Assembles the objects of the monkey sorting scene around a single FruitsSorting component, which
 * the monkeys, outlines and slots point back to. Build creates the common game scene first, then
 * the root with its sounds, then monkeys, outlines, slots, hands, balloons and end buttons.
 * Monkeys come before outlines because each outline is handed its monkey. Monkey, Outline and Hand
 * return the component that Build stores on the game. Monkeys and hands leave here inactive and
 * the slots start at the waiting height, so it is left to the running game to bring them in.
 */
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Play.Shared;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>
/// The monkey sorting scene: the park, a small monkey on the left and a big one on the right, two fruit slots that
/// slide down from above, two outlines between the monkeys, the hint hands, the end buttons and the balloons.
/// </summary>
public static class MonkeySortingScene
{
    public const string Backdrop = "background.park.1";
    /// <summary>
    /// One face picture serves both monkeys; Build only asks for it at different heights, 2.3 and
    /// 3.6 units.
    /// </summary>
    public const string MonkeyPicture = "animal.monkeyface", HandPicture = "hand.point";

    /// <summary>The fruit kinds, one drawn per round.</summary>
    public static readonly IReadOnlyList<string> Fruits =
    [
        "fruit.apple", "fruit.banana", "fruit.orange", "fruit.pear", "fruit.strawberry", "fruit.watermelon", "fruit.pineapple",
        "fruit.grapes", "fruit.cherries", "fruit.peach", "fruit.lemon", "fruit.mango",
    ];

    /// <summary>Height of the big fruit picture (world units); the small one shows at 0.6 of it.</summary>
    public const float FruitHeight = 2.2f;

    // Places (world units): monkeys, outlines, where the slots show their fruit and where they wait above the view.
    public static readonly Vector3 SmallMonkeyAt = new(-6.1f, -1.7f, 0), BigMonkeyAt = new(5.9f, -1.0f, 0);
    public static readonly Vector3 SmallOutlineAt = new(-2.1f, -2.1f, 0), BigOutlineAt = new(1.9f, -1.8f, 0);
    /// <summary>
    /// Build makes one slot per entry, and the entry's index also names the slot object.
    /// </summary>
    public static readonly Vector3[] SlotPlaces = [new(-2.3f, 2.1f, 0), new(2.3f, 2.1f, 0)];
    public const float WaitingY = 8f;

    public static void Build(World world)
    {
        // Camera, the park, exit gate, message and banner panels, back key to the sub-menu
        GameScene.Create(world, MonkeySortingModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        var root = world.Create("FruitsSorting");
        using (world.Batch())
        {
            root.AddComponent<LeaveOnExit>();
            var game = root.AddComponent<FruitsSorting>();
            game.audioSource = root.AddComponent<AudioSource>();
            game.monkeyVoice = root.AddComponent<AudioSource>();
            // Entry i pairs the picture of fruit kind i with its ".shadow" picture. Both are
            // fetched at the same height so that the two cover each other when drawn at one place.
            game.fruitSprites = [.. Fruits.Select(f => (book.WithHeight(f, FruitHeight), book.WithHeight(f + ".shadow", FruitHeight)))];
            Sounds(world, game);

            // The two monkeys, hidden until they come in
            game.smallMonkey = Monkey(world, root.Transform, "SmallMonkey", SmallMonkeyAt, 2.3f, game, book);
            game.bigMonkey = Monkey(world, root.Transform, "BigMonkey", BigMonkeyAt, 3.6f, game, book);

            // The outlines, small and big
            game.smallDropItem = Outline(world, root.Transform, "SmallOutline", SmallOutlineAt, FruitsSorting.SmallSize.X, game, game.smallMonkey);
            // The big outline keeps scale 1, the full fruit size, while the small one takes its
            // scale from FruitsSorting.SmallSize, so a change of the small size carries over to
            // its outline.
            game.bigDropItem = Outline(world, root.Transform, "BigOutline", BigOutlineAt, 1f, game, game.bigMonkey);

            // The fruit slots, waiting above the view
            for (var i = 0; i < SlotPlaces.Length; i++)
            {
                var slot = world.Create("FruitSlot" + i, root.Transform);
                // Only the height differs from the shown place: slot 0 waits at (-2.3, 8) and has
                // (-2.3, 2.1) as its newPosition, so the way between them is straight down.
                slot.Transform.LocalPosition = SlotPlaces[i] with { Y = WaitingY };
                // The picture sits on a child without a sprite, because the fruit kind is not
                // known while the scene is built.
                var picture = world.Create("Fruit", slot.Transform).AddComponent<SpriteRenderer>();
                picture.SortingOrder = 20;
                slot.AddComponent<CircleCollider2D>().Radius = FruitSlot.FruitRadius;
                slot.AddComponent<Draggable>();
                var s = slot.AddComponent<FruitSlot>();
                s.fruitsSorting = game;
                s.newPosition = SlotPlaces[i];
                // The list follows the order of SlotPlaces, so entry 0 is the left slot and entry
                // 1 the right one.
                game.dragFruits.Add(s);
            }

            // Hint hands, the balloons and the end buttons
            game.HintHand = Hand(world, root.Transform, "HintHand", book);
            game.HintHand2 = Hand(world, root.Transform, "HintHand2", book);
            game.balloons = world.Create("Balloons", root.Transform).Transform;
            game.balloonsTemplate = Celebrations.Balloons(book, FruitsSorting.BalloonSeconds);
            (game.restart, game.next) = EndButtons.Build(world);
        }
    }

    /// <summary>
    /// Builds one monkey with its parts sized from its height, so a new height needs no other
    /// change. For 2.3 units the touch radius is 1.035 and the mouth sits 0.598 below the centre;
    /// for 3.6 they are 1.62 and 0.936.
    /// </summary>
    private static FeedingMonkey Monkey(World world, Transform parent, string name, Vector3 at, float height, FruitsSorting game, SpriteBook book)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = at;
        var face = go.AddComponent<SpriteRenderer>();
        face.Sprite = book.WithHeight(MonkeyPicture, height);
        face.SortingOrder = 2;
        go.AddComponent<CircleCollider2D>().Radius = height * 0.45f;
        var target = go.AddComponent<DropTarget>();
        // The monkey starts out closed to drops, while the outlines start with their drop target
        // on; something has to enable this one before a fruit can be dropped here.
        target.Enabled = false;
        var mouth = world.Create("Mouth", go.Transform);
        mouth.Transform.LocalPosition = new Vector3(0, -height * 0.26f, 0);
        var m = mouth.AddComponent<SpriteRenderer>();
        m.Sprite = book.WithHeight(MouthPainter.Mouth, height * 0.26f);
        m.SortingOrder = 3;
        mouth.SetActive(false);
        var puzzled = world.Create("Puzzled", go.Transform);
        var p = puzzled.AddComponent<SpriteRenderer>();
        // The puzzled picture has the height and centre of the face and lies one order above it,
        // so it covers the face when shown. It shares order 3 with the mouth.
        p.Sprite = book.WithHeight(MouthPainter.Puzzled, height);
        p.SortingOrder = 3;
        puzzled.SetActive(false);
        var monkey = go.AddComponent<FeedingMonkey>();
        monkey.fruitsSorting = game;
        monkey.mouth = mouth;
        monkey.puzzled = puzzled;
        monkey.home = at;
        // Switched off last, once the components and references are in place, so the monkey is
        // complete when it is first activated.
        go.SetActive(false);
        return monkey;
    }

    /// <summary>
    /// Builds one outline: a drop area on the parent object, with the silhouette and the fruit
    /// image as two child layers.
    /// </summary>
    private static FruitOutline Outline(World world, Transform parent, string name, Vector3 at, float scale, FruitsSorting game, FeedingMonkey? monkey)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = at;
        // The parent itself is not scaled, only its layers are, so the scale has to be multiplied
        // into the radius here. The factor 1.15 makes the drop area 15 percent wider than the
        // fruit radius at that scale.
        go.AddComponent<CircleCollider2D>().Radius = FruitSlot.FruitRadius * scale * 1.15f;
        go.AddComponent<DropTarget>();
        // Dragging starts disabled: at first the outline can only receive a fruit, not be moved.
        go.AddComponent<Draggable>().Enabled = false;
        SpriteRenderer Layer(string layer, int order, Color color)
        {
            var child = world.Create(layer, go.Transform);
            child.Transform.LocalScale = new Vector3(scale, scale, 1);
            var r = child.AddComponent<SpriteRenderer>();
            r.SortingOrder = order;
            r.Color = color;
            return r;
        }
        var outline = go.AddComponent<FruitOutline>();
        // The outline layer is drawn at order 5 and the image at 6, above the monkeys (2 and 3)
        // and below the slot fruit at 20.
        outline.outline = Layer("Outline", 5, new Color(1, 1, 1, 0.8f));
        outline.image = Layer("Image", 6, Color.White);
        outline.fruitsSorting = game;
        outline.monkey = monkey;
        return outline;
    }

    private static HintHand Hand(World world, Transform parent, string name, SpriteBook book)
    {
        var go = world.Create(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(HandPicture, 1.3f);
        // Order 40 puts the hand in front of the slot fruit at 20.
        r.SortingOrder = 40;
        var hand = go.AddComponent<HintHand>();
        go.SetActive(false);
        return hand;
    }

    /// <summary>
    /// Looks up the clips and stores them on the game. A lookup may give null, so the fields can be
    /// empty.
    /// </summary>
    private static void Sounds(World world, FruitsSorting g)
    {
        AudioClip? Clip(string name) => GameSounds.Clip(world, name);
        g.dragRightSound = Clip(SoundNames.Right);
        g.monkeyOpenMouthSound = Clip(RecordedNames.Animal("chimp"));
        g.monkeyNoSound = Clip(SoundNames.Wrong);
        g.monkeyEntranceSound = Clip(RecordedNames.Animal("monkey"));
        g.monkeyChewingSound = Clip(RecordedNames.Crunch);
        g.apearSound = Clip(SoundNames.Swish);
        g.cheerSound = Clip(RecordedNames.Applause);
        g.popOutSound = Clip(SoundNames.Pop);
    }

    /// <summary>
    /// These are the same eight names that Sounds looks up; the module declares its clips from this
    /// list, so a sound added there belongs here too.
    /// </summary>
    public static readonly IReadOnlyList<string> Clips =
    [
        SoundNames.Right, RecordedNames.Animal("chimp"), SoundNames.Wrong, RecordedNames.Animal("monkey"), RecordedNames.Crunch, SoundNames.Swish,
        RecordedNames.Applause, SoundNames.Pop,
    ];
}
