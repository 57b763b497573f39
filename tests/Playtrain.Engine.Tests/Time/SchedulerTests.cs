/*
 * Tests coroutines and delayed calls by stepping a World by hand, 1/60 s a frame, so no real time
 * passes. The Timeline component records what happened and in which frame; each test gets a fresh
 * one from Make, starts routines or calls on it, steps the world and then compares the recorded
 * list. Its Waits routine passes through the different kinds of wait in turn, and Flag decides
 * whether it gets past the last one.
 */
using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Tests.Time;

public class SchedulerTests
{
    private sealed class Timeline : Component
    {
        /// <summary>
        /// Entries stand in the order they happened, so comparing the list checks sequence as well
        /// as frame numbers.
        /// </summary>
        public readonly List<(string What, long Frame)> Seen = new();
        public bool Flag;

        public void Note(string what) => Seen.Add((what, Time.FrameCount));
        /// <summary>
        /// Ping and Tick are started by name through Invoke and InvokeRepeating.
        /// </summary>
        public void Ping() => Note("ping");
        public void Tick() => Note("tick");

        public IEnumerator Waits(float seconds)
        {
            Note("begin");
            yield return new WaitForSeconds(seconds);
            Note("after-wait");
            yield return null;
            Note("next-frame");
            // Nested starts in the frame that yields it, and this routine goes on in the frame
            // where Nested ends: frames 32 and 33 in the first test.
            yield return Nested();
            Note("after-nested");
            yield return new WaitUntil(() => Flag);
            Note("condition");
        }

        private IEnumerator Nested()
        {
            Note("nested");
            yield return null;
            Note("nested-end");
        }
    }

    private static (World, Timeline) Make()
    {
        var world = TestWorld.Create();
        var t = world.Create("t").AddComponent<Timeline>();
        return (world, t);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_resumes_on_the_frames_its_waits_allow()
    {
        var (world, t) = Make();
        world.Step(); // frame 1
        t.StartCoroutine(t.Waits(0.5f)); // started after frame 1, at t = 1/60 s: due at 31/60 s
        world.StepFrames(33);            // frames 2..34
        // The condition was false when frame 34 ran, so frame 35 is the first that can see it
        // true. The extra frame would reveal a repeated entry.
        t.Flag = true;
        world.StepFrames(2);

        Assert.Equal(
            [("begin", 1L), ("after-wait", 31L), ("next-frame", 32L), ("nested", 32L), ("nested-end", 33L), ("after-nested", 33L), ("condition", 35L)],
            t.Seen);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is frame 30 and 1 s is frame 60. A delay of 0 does not fire
    /// inside Invoke but in the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void A_delayed_call_fires_in_the_first_frame_that_reaches_its_time(float delay, long expectedFrame)
    {
        var (world, t) = Make();
        t.Invoke(nameof(Timeline.Ping), delay);
        Assert.True(t.IsInvoking(nameof(Timeline.Ping)));
        // Runs past the latest due frame, 60, so a call that fired twice or stayed pending would
        // show.
        world.StepFrames(70);
        Assert.Equal([("ping", expectedFrame)], t.Seen);
        Assert.False(t.IsInvoking());
    }

    [Fact]
    public void A_repeating_call_keeps_its_rhythm_until_cancelled()
    {
        var (world, t) = Make();
        t.InvokeRepeating(nameof(Timeline.Tick), 1f, 0.5f);
        // The first call comes at 1 s, frame 60, then one every 30 frames. The extra 0.01 s leaves
        // a margin for the call at frame 120.
        world.StepSeconds(2.01);
        t.CancelInvoke(nameof(Timeline.Tick));
        world.StepSeconds(2);
        Assert.Equal([60L, 90L, 120L], t.Seen.Select(s => s.Frame));
    }

    [Fact]
    public void Deactivating_stops_routines_but_not_delayed_calls_and_destroying_ends_both()
    {
        var (world, t) = Make();
        t.StartCoroutine(t.Waits(0.1f));
        t.Invoke(nameof(Timeline.Ping), 0.2f);
        // Comes before the 0.1 s wait is over, so "after-wait" must not appear, while the ping due
        // at 0.2 s still does.
        t.GameObject.SetActive(false);
        world.StepSeconds(0.5);
        Assert.Equal(["begin", "ping"], t.Seen.Select(s => s.What));

        t.GameObject.SetActive(true);
        // A new ping is pending when the object is destroyed; the unchanged list shows that it was
        // dropped.
        t.Invoke(nameof(Timeline.Ping), 0.2f);
        world.Destroy(t.GameObject);
        world.StepSeconds(0.5);
        Assert.Equal(["begin", "ping"], t.Seen.Select(s => s.What));
    }

    [Fact]
    public void Disabling_the_component_keeps_its_routines_running_and_stop_all_ends_them()
    {
        var (world, t) = Make();
        t.StartCoroutine(t.Waits(0.1f));
        t.Enabled = false;
        world.StepSeconds(0.2);
        Assert.Contains(t.Seen, s => s.What == "after-wait");
        // After 0.2 s the routine has passed its other waits and is held by Flag. Setting Flag
        // next would let it finish if it were still running.
        t.StopAllCoroutines();
        t.Flag = true;
        world.StepFrames(5);
        Assert.DoesNotContain(t.Seen, s => s.What == "condition");
    }

    [Fact]
    public void Invoking_an_unknown_operation_fails_loudly()
    {
        var (_, t) = Make();
        // The name is checked when Invoke is called; no frame is stepped here.
        Assert.Throws<MissingMethodException>(() => t.Invoke("NoSuchThing", 1f));
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var (world, t) = Make();
        var inner = t.StartCoroutine(t.Waits(0.25f));
        t.StartCoroutine(WaitFor(inner, t));
        // Without this the inner routine would stay at its last wait and the outer one would not
        // resume.
        t.Flag = true;
        world.StepSeconds(1);
        // Had the outer routine resumed too early, later notes from the inner one would follow
        // "waited".
        Assert.Equal("waited", t.Seen[^1].What);

        static IEnumerator WaitFor(Coroutine other, Timeline t)
        {
            yield return other;
            t.Note("waited");
        }
    }
}
