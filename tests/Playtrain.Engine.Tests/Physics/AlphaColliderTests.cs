/*
 * Checks hit testing against a picture's opacity, both by asking the collider directly and through
 * the world's point query, which also has to choose between overlapping colliders. The tests share
 * one small mask and vary the position, turn, scale and minimum size of the object that carries
 * it.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Physics;

public class AlphaColliderTests
{
    // A 4 × 4 mask whose top-left quarter is opaque, laid over a 2 × 2 area centred at (10, 0).
    private static readonly byte[] Corner = [255, 255, 0, 0, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>
    /// The area spans x 9 to 11 and y -1 to 1, so each mask pixel covers half a unit and the opaque
    /// quarter is x 9 to 10, y 0 to 1. The last point lies outside the area altogether.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0.5f, true)]
    [InlineData(9.1f, 0.9f, true)]
    [InlineData(10.5f, 0.5f, false)]
    [InlineData(9.5f, -0.5f, false)]
    [InlineData(10.5f, -0.5f, false)]
    [InlineData(8.5f, 0.5f, false)]
    public void A_point_hits_only_where_the_picture_is_opaque(float x, float y, bool hit)
    {
        using var world = new World();
        var go = world.Create("shape");
        go.Transform.Position = new Vector3(10, 0, 0);
        var shape = go.AddComponent<AlphaCollider2D>();
        shape.Mask = new AlphaMask(4, 4, Corner);
        shape.Size = new Vector2(2, 2);
        Assert.Equal(hit, shape.OverlapPoint(new Vector2(x, y)));
        Assert.Equal(hit ? shape : null, world.Physics.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void The_shape_turns_and_scales_with_its_object_and_lets_taps_through_to_what_lies_behind()
    {
        using var world = new World();
        var back = world.Create("back");
        back.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);
        var go = world.Create("shape");
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var shape = go.AddComponent<AlphaCollider2D>();
        shape.Mask = new AlphaMask(4, 4, Corner);
        // Turned a quarter left, the opaque top-left quarter lies bottom-left: x < 0, y < 0
        Assert.True(shape.OverlapPoint(new Vector2(-0.5f, -0.5f)));
        // Undoing the turn and the scale takes (-0.5, 0.5) to (0.25, 0.25), in the transparent
        // top-right quarter.
        Assert.False(shape.OverlapPoint(new Vector2(-0.5f, 0.5f)));
        Assert.Equal(back.GetComponent<BoxCollider2D>(), world.Physics.OverlapPoint(new Vector2(0.5f, 0.5f)));
    }

    [Theory]
    [InlineData(10.4f, 0.4f, "small")]   // the transparent part of a small shape
    [InlineData(11.4f, 0f, "small")]     // beside it, inside the minimum box
    [InlineData(9f, 0f, "big")]          // in the minimum box, but inside the neighbour's own shape
    [InlineData(10f, 1.6f, null)]        // beyond the minimum box
    public void A_small_shape_takes_its_minimum_box_but_never_from_a_neighbours_shape(float x, float y, string? hit)
    {
        // The big box reaches from x 6.9 to 9.1 and the small one's minimum box from 8.5 to 11.5.
        // They overlap at x = 9, where the real shape wins over the mere minimum box.
        using var world = new World();
        var big = world.Create("big");
        big.Transform.Position = new Vector3(8, 0, 0);
        big.AddComponent<BoxCollider2D>().Size = new Vector2(2.2f, 2.2f);
        var go = world.Create("small");
        go.Transform.Position = new Vector3(10, 0, 0);
        var shape = go.AddComponent<AlphaCollider2D>();
        shape.Mask = new AlphaMask(4, 4, Corner);
        shape.Size = new Vector2(1, 1);
        shape.MinimumSize = new Vector2(3, 3);
        Assert.Equal(hit, world.Physics.OverlapPoint(new Vector2(x, y))?.GameObject.Name);
        // The bounds must cover the minimum box and not just the 1 × 1 picture, as taps out there
        // count too.
        Assert.Equal(new Vector2(3, 3), shape.Bounds.Size);
    }

    /// <summary>
    /// A 4 × 4 mask needs 16 bytes; the constructor itself refuses 10.
    /// </summary>
    [Fact]
    public void Masks_of_the_wrong_size_fail_at_once() =>
        Assert.Throws<ArgumentException>(() => new AlphaMask(4, 4, new byte[10]));
}
