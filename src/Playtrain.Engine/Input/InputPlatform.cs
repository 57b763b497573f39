namespace Playtrain.Engine.Input;

/// <summary>Which hand the input comes from, and so which presses the polled readings listen to.</summary>
public enum InputPlatform
{
    /// <summary>Phones, tablets and touch screens: the first touch, in the frame it began.</summary>
    Handheld,

    /// <summary>Computers: a press of the left mouse button.</summary>
    Desktop,

    /// <summary>Anything else: no presses at all.</summary>
    Other,
}
