namespace Playtrain.Engine.Time;

/// <summary>
/// Turns the real time between presented frames into a whole number of fixed world steps, so game motion follows
/// real time without carrying the timer's jitter: each call is told the host's clock at the start of a frame and
/// answers how many steps of <see cref="StepSeconds"/> that frame runs. Time owed is rounded to the nearest step and
/// the remainder carried (never dropped), so intervals that wobble around one step give exactly one step each and
/// game time stays within half a step of real time. After a stall longer than <see cref="MaxSteps"/> steps only that
/// many run and the rest is forgiven: the world slows through a hitch instead of racing through hundreds of steps.
/// </summary>
public sealed class StepAccumulator
{
    private double? _last;
    private double _owed;

    /// <param name="stepSeconds">Length of one world step in seconds (positive).</param>
    /// <param name="maxSteps">Most steps one frame runs (at least 1).</param>
    public StepAccumulator(double stepSeconds = Clock.DefaultStep, int maxSteps = 4)
    {
        if (!(stepSeconds > 0) || !double.IsFinite(stepSeconds)) throw new ArgumentOutOfRangeException(nameof(stepSeconds));
        if (maxSteps < 1) throw new ArgumentOutOfRangeException(nameof(maxSteps));
        StepSeconds = stepSeconds;
        MaxSteps = maxSteps;
    }

    /// <summary>Seconds of one world step.</summary>
    public double StepSeconds { get; }

    /// <summary>Most steps a single frame runs.</summary>
    public int MaxSteps { get; }

    /// <summary>
    /// Steps the frame starting at <paramref name="nowSeconds"/> (the host's monotonic clock, seconds) runs. The first
    /// frame, and the first after <see cref="Restart"/>, runs one. A clock that goes back or is not a number counts
    /// as no time passing.
    /// </summary>
    public int Steps(double nowSeconds)
    {
        if (_last is not { } last || !double.IsFinite(nowSeconds))
        {
            if (double.IsFinite(nowSeconds)) _last = nowSeconds;
            _owed = 0;
            return 1;
        }
        _last = nowSeconds;
        _owed += Math.Max(0, nowSeconds - last);
        var steps = (long)Math.Floor(_owed / StepSeconds + 0.5);
        if (steps > MaxSteps)
        {
            _owed = 0;
            return MaxSteps;
        }
        _owed -= steps * StepSeconds;
        return (int)steps;
    }

    /// <summary>Forgets the time since the last frame (it waited on purpose, e.g. for a new scene's pictures).</summary>
    public void Restart() => _last = null;
}
