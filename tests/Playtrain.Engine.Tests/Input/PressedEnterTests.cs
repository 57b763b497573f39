/*
 * Checks that the pressed-enter event fires when a held pointer comes onto an object, whichever of
 * the two moves, and not for a hovering mouse. Ball places a box with a PressedEnterRecorder on
 * the scene's log, and the tests compare that log after scripted moves.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Input;

public class PressedEnterTests
{
    private static GameObject Ball(PointerScene s, string name, float x)
    {
        // Without the usual PointerRecorder the log holds nothing but "held" lines, so the tests
        // can compare it whole.
        var go = s.Box(name, x, 0, record: false);
        go.AddComponent<PressedEnterRecorder>().Log = s.Log;
        return go;
    }

    [Fact]
    public void A_hovering_mouse_passes_over_everything_without_acting()
    {
        var s = new PointerScene();
        Ball(s, "a", -2);
        Ball(s, "b", 2);

        for (var x = -4f; x <= 4f; x += 0.5f) s.Mouse.MoveTo(s.Screen(x, 0));

        Assert.Empty(s.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_slide_acts_on_each_thing_it_comes_onto_once_per_arrival(bool touch)
    {
        var s = new PointerScene();
        Ball(s, "a", -2);
        Ball(s, "b", 2);
        var hand = new InputScript(s.World, touch);

        hand.Press(s.Screen(-4, 0));
        // Arriving at -2 logs "a", -1.8 is still inside it, 0 is empty, 2 logs "b", 2.2 is still
        // inside, and coming back to -2 logs "a" again. The new press below gives the fourth line.
        foreach (var x in new[] { -2f, -1.8f, 0f, 2f, 2.2f, -2f }) hand.MoveTo(s.Screen(x, 0));
        hand.Release();
        hand.Press(s.Screen(-2, 0));
        hand.Release();

        Assert.Equal(["a:held", "b:held", "a:held", "a:held"], s.Log);
    }

    [Fact]
    public void A_thing_moving_under_a_still_finger_is_acted_on_and_a_press_on_it_acts_after_the_down()
    {
        var s = new PointerScene();
        var a = Ball(s, "a", -3);
        a.AddComponent<PointerRecorder>().Log = s.Log;
        var hand = s.Finger;

        hand.Press(s.Screen(0, 0));
        a.Transform.Position = Vector3.Zero;
        // Moves to the point where the finger already is, so a frame passes in which only the ball
        // has changed place.
        hand.MoveTo(s.Screen(0, 0));
        hand.Release();
        hand.Press(s.Screen(0, 0));

        Assert.Equal(["a:enter", "a:held", "a:exit", "a:enter", "a:down", "a:held"],
            s.Log.Where(l => l is not "a:click1"));
    }
}
