using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>
/// Turns pointer positions (screen pixels, origin bottom-left, y up) into world points on the z = 0 plane and back,
/// through the world's main camera. Without a main camera (headless tests that build no camera) one world unit is
/// 100 pixels and the screen centre is the world origin.
/// </summary>
public static class PointerSpace
{
    /// <summary>Pixels per world unit when there is no main camera.</summary>
    public const float FallbackPixelsPerUnit = 100f;

    /// <summary>The world point (z = 0) under a screen point.</summary>
    public static Vector3 ScreenToWorld(World world, Vector2 screen)
    {
        var camera = world.Rendering.MainCamera;
        if (camera != null)
        {
            var p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            return new Vector3(p.X, p.Y, 0f);
        }
        var centre = new Vector2(world.Screen.Width, world.Screen.Height) * 0.5f;
        var w = (screen - centre) / FallbackPixelsPerUnit;
        return new Vector3(w, 0f);
    }

    /// <summary>The screen point (pixels) showing a world point.</summary>
    public static Vector2 WorldToScreen(World world, Vector3 point)
    {
        var camera = world.Rendering.MainCamera;
        if (camera != null)
        {
            var s = camera.WorldToScreenPoint(point);
            return new Vector2(s.X, s.Y);
        }
        var centre = new Vector2(world.Screen.Width, world.Screen.Height) * 0.5f;
        return centre + new Vector2(point.X, point.Y) * FallbackPixelsPerUnit;
    }
}
