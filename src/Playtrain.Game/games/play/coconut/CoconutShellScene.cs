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
using Playtrain.Game.Games.Play.Shared;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>
/// The coconut shell scene: the park, a palm with a monkey on the right, the ball-hiding monkey above three coconut
/// shells lying in a row between the swap heights, the end buttons and the celebration bubbles; its own ad component.
/// </summary>
public static class CoconutShellScene
{
    public const string Backdrop = "background.park.2";
    public const string MonkeyPicture = "animal.monkey", TreeMonkeyPicture = "animal.monkeyface", BallPicture = "toy.ball";

    /// <summary>Where the three coconuts rest (world units); the first receives the ball.</summary>
    public static readonly Vector3[] CoconutPlaces = [new(0, -0.7f, 0), new(-4.2f, -0.7f, 0), new(4.2f, -0.7f, 0)];

    /// <summary>The ball in the hiding monkey's hands, above the first coconut.</summary>
    public static readonly Vector3 BallHome = new(0, 2.05f, 0);

    public static void Build(World world)
    {
        // Camera, the park, exit gate, message and banner panels, back key to the sub-menu
        GameScene.Create(world, CoconutShellModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        var root = world.Create("CoconutGame");
        using (world.Batch())
        {
            root.AddComponent<LeaveOnExit>();
            var controller = root.AddComponent<CoconutShellGame>();
            controller.audioSource = root.AddComponent<AudioSource>();
            Sounds(world, controller);

            // The palm on the right and its monkey
            Picture(world, root.Transform, "Palm", CoconutPainter.Palm, 8.2f, new Vector3(6.9f, -0.6f, 0), -20);
            var treeMonkeyGo = Picture(world, root.Transform, "TreeMonkey", TreeMonkeyPicture, 1.7f, new Vector3(6.75f, 1.75f, 0), -15);
            var treeMonkey = treeMonkeyGo.GameObject.AddComponent<TreeMonkey>();
            treeMonkey.shellGame = controller;

            // The hiding monkey and the ball in its hands
            var monkeyGo = Picture(world, root.Transform, "Monkey", MonkeyPicture, 2.5f, new Vector3(0, 3.05f, 0), -10).GameObject;
            var monkey = monkeyGo.AddComponent<CoconutMonkey>();
            monkey.shellGame = controller;
            controller.monkey = monkey;
            var dropped = Picture(world, root.Transform, "DroppedBall", BallPicture, 0.8f, BallHome, 0).GameObject;
            dropped.AddComponent<MoveObject>();

            // The three coconuts; the first holds the ball marker the dropped ball lights up
            var swap = root.AddComponent<SwapObjects>();
            var coconuts = CoconutPlaces.Select((at, i) => Coconut(world, root.Transform, i, at)).ToArray();
            var first = coconuts[0];
            (swap.coconut1, swap.coconut2, swap.coconut3) = (first.Root, coconuts[1].Root, coconuts[2].Root);
            swap.droppedBall = dropped;
            (swap.ballMarker, swap.ballOut) = (first.Marker, first.Ball);
            swap.monkey = monkey;
            swap.shellGame = controller;
            dropped.GetComponent<MoveObject>()!.ball = first.Marker;
            controller.coconuts = swap;
            controller.pickedBall = first.Ball;
            foreach (var c in coconuts)
            {
                var touch = c.Root.GetComponent<TouchCoconut>()!;
                touch.swapObjects = swap;
                touch.monkey = monkey;
                touch.treeMonkey = treeMonkey;
                touch.shellGame = controller;
            }
            first.Root.GetComponent<TouchCoconut>()!.ball = first.Marker;

            // Celebration bubbles and the end buttons
            var bubbles = world.Create("Bubbles", root.Transform);
            controller.bubbles = bubbles.Transform;
            controller.bubbleTemplate = CelebrationBubbles(book);
            (controller.restartBtn, controller.nextBtn) = EndButtons.Build(world);
        }
    }

    /// <summary>A coconut: the shell, the ball marker and the ball that comes out; mover, touch area, tap, poses.</summary>
    private static (GameObject Root, GameObject Marker, GameObject Ball) Coconut(World world, Transform parent, int index, Vector3 at)
    {
        var go = world.Create("Coconut" + (index + 1), parent);
        go.Transform.Position = at;
        var shell = Picture(world, go.Transform, "Shell", CoconutPainter.Shell, 1.9f, Vector3.Zero, 1);
        var marker = Picture(world, go.Transform, "BallMarker", BallPicture, 0.8f, new Vector3(0, -0.3f, 0), 0);
        marker.GameObject.SetActive(false);
        var ball = Picture(world, go.Transform, "Ball", BallPicture, 0.8f, Vector3.Zero, 0);
        ball.GameObject.AddComponent<MoveObject>();
        ball.GameObject.SetActive(false);

        go.AddComponent<MoveObject>();
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = 1.05f;
        area.Enabled = false;
        go.AddComponent<TouchCoconut>();
        var lift = go.AddComponent<CoconutLift>();
        lift.shell = shell.Transform;
        lift.marker = marker;
        return (go, marker.GameObject, ball.GameObject);
    }

    private static SpriteRenderer Picture(World world, Transform parent, string name, string picture, float height, Vector3 at, int order) =>
        ScenePicture.Add(world, parent, name, SpriteBook.Of(world).WithHeight(picture, height), at, order);

    /// <summary>A bubble stream with faces, popped by a tap, for the end of a game.</summary>
    public static Template CelebrationBubbles(SpriteBook book) => new("BubbleFace", (world, parent) =>
    {
        var root = world.Create("BubbleFace", parent);
        var face = root.AddComponent<BubbleFace>();
        face.bubbleTemplate = BalloonTemplates.Bubble();
        face.blastTemplate = BalloonTemplates.Bursts()[0];
        face.faceSprites = [.. BalloonArt.Faces(book)];
        return root;
    });

    private static void Sounds(World world, CoconutShellGame c)
    {
        AudioClip? Clip(string name) => GameSounds.Clip(world, name);
        c.ballDropSound = Clip(SoundNames.Pop);
        c.monkeyEntranceSound = Clip(RecordedNames.Animal("monkey"));
        c.swishSound = Clip(SoundNames.Swish);
        c.whooshSound = Clip(SoundNames.Whoosh);
        c.whistleSound = Clip(RecordedNames.Whistle);
        c.wrongSound = Clip(SoundNames.Wrong);
        c.rightSound = Clip(SoundNames.Right);
        c.monkeyNoiseSound = Clip(RecordedNames.Animal("chimp"));
        c.yaySound = Clip(RecordedNames.Crowd);
        c.cheerSound = Clip(RecordedNames.Applause);
    }

    public static readonly IReadOnlyList<string> Clips =
    [
        SoundNames.Pop, RecordedNames.Animal("monkey"), SoundNames.Swish, SoundNames.Whoosh, RecordedNames.Whistle, SoundNames.Wrong,
        SoundNames.Right, RecordedNames.Animal("chimp"), RecordedNames.Crowd, RecordedNames.Applause,
    ];
}
