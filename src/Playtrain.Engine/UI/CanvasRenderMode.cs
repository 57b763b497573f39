namespace Playtrain.Engine.UI;

/// <summary>How a canvas is placed in the frame.</summary>
public enum CanvasRenderMode
{
    /// <summary>On top of the whole world, sorted among overlay canvases by sorting layer and order.</summary>
    ScreenSpaceOverlay,

    /// <summary>Covers the screen at the camera's plane distance and sorts among world pictures by sorting layer, order and depth.</summary>
    ScreenSpaceCamera,
}
