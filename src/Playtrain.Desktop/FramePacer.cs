using System.Diagnostics;

namespace Playtrain.Desktop;

/// <summary>
/// Holds frames to a steady period by deadlines (each one period after the last, not after "now", so jitter does not
/// add up): the host waits on it just before presenting a frame, or at the end of a frame it does not draw. A frame
/// later than one period starts a fresh schedule rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    // Sleeping wakes up to about this late; the rest of a precise wait spins.
    private static readonly long SpinTicks = Stopwatch.Frequency / 1000;

    private readonly long _period = (long)(Stopwatch.Frequency / framesPerSecond);
    private long _deadline;

    /// <summary>
    /// Waits for this frame's deadline. <paramref name="precise"/> spins the last millisecond (a frame about to be
    /// shown); otherwise it only sleeps (nothing on screen changes, so a little lateness is free).
    /// </summary>
    public void Wait(bool precise)
    {
        var now = Stopwatch.GetTimestamp();
        if (_deadline == 0 || now - _deadline > _period)
        {
            _deadline = now + _period;
            return;
        }
        var sleepUntil = precise ? _deadline - SpinTicks : _deadline;
        var sleepMs = (sleepUntil - now) * 1000 / Stopwatch.Frequency;
        if (sleepMs > 0) Thread.Sleep((int)sleepMs);
        if (precise) while (Stopwatch.GetTimestamp() < _deadline) Thread.SpinWait(20);
        _deadline += _period;
    }
}
