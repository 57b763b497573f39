/*
 * Checks which points box and circle colliders cover once their objects are moved, turned, scaled
 * or parented, and which collider the world's point queries pick. Make builds the shapes in the
 * world held by the test class, and the assertions follow without a Step, so transform and enabled
 * changes have to count at once.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with an
    /// empty world.
    /// </summary>
    private readonly World _world = new(new WorldOptions { Log = new RecordingLog() });

    /// <summary>
    /// Gives a 2 × 1 box for "box" and a circle of radius 1 for any other name; the angle is in
    /// degrees around z.
    /// </summary>
    private Collider2D Make(string shape, float x, float y, float angle, float sx, float sy)
    {
        var go = _world.Create(shape);
        go.Transform.Position = new Vector3(x, y, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        go.Transform.LocalScale = new Vector3(sx, sy, 1);
        if (shape == "box") { var b = go.AddComponent<BoxCollider2D>(); b.Size = new Vector2(2, 1); return b; }
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 1;
        return c;
    }

    // A 2 × 1 box and a circle of radius 1, placed, turned and scaled; is the point inside?
    [Theory]
    [InlineData("box", 0, 0, 0, 1, 1, 0.95f, 0.45f, true)]
    [InlineData("box", 0, 0, 0, 1, 1, 0.5f, 0.6f, false)]
    [InlineData("box", 0, 0, 90, 1, 1, 0.4f, 0.9f, true)]     // turned upright
    [InlineData("box", 0, 0, 90, 1, 1, 0.9f, 0.4f, false)]
    [InlineData("box", 5, 2, 0, 2, 3, 6.9f, 3.4f, true)]      // moved and scaled: 4 × 3 around (5, 2)
    [InlineData("box", 5, 2, 0, 2, 3, 7.1f, 2f, false)]
    [InlineData("box", 0, 0, 45, 1, 1, 0.7f, 0.7f, true)]
    [InlineData("box", 0, 0, 45, 1, 1, 0.7f, -0.7f, false)]
    [InlineData("box", 0, 0, 0, -1, 1, -0.95f, 0f, true)]    // mirrored
    [InlineData("circle", 0, 0, 0, 1, 1, 0.7f, 0.7f, true)]
    [InlineData("circle", 0, 0, 0, 1, 1, 0.8f, 0.8f, false)]
    [InlineData("circle", 1, 1, 30, 2, 0.5f, 2.9f, 1f, true)] // stays round, radius × the larger scale
    [InlineData("circle", 1, 1, 30, 2, 0.5f, 1f, 3.1f, false)]
    public void A_point_is_inside_exactly_when_the_placed_shape_covers_it(string shape, float x, float y, float angle, float sx, float sy, float px, float py, bool inside)
    {
        // Turned by 90 degrees, the box's half sizes 1 and 0.5 change places, so (0.4, 0.9) is
        // inside and (0.9, 0.4) is not. The circle scaled by 2 and 0.5 gets radius 2 around (1, 1)
        // and ends at 3, so x = 2.9 is inside and y = 3.1 is not.
        var c = Make(shape, x, y, angle, sx, sy);

        Assert.Equal(inside, c.OverlapPoint(new Vector2(px, py)));
        // The collider is alone in its world, so the query must return it for a point inside and
        // something else, here null, for a point outside.
        Assert.Equal(inside, _world.Physics.OverlapPoint(new Vector2(px, py)) == c);
    }

    [Fact]
    public void A_child_collider_follows_its_parent_at_once_without_a_physics_step()
    {
        var parent = _world.Create("parent");
        var child = Make("circle", 1, 0, 0, 1, 1);
        // The parent is still at the origin with scale 1, so the child stays at (1, 0) when it is
        // attached.
        child.Transform.SetParent(parent.Transform);

        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        // The child's centre moves to 10 + 2 × 1 = 12 and its radius doubles to 2, which gives x
        // from 10 to 14 and y from -2 to 2.
        Assert.Equal(new ColliderBounds(new Vector2(10, -2), new Vector2(14, 2)), child.Bounds);
        Assert.Same(child, _world.Physics.OverlapPoint(new Vector2(13.5f, 0)));
    }

    [Fact]
    public void Point_queries_skip_disabled_colliders_and_inactive_objects()
    {
        var low = Make("box", 0, 0, 0, 1, 1);
        var off = Make("box", 0, 0, 0, 1, 1);
        var hidden = Make("circle", 0, 0, 0, 1, 1);
        off.Enabled = false;
        hidden.GameObject.SetActive(false);

        Assert.Equal([low], _world.Physics.OverlapPointAll(Vector2.Zero));

        off.Enabled = true;
        // Switching the collider on brings it back without a step, while "hidden" stays out
        // because its object is still inactive.
        Assert.Equal([low, off], _world.Physics.OverlapPointAll(Vector2.Zero));
    }

    [Fact]
    public void Of_stacked_colliders_the_point_query_returns_the_one_nearest_the_camera()
    {
        var back = Make("box", 0, 0, 0, 1, 1);
        var front = Make("box", 0, 0, 0, 1, 1);
        // A smaller z is nearer the camera, so -1 lies in front of 1.
        back.Transform.Position = new Vector3(0, 0, 1);
        front.Transform.Position = new Vector3(0, 0, -1);

        Assert.Same(front, _world.Physics.OverlapPoint(Vector2.Zero));
        Assert.Null(_world.Physics.OverlapPoint(new Vector2(5, 5)));
    }
}
