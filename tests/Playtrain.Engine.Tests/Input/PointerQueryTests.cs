/*
 * Checks PointerQuery, which is asked for the pointer's state instead of calling handlers, against
 * presses and slides made by an InputScript. Each test runs the same gesture once as mouse and
 * once as touch. The main camera is set up before any world point is turned into pixels, and the
 * queries are read straight after the press or move they ask about.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Input;

public class PointerQueryTests
{
    [Theory]
    [InlineData(false, InputPlatform.Desktop)]
    [InlineData(true, InputPlatform.Handheld)]
    public void A_press_is_read_from_the_hand_the_input_came_from(bool touch, InputPlatform platform)
    {
        using var world = new World(new WorldOptions { ScreenWidth = 1000, ScreenHeight = 1000 });
        Camera.CreateMain(world, 5f);
        var hand = new InputScript(world, useTouch: touch);
        var query = PointerQuery.Of(world);
        Vector3 at = default;
        var pressed = false;

        hand.Press(hand.ToScreen(new Vector3(2, 1, 0)));
        pressed = query.Pressed(out at);

        Assert.Equal(platform, world.Input.Platform);
        Assert.True(pressed);
        // Two decimals are compared because the point has gone from world to screen and back in
        // floats.
        Assert.Equal(2f, at.X, 2);
        Assert.Equal(1f, at.Y, 2);
        // The other hand's reading sees nothing
        Assert.False(query.Pressed(out _, touch ? InputPlatform.Desktop : InputPlatform.Handheld));
        Assert.False(query.Pressed(out _, InputPlatform.Other));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slide_hits_everything_it_crosses_and_a_tap_only_what_it_starts_on(bool touch)
    {
        using var world = new World(new WorldOptions { ScreenWidth = 1000, ScreenHeight = 1000 });
        Camera.CreateMain(world, 5f);
        var colliders = new[] { -3f, 0f, 3f }.Select(x =>
        {
            var go = world.Create("Target" + x);
            go.Transform.Position = new Vector3(x, 0, 0);
            return (Collider2D)go.AddComponent<CircleCollider2D>();
        }).ToArray();
        world.Step();
        var hand = new InputScript(world, useTouch: touch);
        var query = PointerQuery.Of(world);
        var slid = new HashSet<Collider2D>();
        var tapped = new HashSet<Collider2D>();

        hand.Press(hand.ToScreen(new Vector3(-3, 0, 0)));
        Note();
        // No reading is taken at x = 0, so the middle circle can be noted only if the query covers
        // the path between two positions and not just its end.
        hand.MoveTo(hand.ToScreen(new Vector3(3, 0, 0)));
        Note();
        hand.Release();

        // A HashSet promises no order, so the hits are sorted by X to match the array, which was
        // built from left to right.
        Assert.Equal(colliders, slid.OrderBy(c => c.Transform.Position.X));
        Assert.Equal([colliders[0]], tapped);

        // Adds to the sets, so the hits of both readings build up and a collider seen twice counts
        // once.
        void Note()
        {
            foreach (var c in colliders)
            {
                if (query.Slid(c, out _)) slid.Add(c);
                if (query.Tapped(c, out _)) tapped.Add(c);
            }
        }
    }
}
