using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>Scene builders lay out for the view the game will show: the narrow-screen camera size is applied up front.</summary>
public static class SceneView
{
    /// <summary>Gives <paramref name="camera"/> its narrow-screen size when the screen is narrow; returns the visible world rectangle.</summary>
    public static Rect Prepare(Camera camera, float narrowSize)
    {
        if (camera.Aspect < NarrowScreen.AspectLimit) camera.OrthographicSize = narrowSize;
        return camera.ViewRect;
    }
}
