using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>Screens narrower than 16:10-ish get a fixed, larger camera so the scene's edges stay on screen.</summary>
public static class NarrowScreen
{
    /// <summary>Width ÷ height below which a screen counts as narrow.</summary>
    public const float AspectLimit = 1.45f;

    /// <summary>Sets the main camera's orthographic size (world units, half the visible height) on a narrow screen.</summary>
    public static void Apply(World world, float orthographicSize)
    {
        var camera = world.Rendering.MainCamera;
        if (camera != null && camera.Aspect < AspectLimit) camera.OrthographicSize = orthographicSize;
    }
}
