using Playtrain.Engine.Core;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Letters.Shared;

/// <summary>
/// The part of the scene the main camera shows, in world units, centred on the origin, and the square each top corner
/// keeps free for the frame's buttons (exit at the left, version toggle at the right), and the band along the bottom
/// edge the house banner's strip takes.
/// </summary>
public readonly record struct ViewBox(float Width, float Height)
{
    /// <summary>Side of the square each top corner keeps for its button, as a share of the view's height.</summary>
    public const float CornerShare = 0.21f;

    /// <summary>
    /// Height of the bottom band kept for the banner's strip (its height, its margin and a little air), as a share of the
    /// view's height: the strip is laid out in units of which the screen is 1080 tall at every shape.
    /// </summary>
    public const float BannerShare = (HouseAdLayout.BannerHeight + 24) / 1080f;

    public float HalfWidth => Width / 2;
    public float HalfHeight => Height / 2;
    public float Corner => Height * CornerShare;
    public float Banner => Height * BannerShare;

    /// <summary>The view of <paramref name="world"/>'s main camera (size 5 when there is none yet).</summary>
    public static ViewBox Of(World world)
    {
        var size = world.Rendering.MainCamera?.OrthographicSize ?? 5f;
        return new ViewBox(2 * size * world.Screen.Aspect, 2 * size);
    }
}
