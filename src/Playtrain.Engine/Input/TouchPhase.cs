namespace Playtrain.Engine.Input;

/// <summary>Where a finger is in its life during one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched the screen this frame.</summary>
    Began,
    /// <summary>The finger moved this frame.</summary>
    Moved,
    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary,
    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended,
    /// <summary>The system took the touch away (focus loss…); gone next frame, like <see cref="Ended"/>.</summary>
    Canceled,
}
