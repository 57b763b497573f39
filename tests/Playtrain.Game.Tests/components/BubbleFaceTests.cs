/*
 * Checks the spawner that sends bubbles up beneath its own object: pace, stacking of faces, random
 * ranges, the blast handed on and the lifetime. Stream builds a stage with small templates, the
 * tests step time, and Collect copies new children into a list that outlives them. A probe takes
 * the place of the tappable bubble, except in the one test that uses the real component.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class BubbleFaceTests
{
    private static readonly Template Blast = new("Blast", (world, parent) => world.Create("Blast", parent));

    private static readonly Template Bubble = BubbleWith<BlastProbe>();

    // Root → bubble (body, mover, tap) → face.
    private static Template BubbleWith<TTap>() where TTap : Component, new() => new("Bubble", (world, parent) =>
    {
        var root = world.Create("BubbleRoot", parent);
        var body = world.Create("Bubble", root.Transform);
        body.AddComponent<SpriteRenderer>().Sprite = Stage.Picture("bubble");
        body.AddComponent<MoveObject>();
        body.AddComponent<TTap>();
        var face = world.Create("Face", body.Transform).AddComponent<SpriteRenderer>();
        face.Sprite = Stage.Picture("face.smile");
        // Records the body and face for this root; Face and the checks below get them back through
        // RisingParts.Of.
        RisingParts.Add(root, body, face);
        return root;
    });

    /// <summary>
    /// Builds a stream of probe bubbles and returns an empty list with it, for Collect to fill. A
    /// stopTime of 0 sets no early end: the first test still gets its eight bubbles over 9 s.
    /// </summary>
    private static (Stage, BubbleFace, List<GameObject>) Stream(float stopTime)
    {
        var stage = new Stage();
        BubbleFace stream = null!;
        stage.Object("Bubbles", Vector3.Zero, go =>
        {
            stream = go.AddComponent<BubbleFace>();
            stream.bubbleTemplate = Bubble;
            stream.blastTemplate = Blast;
            stream.faceSprites = [Stage.Picture("face.smile"), Stage.Picture("face.wink"), Stage.Picture("face.laugh")];
            stream.stopTime = stopTime;
        });
        var made = new List<GameObject>();
        return (stage, stream, made);
    }

    /// <summary>
    /// Adds only roots not yet listed, in child order, so repeated calls keep the list oldest
    /// first. Bubbles already destroyed stay in it, which lets a test check IsDestroyed later.
    /// </summary>
    private static void Collect(BubbleFace stream, List<GameObject> made)
    {
        foreach (var child in stream.Transform.Children)
            if (!made.Contains(child.GameObject)) made.Add(child.GameObject);
    }

    private static SpriteRenderer Face(GameObject root) => RisingParts.Of(root).picture!;

    [Fact]
    public void Bubbles_rise_one_every_1_1_s_with_faces_stacked_in_turn_and_bursting_into_the_blast()
    {
        var (stage, stream, made) = Stream(stopTime: 0);

        stage.World.StepSeconds(0.2);
        Assert.Empty(stream.Transform.Children);
        // Nothing has appeared by 0.2 s. From there each step of 1.1 s takes in one more bubble,
        // eight by 9.0 s, well within the 15 s that each one lives.
        for (var i = 0; i < 8; i++) { stage.World.StepSeconds(1.1); Collect(stream, made); }

        Assert.Equal(8, made.Count);
        // Orders climb by 2 and wrap after 11, so six bubbles in a row differ and the seventh
        // starts again at 1.
        Assert.Equal([1, 3, 5, 7, 9, 11, 1, 3], made.Select(b => Face(b).SortingOrder));
        Assert.All(made, root =>
        {
            Assert.Equal(new Vector3(1.5f, 1.5f, 1), root.Transform.LocalScale);
            var body = RisingParts.Of(root).body!;
            var mover = body.GetComponent<MoveObject>()!;
            Assert.True(body.Transform.Position.Y > -7.5f);
            Assert.Equal(15f, mover.newPosition.Y);
            Assert.InRange(mover.newPosition.X, -6.5f, 6.6f);
            Assert.InRange(mover.speed, 2f, 4f);
            Assert.Same(Blast, body.GetComponent<BlastProbe>()!.Blast);
            Assert.Contains(Face(root).Sprite!.TextureKey, new[] { "face.smile", "face.wink", "face.laugh" });
        });
        // Copies are made on the start line below the screen; only the bubble inside rises.
        Assert.All(made, root =>
        {
            Assert.InRange(root.Transform.Position.X, -8f, 7.9f);
            Assert.Equal(-7.5f, root.Transform.Position.Y);
        });
    }

    [Fact]
    public void A_real_tap_bubble_receives_the_blast_it_bursts_into()
    {
        using var stage = new Stage();
        var bubble = BubbleWith<Playtrain.Game.Games.Balloons.Shared.BubbleTap>();
        BubbleFace stream = null!;
        stage.Object("Bubbles", Vector3.Zero, go =>
        {
            stream = go.AddComponent<BubbleFace>();
            stream.bubbleTemplate = bubble;
            stream.blastTemplate = Blast;
            stream.faceSprites = [Stage.Picture("face.smile")];
        });

        // By 1.2 s the first bubble is out, so the search beneath the stream finds its tap
        // component.
        stage.World.StepSeconds(1.2);

        var tap = stream.GetComponentInChildren<Playtrain.Game.Games.Balloons.Shared.BubbleTap>()!;
        Assert.Same(Blast, tap.blastTemplate);
    }

    [Fact]
    public void A_stream_with_a_stop_time_ends_then_every_bubble_is_gone_15_s_after_it_was_made()
    {
        var (stage, stream, made) = Stream(stopTime: 3);

        stage.World.StepSeconds(3.1);
        Collect(stream, made);
        // The first bubble comes later than 0.2 s and the others follow 1.1 s apart, so a fourth
        // would fall after the stop at 3 s.
        Assert.Equal(3, made.Count);

        stage.World.StepSeconds(12);
        // At 15.1 s even the oldest bubble, made after 0.2 s, is younger than 15 s. At 18.1 s the
        // youngest, made by 3.1 s, has reached that age too.
        Assert.Equal(3, stream.Transform.ChildCount);
        stage.World.StepSeconds(3);
        Assert.Equal(0, stream.Transform.ChildCount);
        Assert.All(made, b => Assert.True(b.IsDestroyed));
    }
}
