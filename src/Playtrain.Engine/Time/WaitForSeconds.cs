namespace Playtrain.Engine.Time;

/// <summary>
/// Pauses a coroutine for scaled seconds: it goes on in the first frame whose clock is at least the yield time plus
/// <see cref="Seconds"/>. Zero or less waits for the next frame.
/// </summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private double _due;
    public float Seconds { get; } = seconds;
    public void Begin(Clock clock) => _due = clock.TimeAsDouble + Seconds;
    public bool IsDone(Clock clock) => clock.Reached(_due);
}
