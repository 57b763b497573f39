namespace Playtrain.Engine.Time;

/// <summary>
/// Something a coroutine can yield to pause until it is done. Checked once per frame, after the updates.
/// </summary>
public interface IWait
{
    /// <summary>Called once when the coroutine yields this wait.</summary>
    void Begin(Clock clock);

    /// <summary>True when the coroutine may go on.</summary>
    bool IsDone(Clock clock);
}
