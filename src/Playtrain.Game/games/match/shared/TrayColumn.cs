using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>Where the picture column of a drag-and-match game stands: a whole number of size ÷ 100 steps in from the right edge.</summary>
public static class TrayColumn
{
    /// <summary>Steps of (screen width div 100) pixels between the column's middle and the right edge.</summary>
    public const int Steps = 7;

    /// <summary>
    /// World x of the column: the mirror image, across x = 0, of the screen point (W div 100) × <paramref name="steps"/>
    /// pixels in from the left edge, so the camera must be centred on x = 0.
    /// </summary>
    public static float X(World world, int steps = Steps) => X(world, world.Rendering.MainCamera, steps);

    /// <summary>The same through <paramref name="camera"/>, for scene builders whose camera is not the main one yet.</summary>
    public static float X(World world, Camera? camera, int steps = Steps)
    {
        var m = world.Screen.Width / 100 * steps;
        if (camera == null) return -PointerSpace.ScreenToWorld(world, new Vector2(m, 0)).X;
        return -camera.ScreenToWorldPoint(new Vector3(m, 0, 0)).X;
    }
}
