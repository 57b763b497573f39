namespace Playtrain.Engine.Time;

/// <summary>
/// The world's clock. The host advances it once per frame (by <see cref="DefaultStep"/> unless told otherwise);
/// nothing reads wall time. Times are in seconds.
/// </summary>
public sealed class Clock
{
    /// <summary>The fixed frame step the host uses by default: 1/60 s.</summary>
    public const float DefaultStep = 1f / 60f;

    /// <summary>Tolerance used when comparing a due time with the clock, so 60 steps of 1/60 s reach 1 s.</summary>
    public const double Epsilon = 1e-6;

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the world started, ignoring <see cref="TimeScale"/>.</summary>
    public double UnscaledTimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled time (unscaled time still runs).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames advanced so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Advances by one frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds < 0 || float.IsNaN(unscaledSeconds)) throw new ArgumentOutOfRangeException(nameof(unscaledSeconds));
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTimeAsDouble += unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }

    /// <summary>True once the scaled clock has reached <paramref name="dueTime"/> (within <see cref="Epsilon"/>).</summary>
    public bool Reached(double dueTime) => TimeAsDouble + Epsilon >= dueTime;

    /// <summary>True once the unscaled clock has reached <paramref name="dueTime"/> (within <see cref="Epsilon"/>).</summary>
    public bool ReachedUnscaled(double dueTime) => UnscaledTimeAsDouble + Epsilon >= dueTime;
}
