using System.Numerics;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Tests.Input;

namespace Playtrain.Engine.Tests.Physics;

public class FrontColliderTests
{
    /// <summary>Two overlapping boxes: layer, order and z of each; which one the child sees in front.</summary>
    [Theory]
    [InlineData("Default", 0, 0f, "UI", 0, 0f, "b")]          // higher sorting layer
    [InlineData("BaloonBg", 1, 0f, "Default", 9, 0f, "a")]    // layer beats order
    [InlineData("Default", 3, 0f, "Default", 2, 0f, "a")]     // the older drawn on top by its order
    [InlineData("Default", 0, -1f, "Default", 0, 0f, "a")]    // nearer the camera
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "b")]     // a full tie: the one drawn later
    public void The_point_query_and_a_tap_both_find_the_collider_drawn_in_front(string layerA, int orderA, float zA, string layerB, int orderB, float zB, string front)
    {
        var s = new PointerScene();
        s.Box("a", 0, 0, layer: layerA, order: orderA, z: zA);
        s.Box("b", 0.2f, 0, layer: layerB, order: orderB, z: zB);

        Assert.Equal(front, s.World.Physics.OverlapPoint(new Vector2(0.1f, 0))!.Name);
        s.Mouse.Tap(s.Screen(0.1f, 0));
        Assert.Equal([$"{front}:click1"], s.Log.Where(l => l.Contains(":click")));
    }

    [Fact]
    public void A_collider_without_its_own_picture_takes_its_parents_place_in_the_drawing()
    {
        var s = new PointerScene();
        var back = s.Box("back", 0, 0, order: 1);
        var front = s.Box("front", 5, 5, record: false, order: 2);
        var hit = s.World.Create("hit area", front.Transform);
        hit.Transform.Position = Vector3.Zero;
        hit.AddComponent<BoxCollider2D>();

        Assert.Same(hit, s.World.Physics.OverlapPoint(Vector2.Zero)!.GameObject);
        Assert.NotSame(back, s.World.Physics.OverlapPoint(Vector2.Zero)!.GameObject);
    }
}
