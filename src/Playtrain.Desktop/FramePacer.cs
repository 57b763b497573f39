using System.Diagnostics;

namespace Playtrain.Desktop;

/// <summary>
/// Holds frames to a steady period by deadlines (each one period after the last, not after "now", so jitter does not
/// add up): the host waits on it just before presenting a frame, or at the end of a frame it does not draw. A frame
/// later than one period starts a fresh schedule rather than rushing to catch up. Waiting sleeps to the deadline
/// itself and never spins, so an idle screen leaves the processor idle.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    private readonly long _period = (long)(Stopwatch.Frequency / framesPerSecond);
    private long _deadline;

    /// <summary>Milliseconds the last wait woke past its deadline (0 when it started a fresh schedule).</summary>
    public double LateMs { get; private set; }

    /// <summary>Waits for this frame's deadline and moves the deadline on by one period.</summary>
    public void Wait()
    {
        var now = Stopwatch.GetTimestamp();
        if (_deadline == 0 || now - _deadline > _period)
        {
            _deadline = now + _period;
            LateMs = 0;
            return;
        }
        PreciseSleep.Until(_deadline);
        LateMs = Math.Max(0, Stopwatch.GetTimestamp() - _deadline) * 1000.0 / Stopwatch.Frequency;
        _deadline += _period;
    }
}
