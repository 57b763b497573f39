namespace Playtrain.Engine.Time;

/// <summary>Pauses a coroutine until the condition is true; tested once per frame, first in the frame after the yield.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public void Begin(Clock clock) { }
    public bool IsDone(Clock clock) => condition();
}
