/*
 * Tests how a tween Sequence places its parts on one timeline and plays, loops, completes or stops
 * them. Tweens and callbacks write into a Probe, the world is stepped a known number of frames at
 * 60 a second, and the Probe is compared with values worked out from the timeline. Parts have to
 * be added before the first step, because a running sequence refuses changes.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Callbacks counts callbacks placed on the timeline, Completes the runs of the sequence's own
    /// OnComplete.
    /// </summary>
    private sealed class Probe
    {
        public float X, Y;
        public int Callbacks, Completes;
    }

    // x: 0→1 (1 s), wait 0.5 s, x: →3 (1 s) together with y: 0→1 (0.5 s), then a callback.
    private static (World, Probe, Sequence) Build()
    {
        var world = TestWorld.New();
        var p = new Probe();
        // The length is 1 + 0.5 + 1 = 2.5 s, or 150 frames. Join starts its tween together with
        // the one appended just before it, at 1.5 s, and so does not lengthen the sequence.
        var seq = world.Tweens.Sequence()
            .Append(world.Tweens.To(() => p.X, v => p.X = v, 1f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(world.Tweens.To(() => p.X, v => p.X = v, 3f, 1f).SetEase(Ease.Linear))
            .Join(world.Tweens.To(() => p.Y, v => p.Y = v, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => p.Callbacks++)
            .OnComplete(() => p.Completes++);
        return (world, p, seq);
    }

    /// <summary>
    /// Frame 105 is 1.75 s, 0.25 s into the second move: x = 1 + 2 × 0.25 = 1.5 and y = 0.25 / 0.5
    /// = 0.5. The row for frame 200 shows that nothing runs again after the end.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f, 0f, 0, false)]
    [InlineData(75, 1f, 0f, 0, false)]   // in the interval
    [InlineData(105, 1.5f, 0.5f, 0, false)] // joined tweens run together
    [InlineData(120, 2f, 1f, 0, false)]
    [InlineData(149, 2.9667f, 1f, 0, false)]
    [InlineData(150, 3f, 1f, 1, true)]
    [InlineData(200, 3f, 1f, 1, true)]
    public void Appended_joined_and_waiting_parts_play_on_the_timeline(int frames, float x, float y, int callbacks, bool complete)
    {
        var (world, p, seq) = Build();
        world.StepFrames(frames);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(callbacks, p.Callbacks);
        Assert.Equal(complete, seq.IsComplete);
        Assert.Equal(complete ? 1 : 0, p.Completes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Completing_jumps_everything_to_the_end_and_killing_stops_it_where_it_is(bool complete)
    {
        var (world, p, seq) = Build();
        world.StepFrames(30);
        // At 0.5 s x is 0.5 and y has not started. Complete must still run the callback that lies
        // ahead and then OnComplete, while Kill runs neither.
        if (complete) world.Tweens.Complete(seq); else seq.Kill();

        // Long enough for the whole sequence to play, so one that was still alive would change the
        // values or the counts.
        world.StepFrames(150);
        Assert.Equal(complete ? 3f : 0.5f, p.X, 3);
        Assert.Equal(complete ? 1f : 0f, p.Y);
        Assert.Equal(complete ? 1 : 0, p.Callbacks);
        Assert.Equal(complete ? 1 : 0, p.Completes);
    }

    /// <summary>
    /// A pass lasts 1 s. At 1.25 s Restart is 0.25 s into the first move again, at 0.5, while Yoyo
    /// is running back through 0.75 s, halfway between 1 and 3, at 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 3f, 4)] // callbacks at 0 and at the end, each pass
    [InlineData(LoopType.Yoyo, 2f, 0f, 2)]    // the backward pass runs no callbacks
    public void Loops_repeat_the_whole_timeline(LoopType type, float atThreeQuarters, float atEnd, int callbacks)
    {
        var world = TestWorld.New();
        var p = new Probe();
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => p.X, v => p.X = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(world.Tweens.To(() => p.X, v => p.X = v, 3f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => p.Callbacks++)
            .InsertCallback(0f, () => p.Callbacks++)
            .SetLoops(2, type);

        world.StepFrames(75); // a quarter into the second pass
        Assert.Equal(atThreeQuarters, p.X, 3);
        world.StepFrames(45);
        Assert.Equal(atEnd, p.X);
        Assert.Equal(callbacks, p.Callbacks);
    }

    [Fact]
    public void Prepended_waits_and_inserted_parts_shift_the_timeline()
    {
        var world = TestWorld.New();
        var p = new Probe();
        // The prepended wait moves the X tween from 0–1 s to 0.5–1.5 s. The two inserts follow it
        // and count from the new beginning, so Y runs from 0 to 0.5 s and the callback comes at 1
        // s.
        world.Tweens.Sequence()
            .Append(world.Tweens.To(() => p.X, v => p.X = v, 1f, 1f).SetEase(Ease.Linear))
            .PrependInterval(0.5f)
            .Insert(0f, world.Tweens.To(() => p.Y, v => p.Y = v, 1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(1f, () => p.Callbacks++);

        world.StepFrames(30);
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(1f, p.Y);
        Assert.Equal(0, p.Callbacks);
        world.StepFrames(30);
        Assert.Equal(0.5f, p.X, 3);
        Assert.Equal(1, p.Callbacks);
        world.StepFrames(30);
        Assert.Equal(1f, p.X);
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_runs()
    {
        var (world, _, seq) = Build();
        world.Step();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
        // The getter and setter do nothing useful, since what counts is that this tween has run a
        // frame on its own and can no longer join a sequence.
        var started = world.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        world.Step();
        Assert.Throws<InvalidOperationException>(() => world.Tweens.Sequence().Append(started));
    }
}
