using System.Globalization;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Tests.Time;

public class StepAccumulatorTests
{
    private const double Step = 1.0 / 60;

    // Milliseconds between frame starts after the first, and the steps each frame runs (the first frame always runs one).
    [Theory]
    [InlineData("16.2 17.1 16.5 16.9 16.3 17.0", "1 1 1 1 1 1")] // timer jitter around one step never doubles or skips one
    [InlineData("33.4 16.7 50.1", "2 1 3")]                        // a late frame catches up in whole steps
    [InlineData("25 8.4 25 8.4", "2 0 2 0")]                        // half steps carry over instead of being lost
    [InlineData("1000 16.7 16.6", "4 1 1")]                         // a long stall runs the cap, then the beat resumes
    [InlineData("16.7 -5 21.7", "1 0 1")]                           // a clock going back counts as no time
    public void Frames_run_the_steps_real_time_asks_for(string intervalsMs, string expected)
    {
        var steps = new StepAccumulator(Step, maxSteps: 4);
        var now = 100.0;
        Assert.Equal(1, steps.Steps(now));
        var ran = new List<int>();
        foreach (var ms in intervalsMs.Split(' '))
        {
            now += double.Parse(ms, CultureInfo.InvariantCulture) / 1000;
            ran.Add(steps.Steps(now));
        }
        Assert.Equal(expected, string.Join(' ', ran));
    }

    [Fact]
    public void Game_time_stays_within_half_a_step_of_real_time_over_a_long_run()
    {
        var steps = new StepAccumulator(Step);
        var random = new Random(7);
        double now = 0, game = Step * steps.Steps(now);
        for (var frame = 0; frame < 36_000; frame++) // ten minutes, each interval up to 0.8 ms off its beat
        {
            now += Step + (random.NextDouble() - 0.5) * 0.0016;
            game += Step * steps.Steps(now);
            Assert.InRange(game - Step - now, -Step / 2 - 1e-9, Step / 2 + 1e-9);
        }
    }

    [Fact]
    public void A_frame_after_a_restart_runs_one_step_whatever_the_wait()
    {
        var steps = new StepAccumulator(Step);
        steps.Steps(0);
        steps.Steps(0.0167);
        steps.Restart();
        Assert.Equal(1, steps.Steps(3.5));
        Assert.Equal(1, steps.Steps(3.5 + Step));
    }
}
