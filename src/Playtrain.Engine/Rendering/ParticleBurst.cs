namespace Playtrain.Engine.Rendering;

/// <summary>
/// Emits between <see cref="MinCount"/> and <see cref="MaxCount"/> particles (both included) when the system's
/// playback time reaches <see cref="Time"/> seconds; once per loop.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    /// <summary>A burst of exactly <paramref name="count"/> particles.</summary>
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}
