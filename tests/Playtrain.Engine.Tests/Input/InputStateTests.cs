/*
 * Feeds raw mouse, key and touch changes into a world's input and checks what the getters report
 * frame by frame. The order is feed, Step, then read: changes fed between two steps show up in the
 * frames that follow. A press and release fed together are spread over two frames, so a tap
 * shorter than a frame is not lost. Each test makes its own world, so no held button or finger
 * carries over.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.Tests.Input;

public class InputStateTests
{
    private static World NewWorld() => new(new WorldOptions { Log = new RecordingLog() });

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_is_seen_down_then_up()
    {
        var world = NewWorld();
        var input = world.Input;
        var at = new Vector2(100, 50);

        input.FeedMouse(at, leftDown: true);
        input.FeedMouse(at, leftDown: false);
        world.Step();
        // Copies down, held and up into a tuple at once, because the next Step changes what the
        // getters return.
        var first = (input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0));
        world.Step();
        var second = (input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0));
        world.Step();
        var third = (input.GetMouseButtonDown(0), input.GetMouseButton(0), input.GetMouseButtonUp(0));

        // Down and up each last a single frame, and the button no longer counts as held in the
        // frame that reports the up.
        Assert.Equal((true, true, false), first);
        Assert.Equal((false, false, true), second);
        Assert.Equal((false, false, false), third);
        Assert.Equal(at, input.MousePosition);
    }

    [Fact]
    public void A_key_tapped_between_frames_is_seen_down_then_up()
    {
        var world = NewWorld();
        world.Input.FeedKey(Key.Escape, true);
        world.Input.FeedKey(Key.Escape, false);

        world.Step();
        Assert.True(world.Input.GetKeyDown(Key.Escape));
        Assert.True(world.Input.GetKey(Key.Escape));
        world.Step();
        Assert.True(world.Input.GetKeyUp(Key.Escape));
        Assert.False(world.Input.GetKey(Key.Escape));
        // Space was never fed, so this shows that the state is kept per key.
        Assert.False(world.Input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void A_finger_goes_through_its_phases_one_frame_each()
    {
        var world = NewWorld();
        var input = world.Input;
        var phases = new List<string>();
        // Runs one frame and notes the phase with the X movement since the frame before: going
        // from 10 to 15 gives "Moved5".
        void Frame(Action? feed = null)
        {
            feed?.Invoke();
            world.Step();
            phases.Add(input.TouchCount == 0 ? "none" : $"{input.GetTouch(0).Phase}{input.GetTouch(0).DeltaPosition.X}");
        }

        Frame(() => input.FeedTouch(7, new Vector2(10, 10), TouchPhase.Began));
        Frame(() => input.FeedTouch(7, new Vector2(15, 10), TouchPhase.Moved));
        // Nothing is fed here, yet the finger is still down and is reported as Stationary with no
        // movement.
        Frame();
        Frame(() => input.FeedTouch(7, new Vector2(15, 10), TouchPhase.Ended));
        Frame();
        // A touch that began and ended between frames still shows both phases.
        Frame(() => { input.FeedTouch(8, new Vector2(1, 1), TouchPhase.Began); input.FeedTouch(8, new Vector2(1, 1), TouchPhase.Ended); });
        Frame();
        // The short touch shows Began in the frame it was fed, Ended in the next, and is gone in
        // this third one.
        Frame();

        Assert.Equal(["Began0", "Moved5", "Stationary0", "Ended0", "none", "Began0", "Ended0", "none"], phases);
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 1, 0)]   // the second finger stays hidden even after the first one lifts
    public void Without_multi_touch_only_the_first_finger_is_reported(bool multi, int bothDown, int secondAlone)
    {
        var world = NewWorld();
        var input = world.Input;
        input.MultiTouchEnabled = multi;

        input.FeedTouch(0, new Vector2(10, 10), TouchPhase.Began);
        input.FeedTouch(1, new Vector2(90, 10), TouchPhase.Began);
        world.Step();
        // Read before the first finger lifts, since the steps below change the count.
        var counted = input.TouchCount;
        Assert.Equal(0, input.GetTouch(0).FingerId);
        input.FeedTouch(0, new Vector2(10, 10), TouchPhase.Ended);
        // The first frame still reports the lifted finger as Ended; the second drops it, leaving a
        // count of 1 with multi-touch and 0 without.
        world.StepFrames(2);

        Assert.Equal(bothDown, counted);
        Assert.Equal(secondAlone, input.TouchCount);
    }
}
