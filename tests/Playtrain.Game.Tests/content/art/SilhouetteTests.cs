/*
 * Checks how a shadow picture is made from a baked one: a fixed dark colour, alpha scaled from the
 * source, and a lighter rim at the edge. The theory fills a pixel buffer by hand and compares
 * exact values. The other test goes through the catalogue and the baker, without a cache folder,
 * and looks at a painted disc's shadow.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Tests.Content.Art;

public sealed class SilhouetteTests
{
    [Theory]
    [InlineData(255, 0, 0, 255)]   // opaque red
    [InlineData(0, 0, 0, 0)]       // clear
    [InlineData(64, 64, 64, 128)]  // half-transparent white, premultiplied
    [InlineData(255, 255, 255, 255)]
    public void A_silhouette_is_the_dark_shadow_colour_at_the_sources_coverage_with_a_light_rim_at_its_edge(byte r, byte g, byte b, byte a)
    {
        const int Size = 60;
        var pixels = new byte[Size * Size * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        var source = new BakedPicture("thing", Size, Size, pixels);

        var shadow = Silhouette.From(source);

        Assert.Equal("thing.shadow", shadow.Name);
        // Adding 0.5 before the cast rounds to the nearest whole alpha; a clear source stays at 0.
        var expectedAlpha = (int)(a * Silhouette.Opacity + 0.5f);
        // Premultiplied: the colour never exceeds alpha, and is the same shade whatever the source colour.
        foreach (var (x, (red, blue)) in new[] { (Size / 2, (Silhouette.Red, Silhouette.Blue)), (1, (Silhouette.RimRed, Silhouette.RimBlue)) })
        {
            // The source is uniform, so its only edge is the picture's border: x = 1 falls in the
            // rim and x = 30 in the dark middle.
            var px = shadow.PixelAt(x, Size / 2);
            Assert.Equal(expectedAlpha, px.A);
            // Whole-number premultiplying with rounding; at alpha 0 it gives 127 / 255 = 0.
            Assert.Equal((red * expectedAlpha + 127) / 255, px.R);
            Assert.Equal((blue * expectedAlpha + 127) / 255, px.B);
        }
    }

    [Fact]
    public void A_baked_silhouette_is_dark_where_the_picture_is_opaque_and_clear_elsewhere()
    {
        var catalog = new PictureCatalog().Add(new PaintedPicture("sun", 64, 64, "test:sun", 1, (c, w, h) =>
        {
            using var paint = new SKPaint { Color = SKColors.Yellow, IsAntialias = true };
            c.DrawCircle(w / 2f, h / 2f, 20, paint);
        }, castsShadow: true));

        var pictures = PictureBaker.BakeAll(catalog, null, new RecordingLog());
        var shadow = pictures["sun.shadow"];

        var centre = shadow.PixelAt(32, 32);
        Assert.InRange(centre.A, 200, 215);
        Assert.True(centre.R < 60 && centre.G < 60 && centre.B < 80, $"centre is {centre}");
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), shadow.PixelAt(2, 2));
        // The disc spans x from 12 to 52, so x = 61 is clear only if the rim does not spread that
        // far.
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), shadow.PixelAt(61, 32));
    }
}
