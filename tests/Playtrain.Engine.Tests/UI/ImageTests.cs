/*
 * Checks what an image puts in the draw list when it is stretched over its rect, fitted to its
 * sprite's proportions or partly filled.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    // 400×100 rect at the screen centre (x 440…840, y 310…410); a 200×200 px sprite
    [InlineData(false, ImageType.Simple, 1f, 440f, 310f, 400f, 100f, 1f)]
    [InlineData(true, ImageType.Simple, 1f, 590f, 310f, 100f, 100f, 1f)]    // fitted square, centred
    [InlineData(false, ImageType.Filled, 0.25f, 440f, 310f, 100f, 100f, 0.25f)]
    [InlineData(false, ImageType.Filled, 0f, 0f, 0f, 0f, 0f, 0f)]           // an empty bar draws nothing
    public void An_image_fills_fits_or_fills_partly(bool preserveAspect, ImageType type, float fill, float x, float y, float w, float h, float uvWidth)
    {
        using var ui = new UiScene();
        var image = ui.AddImage("Bar", Vector2.Zero, new(400, 100));
        // The sprite's name is also the texture name the draw list is searched by below.
        image.Sprite = new Sprite("bar", 200, 200);
        image.PreserveAspect = preserveAspect;
        image.Type = type;
        // A quarter fill cuts the 400 px width to 100 and the texture width to 0.25, so the
        // picture is cropped, not squeezed.
        image.FillAmount = fill;

        var item = ui.World.Rendering.BuildDrawList().FindByTexture("bar");

        if (w == 0) { Assert.Null(item); return; }
        Assert.Equal(new Rect(x, y, w, h), item!.Value.Extent);
        Assert.Equal(uvWidth, item.Value.Uv.Width);
    }
}
