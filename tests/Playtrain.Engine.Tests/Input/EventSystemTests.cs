/*
 * Drives the world's pointer event dispatch from scripted input to handler calls and checks which
 * objects are told what, and in which order. Each test builds a fresh PointerScene, places 1 × 1
 * boxes on it and feeds a mouse or finger gesture, mostly through an InputScript. The recorders on
 * the boxes all write to the scene's single log, so the order of events on two different objects
 * can be compared as well. Positions are given in world units and turned into pixels by
 * PointerScene.Screen.
 */
using System.Numerics;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Input;

public class EventSystemTests
{
    [Fact]
    public void A_tap_with_a_finger_enters_presses_releases_clicks_once_and_leaves()
    {
        var s = new PointerScene();
        s.Box("ball", 0, 0);

        s.Finger.Tap(s.Screen(0.1f, 0.1f));

        Assert.Equal(["ball:enter", "ball:down", "ball:up", "ball:click1", "ball:exit"], s.Log);
    }

    [Theory]
    [InlineData(0, new[] { 1, 2 })]    // second tap 2 frames after the first press: a double tap
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(20, new[] { 1, 1 })]   // 0.37 s later: two single taps
    public void Taps_close_in_time_count_up(int idleFrames, int[] expectedCounts)
    {
        var s = new PointerScene();
        s.Box("ball", 0, 0);
        // Mouse builds a new InputScript on every read, so the local keeps both taps and the idle
        // frames on one script.
        var hand = s.Mouse;

        hand.Tap(s.Screen(0, 0));
        // A tap takes two frames, so 20 idle frames put the second press 22 frames after the
        // first: 22 / 60 ≈ 0.37 s, too late to count as a double tap.
        hand.Idle(idleFrames);
        hand.Tap(s.Screen(0, 0));

        // Cuts off the "ball:click" prefix and parses the rest, so "ball:click2" gives 2.
        // Comparing the whole sequence checks the number of clicks along with their counts.
        var clicks = s.Log.Where(l => l.StartsWith("ball:click")).Select(l => int.Parse(l["ball:click".Length..]));
        Assert.Equal(expectedCounts, clicks);
    }

    [Fact]
    public void Taps_on_two_objects_do_not_count_as_a_double_click()
    {
        var s = new PointerScene();
        s.Box("a", -2, 0);
        s.Box("b", 2, 0);

        s.Mouse.Tap(s.Screen(-2, 0));
        s.Mouse.Tap(s.Screen(2, 0));

        // The taps follow each other as closely as a double tap would, yet the count starts again
        // on the second object. Contains matches whole lines, so "b:click2" would not satisfy it.
        Assert.Contains("a:click1", s.Log);
        Assert.Contains("b:click1", s.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_ends_with_up_then_drop_on_the_target_under_the_pointer_then_end(bool touch)
    {
        var s = new PointerScene();
        var piece = s.Box("piece", -3, 0);
        var target = s.Box("target", 3, 0);

        new InputScript(s.World, touch).Drag(s.Screen(-3, 0), s.Screen(3, 0), steps: 6);

        // Enter and exit are left out because the piece stays at x = -3 while the pointer moves
        // away, and only the press and drag order matters here.
        var pieceEvents = s.Log.Where(l => l.StartsWith("piece:") && l is not ("piece:enter" or "piece:exit")).ToList();
        Assert.Equal("piece:down", pieceEvents[0]);
        Assert.Equal("piece:begin", pieceEvents[1]);
        // Skip(2) passes over down and begin, SkipLast(2) over up and end; whatever lies between
        // must be a drag.
        Assert.All(pieceEvents.Skip(2).SkipLast(2), e => Assert.Equal("piece:drag", e));
        // Assert.All also passes on an empty sequence, so this count is what proves that drags
        // arrived.
        Assert.True(pieceEvents.Count(e => e == "piece:drag") >= 5);
        // Lines with "click" are let through on purpose: the exact match below then also proves
        // that a drag ends without a click on either object.
        var tail = s.Log.Where(l => l is "piece:up" or "target:drop" or "piece:end" || l.Contains("click")).ToList();
        Assert.Equal(["piece:up", "target:drop", "piece:end"], tail);
        Assert.Same(piece, target.GetComponent<PointerRecorder>()!.DroppedObject);
    }

    [Fact]
    public void A_move_below_the_threshold_is_still_a_tap()
    {
        var s = new PointerScene();
        s.Box("ball", 0, 0);

        // Nine pixels are 0.09 units at 100 pixels per unit, so the pointer stays under the drag
        // threshold and well inside the box, which reaches 0.5 units from its centre.
        s.Mouse.Drag(s.Screen(0, 0), s.Screen(0, 0) + new Vector2(9, 0), steps: 3);

        Assert.DoesNotContain("ball:begin", s.Log);
        Assert.Contains("ball:click1", s.Log);
    }

    [Fact]
    public void Pressing_on_one_object_and_releasing_on_another_clicks_neither()
    {
        var s = new PointerScene();
        s.Box("a", -2, 0);
        s.Box("b", 2, 0);
        var hand = s.Finger;

        hand.Press(s.Screen(-2, 0));
        hand.MoveTo(s.Screen(2, 0));
        hand.Release();

        // The up goes to the object that took the press, although the pointer is over "b" by then;
        // a click needs press and release on the same object.
        Assert.Contains("a:up", s.Log);
        Assert.DoesNotContain(s.Log, l => l.Contains("click"));
        Assert.DoesNotContain("b:down", s.Log);
    }

    [Fact]
    public void The_drop_uses_the_hit_taken_before_pointer_up_switches_the_dragged_collider_back_on()
    {
        var s = new PointerScene();
        var piece = s.Box("piece", 0, 0, order: 5);
        var target = s.Box("target", 3, 0, order: 1);
        piece.AddComponent<FollowWhileDragged>();
        var hand = s.Finger;

        // Each drag event moves the piece under the pointer and turns its collider off, which
        // leaves the target as the hit. The up handler turns the collider on again, and the
        // piece's order 5 beats the target's 1, so a hit taken after the up would find the piece
        // and the target would get no drop.
        hand.Drag(s.Screen(0, 0), s.Screen(3, 0), steps: 4);

        Assert.Contains("target:drop", s.Log);
        // Shows that the up handler did run, without which the drop above would say nothing about
        // the order of the two steps.
        Assert.True(piece.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_child_without_handlers_passes_events_to_its_nearest_handling_ancestor()
    {
        var s = new PointerScene();
        var parent = s.World.Create("parent");
        parent.AddComponent<PointerRecorder>().Log = s.Log;
        // The child has the collider but no recorder, the parent the recorder but no collider, so
        // a click can reach the parent only by way of the child.
        s.Box("child", 0, 0, record: false, parent: parent.Transform);

        s.Mouse.Tap(s.Screen(0, 0));

        Assert.Contains("parent:click1", s.Log);
    }

    [Theory]
    [InlineData("Default", 0, 0f, "UI", 0, 0f, "b")]          // higher sorting layer wins
    [InlineData("BaloonBg", 1, 0f, "Default", 9, 0f, "a")]    // layer beats order
    [InlineData("Default", 3, 0f, "Default", 2, 0f, "a")]     // then higher order
    [InlineData("Default", 0, -1f, "Default", 0, 0f, "a")]    // then smaller z
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "b")]     // then the newer object
    public void Stacked_objects_the_topmost_one_gets_the_press(string layerA, int orderA, float zA, string layerB, int orderB, float zB, string expected)
    {
        var s = new PointerScene();
        s.Box("a", 0, 0, layer: layerA, order: orderA, z: zA);
        s.Box("b", 0.2f, 0, layer: layerB, order: orderB, z: zB);

        // The boxes span x from -0.5 to 0.5 and from -0.3 to 0.7, so 0.1 lies inside both and only
        // the stacking decides.
        s.Mouse.Tap(s.Screen(0.1f, 0));

        Assert.Equal([$"{expected}:down"], s.Log.Where(l => l.EndsWith(":down")));
    }

    [Fact]
    public void A_disabled_collider_or_handler_lets_the_object_below_take_the_tap()
    {
        var s = new PointerScene();
        var off = s.Box("off", 0, 0, order: 9);
        off.GetComponent<BoxCollider2D>()!.Enabled = false;
        var mute = s.Box("mute", 0, 0, order: 1);
        // The two boxes are switched off in different ways: "off" can no longer be hit at all,
        // while "mute" is still hit but has no enabled handler to call.
        mute.GetComponent<PointerRecorder>()!.Enabled = false;

        s.Mouse.Tap(s.Screen(0, 0));

        Assert.Empty(s.Log);  // "mute" blocks what lies under it even with its handler off

        // An inactive object drops out of the hit test entirely, and "off" still has no collider,
        // so the new floor is reached in spite of its lowest order.
        mute.SetActive(false);
        s.Box("floor", 0, 0, order: 0);
        s.Mouse.Tap(s.Screen(0, 0));
        Assert.Contains("floor:click1", s.Log);
    }

    [Fact]
    public void An_object_destroyed_mid_drag_gets_nothing_more_and_nothing_breaks()
    {
        var s = new PointerScene();
        var piece = s.Box("piece", 0, 0);
        s.Box("target", 3, 0);
        var hand = s.Finger;

        hand.Press(s.Screen(0, 0));
        hand.MoveTo(s.Screen(1, 0));
        // The pointer is still held, so the piece goes away in the middle of its own drag.
        s.World.Destroy(piece);
        hand.MoveTo(s.Screen(3, 0));
        hand.Release();

        // The move to x = 1 logs the first drag before the piece is destroyed. After that line
        // nothing may come from the piece, not even the up or the end of the drag.
        var afterDestroy = s.Log.SkipWhile(l => l != "piece:drag").Skip(1);
        Assert.DoesNotContain(afterDestroy, l => l.StartsWith("piece:"));
    }

    [Fact]
    public void Switched_off_the_event_system_sends_nothing()
    {
        var s = new PointerScene();
        s.Box("ball", 0, 0);
        s.World.Events.Enabled = false;

        s.Finger.Tap(s.Screen(0, 0));

        Assert.Empty(s.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_fingers_on_two_objects_press_both_only_with_multi_touch(bool multi)
    {
        var s = new PointerScene();
        s.Box("a", -2, 0);
        s.Box("b", 2, 0);
        s.World.Input.MultiTouchEnabled = multi;

        // Both touches are fed before the single step, so they begin in the same frame and neither
        // has a head start beyond being fed first.
        s.World.Input.FeedTouch(0, s.Screen(-2, 0), TouchPhase.Began);
        s.World.Input.FeedTouch(1, s.Screen(2, 0), TouchPhase.Began);
        s.World.Step();

        Assert.Contains("a:down", s.Log);
        Assert.Equal(multi, s.Log.Contains("b:down"));
    }
}
