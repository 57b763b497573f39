namespace Playtrain.Game.Components;

/// <summary>Which hand the polled-input components listen to.</summary>
public enum InputPlatform
{
    /// <summary>Phones and tablets: the first touch, in the frame it began.</summary>
    Handheld,

    /// <summary>Computers: a press of the left mouse button.</summary>
    Desktop,

    /// <summary>Anything else: no presses at all.</summary>
    Other,
}
