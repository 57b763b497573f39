namespace Playtrain.Engine.UI;

/// <summary>How canvas units relate to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel.</summary>
    ConstantPixelSize,

    /// <summary>Canvas units scale with the screen against a reference resolution.</summary>
    ScaleWithScreenSize,
}
