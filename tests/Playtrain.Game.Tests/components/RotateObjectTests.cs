/*
 * Checks both modes of RotateObject: turning without pause, and one full turn per tap. Wheel
 * builds a tappable wheel with a sound under a holder that may itself be turned, and Angle reads
 * the resulting world angle folded into 0 to 360. Speed is in degrees per frame, so the tests step
 * by frames and not by seconds.
 */
using System.Numerics;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class RotateObjectTests
{
    private static (Stage, RotateObject) Wheel(float speed, bool singleRotate, float parentAngle = 0)
    {
        var stage = new Stage();
        var holder = stage.World.Create("Holder");
        holder.Transform.LocalEulerAngles = new Vector3(0, 0, parentAngle);
        RotateObject wheel = null!;
        stage.Object("Wheel", new Vector3(2, 1, 0), parent: holder.Transform, wire: go =>
        {
            // Taps are found through the collider, so the single-turn tests depend on it.
            go.AddComponent<BoxCollider2D>();
            Stage.Sound(go, "whirr");
            wheel = go.AddComponent<RotateObject>();
            wheel.speed = speed;
            wheel.singleRotate = singleRotate;
        });
        return (stage, wheel);
    }

    /// <summary>The wheel's on-screen angle in degrees, 0…360.</summary>
    private static float Angle(RotateObject r) => MathF.Round((r.Transform.WorldAngleZ % 360f + 360f) % 360f, 2) % 360f;

    /// <summary>
    /// Ten frames at speed 2 give 20 degrees. At speed -3 they give -30, which Angle reports as
    /// 330.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 0f, 20f)]
    [InlineData(-3f, false, 0f, 330f)]
    [InlineData(2f, true, 0f, 0f)]
    [InlineData(2f, false, 90f, 20f)] // the angle is on screen: a parent turned 90° does not add to it
    public void Turning_all_the_time_adds_its_speed_each_frame_and_pauses_while_touches_are_blocked(float speed, bool blocked, float parentAngle, float after10Frames)
    {
        var (stage, wheel) = Wheel(speed, singleRotate: false, parentAngle);
        stage.TouchBlocked = blocked;

        stage.World.StepFrames(10);

        Assert.Equal(after10Frames, Angle(wheel));
    }

    [Fact]
    public void A_tap_on_the_wheel_gives_one_full_turn_with_its_sound_then_it_rests()
    {
        var (stage, wheel) = Wheel(10f, singleRotate: true);
        var hand = new InputScript(stage.World);
        stage.World.StepFrames(5);
        Assert.Equal(0f, Angle(wheel));

        hand.Press(hand.ToScreen(wheel.Transform.Position));
        stage.World.StepFrames(17);
        // At 10 degrees per frame this is 18 frames of turning, half of the 36 that a full turn
        // takes.
        Assert.Equal(180f, Angle(wheel));
        Assert.True(wheel.startSingleRotate);

        stage.World.StepFrames(18);
        Assert.False(wheel.startSingleRotate);
        // The stored angle goes back to 0 and does not stay at 360. The ten extra frames below
        // show that the wheel does not start again by itself.
        Assert.Equal(0f, wheel.angle);
        Assert.Equal(0f, Angle(wheel));
        stage.World.StepFrames(10);
        Assert.Equal(0f, Angle(wheel));
        Assert.Single(stage.Heard.PlaysOf("whirr"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tap_beside_the_wheel_or_while_touches_are_blocked_leaves_it_still(bool beside, bool blocked)
    {
        var (stage, wheel) = Wheel(10f, singleRotate: true);
        stage.TouchBlocked = blocked;
        var hand = new InputScript(stage.World);

        // The offset puts the tap at (5, 1), away from the wheel at (2, 1). Each row has a single
        // reason to fail: one misses the wheel, the other hits it while blocked.
        hand.TapWorld(wheel.Transform.Position + (beside ? new Vector3(3, 0, 0) : Vector3.Zero));
        stage.World.StepFrames(10);

        Assert.Equal(0f, Angle(wheel));
        Assert.False(stage.Heard.Heard("whirr"));
    }
}
