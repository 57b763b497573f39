namespace Playtrain.Engine.Time;

/// <summary>Like <see cref="WaitForSeconds"/> but on unscaled time, so it runs while time is frozen.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWait
{
    private double _due;
    public void Begin(Clock clock) => _due = clock.UnscaledTimeAsDouble + seconds;
    public bool IsDone(Clock clock) => clock.ReachedUnscaled(_due);
}
