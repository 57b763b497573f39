using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Shared;

/// <summary>
/// The part of the scene the main camera shows, in world units, centred on the origin, and the square each top corner
/// keeps free for the frame's buttons (exit at the left, version toggle at the right).
/// </summary>
public readonly record struct ViewBox(float Width, float Height)
{
    /// <summary>Side of the square each top corner keeps for its button, as a share of the view's height.</summary>
    public const float CornerShare = 0.21f;

    public float HalfWidth => Width / 2;
    public float HalfHeight => Height / 2;
    public float Corner => Height * CornerShare;

    /// <summary>The view of <paramref name="world"/>'s main camera (size 5 when there is none yet).</summary>
    public static ViewBox Of(World world)
    {
        var size = world.Rendering.MainCamera?.OrthographicSize ?? 5f;
        return new ViewBox(2 * size * world.Screen.Aspect, 2 * size);
    }
}
