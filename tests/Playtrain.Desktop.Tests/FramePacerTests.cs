using Playtrain.Desktop;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// The frame pacer on a clock that counts microseconds: frames go out on a steady beat, and a late frame is put
/// down to what made it late: its own work past the deadline, or a sleep that woke after it.
/// </summary>
public class FramePacerTests
{
    private const double PeriodMs = 1000.0 / 60;

    /// <summary>A clock in microseconds that each reading moves on by one, and a sleep that wakes a set time late.</summary>
    private sealed class FakeClock
    {
        public long Now;
        public long OversleepUs;
        public readonly List<long> SleptUntil = new();

        public FramePacer Pacer() => new(60, 1_000_000, () => Now++, until =>
        {
            SleptUntil.Add(until);
            Now = Math.Max(Now, until + OversleepUs);
        });

        public void Work(double ms) => Now += (long)(ms * 1000);
    }

    [Theory]
    // work ms, sleep wakes late by µs, presenting → overslept ms, overran ms
    [InlineData(4.0, 0, true, 0.0, 0.0)]      // in time: out on the deadline
    [InlineData(4.0, 100, true, 0.0, 0.0)]    // a sleep's usual late wake-up is spun away before a present
    [InlineData(4.0, 800, true, 0.5, 0.0)]    // a sleep woken later than the spin covers (it wakes for the spin 0.3 ms early)
    [InlineData(4.0, 500, false, 0.5, 0.0)]   // a frame that presents nothing sleeps all the way
    [InlineData(21.0, 0, true, 0.0, 4.33)]    // the frame's own work ran past the deadline: not the wake-up's fault
    [InlineData(40.0, 0, true, 0.0, 23.33)]   // more than a period late
    public void A_late_frame_is_put_down_to_its_work_or_to_the_wake_up(double workMs, long oversleepUs, bool presenting, double overslept, double overran)
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer();
        pacer.Wait(presenting); // starts the schedule: the next deadline is one period on
        var deadline = clock.Now;
        clock.OversleepUs = oversleepUs;
        clock.Work(workMs);
        pacer.Wait(presenting);
        Assert.Equal(overslept, pacer.OversleptMs, 0.02);
        Assert.Equal(overran, pacer.OverranMs, 0.02);
        if (overran == 0) Assert.Equal(deadline + (long)(PeriodMs * 1000), clock.Now, 1.0 * (oversleepUs + 20));
    }

    [Fact]
    public void Frames_keep_the_beat_through_a_late_one_and_start_afresh_after_a_very_late_one()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer();
        pacer.Wait(true);
        var start = clock.Now;
        var presents = new List<double>();
        foreach (var workMs in new[] { 3.0, 3.0, 20.0, 3.0, 3.0, 50.0, 3.0 })
        {
            clock.Work(workMs);
            pacer.Wait(true);
            presents.Add((clock.Now - start) / 1000.0);
        }
        // The 20 ms frame goes out late but the next ones keep the old beat; after the 50 ms one the beat starts anew.
        Assert.Equal([PeriodMs, 2 * PeriodMs, 2 * PeriodMs + 20, 4 * PeriodMs, 5 * PeriodMs, 5 * PeriodMs + 50, 6 * PeriodMs + 50],
            presents, (a, b) => Math.Abs(a - b) < 0.05);
    }

    [Fact]
    public void Only_a_present_spins_the_last_moment_a_frame_that_shows_nothing_sleeps_to_its_deadline()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer();
        pacer.Wait(false);
        var deadline = clock.Now + (long)(PeriodMs * 1000);
        clock.Work(2);
        pacer.Wait(false);
        clock.Work(2);
        pacer.Wait(true);
        var spinUs = (long)(FramePacer.SpinSeconds * 1_000_000);
        Assert.Equal([deadline, deadline + (long)(PeriodMs * 1000) - spinUs], clock.SleptUntil, (a, b) => Math.Abs(a - b) <= 2);
    }
}
