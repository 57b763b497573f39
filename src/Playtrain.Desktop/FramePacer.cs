using System.Diagnostics;

namespace Playtrain.Desktop;

/// <summary>
/// Holds frames to a steady period by deadlines (each one period after the last, not after "now", so jitter does not
/// add up): the host waits on it just before presenting a frame, or at the end of a frame it does not draw. A frame
/// later than one period starts a fresh schedule rather than rushing to catch up. A wait sleeps to just short of the
/// deadline; before a present it spins the last <see cref="SpinSeconds"/>, so the picture goes out on the beat
/// rather than a sleep's wake-up later, while a frame that presents nothing sleeps the whole way and leaves the
/// processor idle.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Seconds before a present's deadline from which the wait spins instead of sleeping (a sleep wakes up to about 0.1 ms late).</summary>
    public const double SpinSeconds = 0.0003;

    private readonly long _period, _spin;
    private readonly double _ticksPerMs;
    private readonly Func<long> _now;
    private readonly Action<long> _sleepUntil;
    private long _deadline;

    /// <summary>Paces <paramref name="framesPerSecond"/> frames a second by the system's monotonic clock.</summary>
    public FramePacer(double framesPerSecond) : this(framesPerSecond, Stopwatch.Frequency, Stopwatch.GetTimestamp, PreciseSleep.Until) { }

    /// <param name="framesPerSecond">The beat.</param>
    /// <param name="frequency">Ticks a second of <paramref name="now"/>.</param>
    /// <param name="now">The clock, in ticks.</param>
    /// <param name="sleepUntil">Sleeps until the given tick (it may wake later).</param>
    internal FramePacer(double framesPerSecond, long frequency, Func<long> now, Action<long> sleepUntil)
    {
        _period = (long)(frequency / framesPerSecond);
        _spin = (long)(frequency * SpinSeconds);
        _ticksPerMs = frequency / 1000.0;
        _now = now;
        _sleepUntil = sleepUntil;
    }

    /// <summary>Milliseconds the last wait woke past its deadline, having waited for it (0 when it did not wait).</summary>
    public double OversleptMs { get; private set; }

    /// <summary>
    /// Milliseconds past its deadline the last frame came to the wait, its own work having taken longer than its
    /// share of the period (0 when it came in time); beyond one period the wait started a fresh schedule.
    /// </summary>
    public double OverranMs { get; private set; }

    /// <summary>
    /// Waits for this frame's deadline and moves the deadline on by one period; <paramref name="presenting"/> when
    /// a picture is presented right after, which then goes out on the deadline as closely as the clock allows.
    /// </summary>
    public void Wait(bool presenting)
    {
        var now = _now();
        OversleptMs = OverranMs = 0;
        if (_deadline == 0 || now - _deadline > _period)
        {
            if (_deadline != 0) OverranMs = (now - _deadline) / _ticksPerMs;
            _deadline = now + _period;
            return;
        }
        if (now >= _deadline) OverranMs = (now - _deadline) / _ticksPerMs;
        else
        {
            _sleepUntil(presenting ? _deadline - _spin : _deadline);
            if (presenting) while ((now = _now()) < _deadline) Thread.SpinWait(20);
            else now = _now();
            OversleptMs = Math.Max(0, now - _deadline) / _ticksPerMs;
        }
        _deadline += _period;
    }
}
