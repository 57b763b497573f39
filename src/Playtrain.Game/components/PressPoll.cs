using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.Components;

/// <summary>
/// Polled input for components that look for a new press each frame rather than receive pointer events. A press is
/// read by platform (see <see cref="InputPlatform"/>) and turned into a world point through the main camera.
/// </summary>
public static class PressPoll
{
    /// <summary>The platform this build runs on: the desktop host feeds the mouse.</summary>
    public static InputPlatform PlatformOf(World world) => InputPlatform.Desktop;

    /// <summary>
    /// True when a new press happened this frame on <paramref name="platform"/>; <paramref name="worldPoint"/> is the
    /// world point under it on the plane z = 0 (world units).
    /// </summary>
    public static bool TryPress(World world, InputPlatform platform, out Vector3 worldPoint)
    {
        worldPoint = default;
        var input = world.Input;
        Vector2 screen;
        switch (platform)
        {
            case InputPlatform.Handheld when input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began:
                screen = input.GetTouch(0).Position;
                break;
            case InputPlatform.Desktop when input.GetMouseButtonDown(0):
                screen = input.MousePosition;
                break;
            default:
                return false;
        }
        worldPoint = PointerSpace.ScreenToWorld(world, screen);
        return true;
    }
}
