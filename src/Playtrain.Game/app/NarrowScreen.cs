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

    /// <summary>
    /// The share of a 16:9 scene's width the main camera shows: 1 at 16:9 or wider, less on narrower screens. Scenes
    /// that spread things across fixed 16:9 ranges scale those x positions by it so everything appears in view.
    /// </summary>
    public static float WidthShare(World world)
    {
        var camera = world.Rendering.MainCamera;
        if (camera == null) return 1f;
        const float wideHalfWidth = GameScene.CameraSize * 16f / 9f;
        return Math.Min(1f, camera.OrthographicSize * camera.Aspect / wideHalfWidth);
    }
}
