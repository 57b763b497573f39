using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Play.Shared;

namespace Playtrain.Game.Games.Play.Monsters;

/// <summary>
/// The monster bubble scene: the park with five holes in two staggered rows, a monster in each (shown only above
/// its hole's rim), and the parents of the floating bubbles and the falling monsters, in front of everything.
/// </summary>
public static class MonsterBubbleScene
{
    public const string Backdrop = "background.park.0";

    /// <summary>Hole centres (world units): the back row first, drawn behind the front row, both in the grass.</summary>
    public static readonly Vector3[] Holes = [new(-2.6f, -2.3f, 0), new(2.6f, -2.3f, 0), new(-5.2f, -3.4f, 0), new(0, -3.4f, 0), new(5.2f, -3.4f, 0)];

    /// <summary>Hole picture width and monster height, world units.</summary>
    public const float HoleWidth = 2.7f, MonsterHeight = 1.7f;

    public static IReadOnlyList<ThemeItem> Monsters => ThemeContent.Monsters;

    public static void Build(World world)
    {
        // Camera, the park, exit gate, message and banner panels, back key to the sub-menu
        GameScene.Create(world, MonsterBubbleModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        var root = world.Create("MonsterGame");
        using (world.Batch())
        {
            root.AddComponent<LeaveOnExit>();
            var game = root.AddComponent<MonsterGame>();
            game.monsterSprites = [.. Monsters.Select(m => book.WithHeight(m.Picture, MonsterHeight))];
            var recordings = RecordedSounds.Of(world);
            game.monsterClips = [.. Monsters.Select(m => ThemeContent.Clip(recordings, m))];

            // The holes and their monsters
            var bubble = BubbleTemplate(book);
            for (var i = 0; i < Holes.Length; i++) Hole(world, root.Transform, i, book, bubble, game);

            // Bubbles and falling monsters, in front of the holes
            game.bubblesParent = world.Create("Bubbles", root.Transform).Transform;
            game.droppingMonstersParent = world.Create("FallingMonsters", root.Transform).Transform;
        }
    }

    private static void Hole(World world, Transform parent, int index, SpriteBook book, Template bubble, MonsterGame game)
    {
        var holeHeight = HoleWidth * HolePainter.Height / HolePainter.Width;
        var order = index < 2 ? 0 : 10;
        var hole = world.Create("Hole" + index, parent);
        // The picture's opening sits 80 of its 400 pixels above its bottom; the hole object is the opening's centre.
        var pictureLift = holeHeight * (0.5f - 80f / HolePainter.Height);
        hole.Transform.Position = Holes[index];

        SpriteRenderer Layer(string name, string picture, int o)
        {
            var go = world.Create(name, hole.Transform);
            go.Transform.LocalPosition = new Vector3(0, pictureLift, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = book.WithHeight(picture, holeHeight);
            r.SortingOrder = o;
            return r;
        }
        Layer("Back", HolePainter.Back, order);
        Layer("Front", HolePainter.Front, order + 2);
        var mask = world.Create("Mask", hole.Transform);
        mask.Transform.LocalPosition = new Vector3(0, pictureLift, 0);
        mask.AddComponent<SpriteMask>().Sprite = book.WithHeight(HolePainter.Mask, holeHeight);

        // The monster, hidden below the rim until it rises
        var monster = world.Create("Monster" + index, hole.Transform);
        var bottom = new Vector3(0, -MonsterHeight * 0.5f - 0.55f, 0);
        monster.Transform.LocalPosition = bottom;
        var look = monster.AddComponent<SpriteRenderer>();
        look.SortingOrder = order + 1;
        look.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        monster.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.6f);
        monster.GetComponent<BoxCollider2D>()!.Enabled = false;
        monster.AddComponent<MoveObject>();
        var appear = monster.AddComponent<AudioSource>();
        appear.Clip = SoundKit.ClipOrNone(world, SoundNames.Appear);
        var c = monster.AddComponent<MonsterController>();
        c.game = game;
        c.monsterAppear = appear;
        c.monsterClick = monster.AddComponent<AudioSource>();
        c.bottomPosition = bottom;
        c.topPosition = new Vector3(0, MonsterHeight * 0.5f - 0.2f, 0);
        c.moveSpeed = 5f;
        c.bubbleTemplate = bubble;
        c.bubbleScale = new Vector3(1.25f, 1.25f, 1);
    }

    /// <summary>The bubble a caught monster floats up in: root → bubble (mover, touch area, burst, pop) → picture.</summary>
    private static Template BubbleTemplate(SpriteBook book) => new("MonsterBubble", (world, parent) =>
    {
        var root = world.Create("MonsterBubble", parent);
        var bubble = world.Create("bubble", root.Transform);
        var body = bubble.AddComponent<SpriteRenderer>();
        body.Sprite = book.WithHeight("bubble", 2f);
        body.SortingLayerName = MyConstants.BALLOON_LAYER;
        body.SortingOrder = 2;
        bubble.AddComponent<MoveObject>();
        bubble.AddComponent<CircleCollider2D>().Radius = 1f;
        var burst = bubble.AddComponent<BubbleBurst>();
        burst.blastTemplate = BalloonTemplates.Bursts()[0];
        burst.fallingMonsterTemplate = FallingMonster();
        bubble.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        var picture = world.Create("picture", bubble.Transform);
        picture.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1);
        var face = burst.picture = picture.AddComponent<SpriteRenderer>();
        face.SortingLayerName = MyConstants.BALLOON_LAYER;
        face.SortingOrder = 1;
        RisingParts.Add(root, bubble, face);
        return root;
    });

    private static Template FallingMonster() => new("FallingMonster", (world, parent) =>
    {
        var go = world.Create("FallingMonster", parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingLayerName = MyConstants.BALLOON_LAYER;
        r.SortingOrder = 3;
        go.AddComponent<MoveObject>();
        go.AddComponent<RotateObject>().speed = 2f;
        go.AddComponent<MonsterDrop>();
        return go;
    });
}
