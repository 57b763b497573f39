/*
 * Tests what happens to a tween when something cuts in on it: an early kill or completion, a
 * destroyed target, stopped time or a pause. Most tests start tweens in a fresh world, step to a
 * known point, interfere, then step on to show that nothing further happens or that play resumes
 * correctly. Counters in OnComplete and OnKill tell the two ways of ending apart. The last test
 * measures the memory that running tweens allocate.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    /// <summary>
    /// The first three values act on the tween itself, the next two find it by its target through
    /// world.Tweens, and KillAll needs no target.
    /// </summary>
    public enum Ending { Kill, KillCompleting, Complete, RunnerKillByObject, RunnerCompleteByTransform, KillAll }

    [Theory]
    [InlineData(Ending.Kill, 30, false)]
    [InlineData(Ending.KillCompleting, 30, true)]
    [InlineData(Ending.Complete, 30, true)]
    [InlineData(Ending.Complete, 0, true)] // before it even started
    [InlineData(Ending.RunnerKillByObject, 30, false)]
    [InlineData(Ending.RunnerCompleteByTransform, 30, true)]
    [InlineData(Ending.KillAll, 30, false)]
    public void Ending_a_move_early(Ending how, int framesBefore, bool jumpsToEnd)
    {
        var world = TestWorld.New();
        var go = world.Create("Tile");
        var completes = 0;
        var kills = 0;
        // With no frames stepped, a 0.5 s delay is set as well, so Complete meets a tween that is
        // still waiting to start.
        var tween = go.Transform.MoveTo(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(framesBefore == 0 ? 0.5f : 0f)
            .OnComplete(() => completes++).OnKill(() => kills++);
        world.StepFrames(framesBefore);

        switch (how)
        {
            case Ending.Kill: tween.Kill(); break;
            case Ending.KillCompleting: tween.Kill(complete: true); break;
            case Ending.Complete: tween.Complete(); break;
            // The return value counts the tweens that were ended. The move was started on the
            // Transform, yet the GameObject finds it too.
            case Ending.RunnerKillByObject: Assert.Equal(1, world.Tweens.Kill(go)); break;
            case Ending.RunnerCompleteByTransform: Assert.Equal(1, world.Tweens.Complete(go.Transform)); break;
            case Ending.KillAll: world.Tweens.KillAll(); break;
        }

        // Linear from 0 to 4 over 1 s is 2 after 30 frames. The row with no frames jumps to the
        // end, so 2 holds for the rows that stop.
        var expectedX = jumpsToEnd ? 4f : 2f;
        Assert.Equal(expectedX, go.Transform.Position.X, 4);
        Assert.Equal(jumpsToEnd ? 1 : 0, completes);
        // OnKill runs once whichever way the tween ends, also after completion.
        Assert.Equal(1, kills);
        Assert.False(world.Tweens.IsTweening(go));

        // Long enough for the move to have finished, so a tween still alive would show up in the
        // position or the counts.
        world.StepFrames(60);
        Assert.Equal(expectedX, go.Transform.Position.X, 4);
        Assert.Equal(jumpsToEnd ? 1 : 0, completes);
        Assert.Equal(1, kills);
    }

    [Fact]
    public void Tweens_on_a_destroyed_object_are_killed_without_touching_it()
    {
        var world = TestWorld.New();
        var balloon = world.Create("Balloon");
        var sprite = balloon.AddComponent<SpriteRenderer>();
        var other = world.Create("Other").Transform;
        var completes = 0;
        var kills = 0;
        balloon.Transform.MoveTo(new Vector3(0, 5, 0), 1f).OnComplete(() => completes++).OnKill(() => kills++);
        sprite.FadeTo(0f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        balloon.Transform.ShakeScale(1f, 0.4f).OnComplete(() => completes++).OnKill(() => kills++);
        // One part belongs to the balloon and one to another object, so destroying the balloon
        // must drop the first and let the second play to its end.
        var seq = world.Tweens.Sequence()
            .Append(balloon.Transform.ScaleTo(2f, 0.5f).OnComplete(() => completes++))
            .Join(other.MoveTo(new Vector3(1, 0, 0), 1f));

        world.StepFrames(10);
        world.Destroy(balloon);
        var ex = Record.Exception(() => world.StepFrames(60));

        Assert.Null(ex);
        Assert.Equal(0, completes);
        // The move, the fade and the shake. The ScaleTo inside the sequence has no OnKill and is
        // not counted.
        Assert.Equal(3, kills);
        Assert.False(world.Tweens.IsTweening(balloon));
        Assert.True(seq.IsComplete); // the rest of the sequence played on
        Assert.Equal(new Vector3(1, 0, 0), other.Position);
    }

    /// <summary>
    /// Half a second of a linear 0 to 4 move gives 2 when the tween ignores TimeScale, and 0 when
    /// it follows it.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void With_time_stopped_only_unscaled_tweens_move(bool unscaled, float expectedAfterHalfASecond)
    {
        var world = TestWorld.New();
        world.Time.TimeScale = 0f;
        var v = 0f;
        world.Tweens.To(() => v, x => v = x, 4f, 1f).SetEase(Ease.Linear).SetUnscaledTime(unscaled);
        world.StepFrames(30);
        Assert.Equal(expectedAfterHalfASecond, v, 3);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_resumes_where_it_was()
    {
        var world = TestWorld.New();
        var v = 0f;
        var tween = world.Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        world.StepFrames(30);
        tween.Pause();
        world.StepFrames(30);
        Assert.Equal(0.5f, v, 3);
        Assert.False(tween.IsPlaying);
        tween.Play();
        // 30 + 29 frames have been played, one short of the full second, so the 30 paused frames
        // must not count. The next step completes it.
        world.StepFrames(29);
        Assert.False(tween.IsComplete);
        world.Step();
        Assert.Equal(1f, v);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var world = TestWorld.New();
        // The loops are endless, so the tweens keep running, and keep starting new passes,
        // throughout both counted stretches.
        for (var i = 0; i < 100; i++)
        {
            var t = world.Create("Mover" + i).Transform;
            t.MoveXTo(5f, 1f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleTo(2f, 0.7f).SetLoops(-1, LoopType.Restart);
            t.ShakeRotation(0.9f, 30f).SetLoops(-1);
            world.Tweens.Sequence()
                .Append(t.LocalMoveYTo(1f, 0.3f))
                .AppendInterval(0.2f)
                .AppendCallback(() => { })
                .SetLoops(-1, LoopType.Yoyo);
        }
        // A warm-up of 2 s takes the tweens through their loop ends, so one-time allocations
        // happen before the measurement. Time and tweens are advanced directly instead of through
        // world.Step, which keeps the rest of the frame's work out of the figure.
        for (var i = 0; i < 120; i++) { world.Time.Advance(1 / 60f); world.Tweens.Update(); }

        // Counts this thread's allocations alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { world.Time.Advance(1 / 60f); world.Tweens.Update(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
