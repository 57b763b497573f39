using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>
/// The bottom-right corner of the view that the house banner covers (with a little air), in world units, so scene
/// builders keep pictures, silhouettes and the tray out of it whatever the screen's shape.
/// </summary>
public static class BannerCorner
{
    /// <summary>Canvas units kept free around the strip beyond its own size.</summary>
    private const float Air = 24;

    /// <summary>
    /// The covered corner of <paramref name="camera"/>'s view as the frame <paramref name="scene"/> lays out its
    /// canvas (camera size already final): from the banner's left edge to the view's right edge, from the view's
    /// bottom to the banner's top.
    /// </summary>
    public static Rect Of(GameScene scene, Camera camera)
    {
        var canvas = scene.BannerAdPanel.Transform.Parent!.GameObject.GetComponent<Canvas>()!;
        var f = canvas.ScaleFactor;
        var screen = camera.World.Screen;
        var corner = camera.ScreenToWorldPoint(new Vector3(screen.Width - (HouseAdLayout.BannerWidth + Air) * f, (GameFrame.BannerHeight + Air) * f, 0));
        var view = camera.ViewRect;
        return Rect.FromMinMax(new Vector2(corner.X, view.Y), new Vector2(view.XMax, corner.Y));
    }
}
