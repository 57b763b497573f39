/*
 * Drives value tweens through a world frame by frame and pins down the frame on which they start,
 * pass halfway and finish. Sixty steps make one second, so a 1 s tween must still be running after
 * 59 and be done after one more; the other frame counts follow from that. The tweens come from
 * transform and sprite helpers such as MoveTo, or from world.Tweens.To with a getter and setter
 * over a local variable. Values move only while the world steps, so a test can change one by hand
 * in between and see whether the tween notices.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Tests.Tweening;

public class ValueTweenTests
{
    /// <summary>
    /// The eases include ones that overshoot or swing back, such as InBack and OutElastic. Whatever
    /// the curve, the last frame has to give the end value itself, not start plus scaled change,
    /// which can miss it by a rounding error.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutSine)]
    public void A_move_lands_exactly_on_its_end_and_completes_once(Ease ease)
    {
        var world = TestWorld.New();
        var car = world.Create("Car").Transform;
        car.Position = new Vector3(1.1f, 0.2f, 0);
        var end = new Vector3(-0.3f, -2.7f, 0.5f); // 1.1 + (−0.3 − 1.1) is not −0.3 in floats
        var completes = 0;
        var tween = car.MoveTo(end, 1f).SetEase(ease).OnComplete(() => completes++);

        world.StepFrames(59);
        Assert.False(tween.IsComplete);
        Assert.NotEqual(end, car.Position);

        world.Step();
        Assert.Equal(end, car.Position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completes);

        car.Position = Vector3.Zero; // the finished tween no longer writes
        world.StepFrames(10);
        Assert.Equal(Vector3.Zero, car.Position);
        Assert.Equal(1, completes);
    }

    private sealed class MovesOnStart : Component
    {
        /// <summary>
        /// Null until Start has run, which happens inside the first Step.
        /// </summary>
        public ValueTween<Vector3>? Tween;
        protected override void Start() => Tween = Transform.LocalMoveTo(new Vector3(6, 0, 0), 1f).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Takes 61 steps in all: the frame that creates the tween only shows its start value, and the
    /// one-second run fills the 60 frames after it.
    /// </summary>
    [Fact]
    public void A_tween_made_during_a_frame_shows_its_start_then_ends_sixty_frames_later()
    {
        var world = TestWorld.New();
        var go = world.Create("Hand");
        go.Transform.LocalPosition = new Vector3(1, 0, 0);
        var mover = go.AddComponent<MovesOnStart>();

        world.Step();
        Assert.True(mover.Tween!.IsStarted);
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.LocalPosition);

        world.StepFrames(59);
        Assert.False(mover.Tween.IsComplete);
        world.Step();
        Assert.Equal(new Vector3(6, 0, 0), go.Transform.LocalPosition);
        Assert.True(mover.Tween.IsComplete);
    }

    public enum Start { Current, From, FromRelative, Relative }

    /// <summary>
    /// With a linear ease, 30 of 60 frames give the mean of both ends. FromRelative starts at 10 −
    /// 6 = 4 and passes (4 + 20) / 2 = 12; Relative ends at 10 + 20 = 30 and passes 20.
    /// </summary>
    [Theory]
    [InlineData(Start.Current, 10f, 20f, 15f)]
    [InlineData(Start.From, 0f, 20f, 10f)]          // From(0)
    [InlineData(Start.FromRelative, 4f, 20f, 12f)]  // current 10, offset −6
    [InlineData(Start.Relative, 10f, 30f, 20f)]     // end 20 taken as a change
    public void Start_and_end_values_follow_the_from_and_relative_settings(Start start, float expectedStart, float expectedEnd, float expectedHalfway)
    {
        var world = TestWorld.New();
        var v = 10f;
        var tween = world.Tweens.To(() => v, x => v = x, 20f, 1f).SetEase(Ease.Linear);
        _ = start switch
        {
            Start.From => tween.From(0f),
            Start.FromRelative => tween.FromRelative(-6f),
            Start.Relative => tween.SetRelative(),
            _ => tween,
        };

        world.StepFrames(30);
        Assert.Equal(expectedStart, tween.StartValue);
        Assert.Equal(expectedEnd, tween.EndValue);
        Assert.Equal(expectedHalfway, v, 3);
        world.StepFrames(30);
        Assert.Equal(expectedEnd, v);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var world = TestWorld.New();
        var v = 0f;
        var started = 0;
        world.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        world.StepFrames(15);
        Assert.Equal(0, started);
        v = 4f; // something else moves the value during the delay

        // Completes the 30 frames of delay, so the tween starts here, reads 4 and leaves v there.
        // Thirty frames later it is at (4 + 10) / 2 = 7.
        world.StepFrames(15);
        Assert.Equal(1, started);
        Assert.Equal(4f, v, 3);
        world.StepFrames(30);
        Assert.Equal(7f, v, 3);
        world.StepFrames(30);
        Assert.Equal(10f, v);
    }

    /// <summary>
    /// A loop is 30 frames, so frame 40 is a third into loop two. Restart plays 0 to 10 again and
    /// shows 3.33, Yoyo runs back and shows 10 − 3.33, and Incremental builds on the first loop's
    /// 10 and shows 13.33.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Restart, 3.3333f, 10f)]
    [InlineData(2, LoopType.Yoyo, 6.6667f, 0f)]
    [InlineData(3, LoopType.Yoyo, 6.6667f, 10f)]
    [InlineData(3, LoopType.Incremental, 13.3333f, 30f)]
    public void Loops_play_by_their_type_and_end_exactly(int loops, LoopType type, float atTwoThirdsOfASecond, float expectedEnd)
    {
        var world = TestWorld.New();
        var v = 0f;
        var completes = 0;
        var tween = world.Tweens.To(() => v, x => v = x, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completes++);

        world.StepFrames(40); // a third into the second loop
        Assert.Equal(atTwoThirdsOfASecond, v, 3);

        // Stops one frame short of the end: for two loops, 40 + (2 × 30 − 41) = 59 of 60.
        world.StepFrames(loops * 30 - 41);
        Assert.False(tween.IsComplete);
        world.Step();
        Assert.Equal(expectedEnd, v);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Endless_loops_keep_going_until_killed()
    {
        var world = TestWorld.New();
        var v = 0f;
        var tween = world.Tweens.To(() => v, x => v = x, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        world.StepFrames(615); // 20.5 loops: half way back down
        Assert.True(tween.IsPlaying);
        // No ease is set above, so this range depends on the default one; a linear ease would be
        // at 0.5 here.
        Assert.InRange(v, 0.7f, 0.8f);
        tween.Kill();
        world.Step();
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_speed_based_move_takes_distance_over_speed_seconds()
    {
        var world = TestWorld.New();
        var t = world.Create("Sticker").Transform;
        // With SetSpeedBased the 2 is units per second, not seconds: 4 units / 2 = 2 s, or 120
        // frames.
        var tween = t.MoveTo(new Vector3(0, 4, 0), 2f).SetSpeedBased().SetEase(Ease.Linear);

        world.StepFrames(119);
        Assert.Equal(2f, tween.Duration, 5);
        Assert.False(tween.IsComplete);
        world.Step();
        Assert.Equal(new Vector3(0, 4, 0), t.Position);
    }

    [Fact]
    public void Fading_changes_only_alpha_and_colouring_lands_on_the_colour()
    {
        var world = TestWorld.New();
        var sprite = world.Create("Bg").AddComponent<Playtrain.Engine.Rendering.SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        sprite.FadeTo(0.25f, 0.5f);
        world.StepFrames(30);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.Color);

        // OutBack overshoots its target on the way, so equality after 30 frames shows that the
        // last write is the exact colour.
        sprite.ColorTo(Color.Red, 0.5f).SetEase(Ease.OutBack);
        world.StepFrames(30);
        Assert.Equal(Color.Red, sprite.Color);
    }
}
