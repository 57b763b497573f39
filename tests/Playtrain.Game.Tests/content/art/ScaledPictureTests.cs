/*
 * Checks the smaller copies of pictures: how a needed scale becomes a step, what size and pixels
 * come out, and how copies are kept on disk. PictureScale is tested on its own, while the other
 * tests go through Shelf, which prepares a new shelf over the same cache folder, and then through
 * Load with a scale.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Tests.Content.Art;

/// <summary>Pictures decoded smaller than their catalogue size for a small window: same picture, fewer pixels, made once.</summary>
public sealed class ScaledPictureTests : IDisposable
{
    private readonly TempFolder _cache = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _cache.Dispose();

    /// <summary>A green disc on clear ground, filling the middle half of a 200×120 picture.</summary>
    private static PaintedPicture Disc() =>
        new("disc", 200, 120, "test:scaled-disc", 1, (c, w, h) =>
        {
            using var paint = new SKPaint { Color = new SKColor(40, 200, 90), IsAntialias = true };
            c.DrawCircle(w / 2f, h / 2f, h / 4f, paint);
        }, castsShadow: true);

    /// <summary>
    /// Calling this twice in one test acts as a restart: the second shelf has nothing in memory
    /// from the first and shares only the cache folder with it.
    /// </summary>
    private PictureShelf Shelf(PictureSource source, Action<string>? onRender = null)
    {
        var catalog = new PictureCatalog().Add(source);
        return PictureBaker.Prepare(catalog, _cache.Path, _log, onRender);
    }

    /// <summary>
    /// Steps are eighths, rounded up so that a picture is never smaller than needed: 0.667 × 8 =
    /// 5.3 becomes 6 / 8 = 0.75, while 0.5 is already a step and stays. The result is held between
    /// 0.25 and 1, and NaN gives full size.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.8f, 0.875f)]
    [InlineData(0.667f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.375f)]
    [InlineData(0.01f, 0.25f)]
    [InlineData(float.NaN, 1f)]
    public void A_need_is_rounded_up_to_a_step(float needed, float step) => Assert.Equal(step, PictureScale.Step(needed));

    [Fact]
    public void A_picture_asked_for_at_half_size_is_the_same_picture_with_a_quarter_of_the_pixels()
    {
        var shelf = Shelf(Disc());

        var full = shelf.Load("disc")!;
        var half = shelf.Load("disc", 0.5f)!;
        var shadow = shelf.Load("disc.shadow", 0.5f)!;

        Assert.Equal((200, 120, 1f), (full.Width, full.Height, full.Scale));
        Assert.Equal((100, 60, 0.5f), (half.Width, half.Height, half.Scale));
        Assert.Equal(4 * 100 * 60, half.Pixels.Length);
        Assert.Equal(full.PixelAt(100, 60), half.PixelAt(50, 30)); // the middle of the disc
        Assert.Equal(0, half.AlphaAt(2, 2));                      // the clear corner
        // At half size the disc has radius 15 around (50, 30), so it begins at x = 35 and x = 20
        // is clear.
        Assert.Equal(0, half.AlphaAt(20, 30));                    // left of the disc
        Assert.Equal((100, 60), (shadow.Width, shadow.Height));
        Assert.True(shadow.AlphaAt(50, 30) > 0);
    }

    [Fact]
    public void A_tiny_picture_keeps_enough_pixels_to_read()
    {
        var dot = new PaintedPicture("dot", 20, 40, "test:dot", 1, (c, _, _) => c.Clear(SKColors.Red));
        // A plain quarter would be 5×10; instead the shorter side is held at 16 and the 1:2 shape
        // is kept.
        Assert.Equal((16, 32), PictureScale.Size(dot, 0.25f));
        Assert.Equal((20, 40), PictureScale.Size(dot, 1f));
    }

    [Fact]
    public void The_smaller_copy_is_kept_so_the_next_start_reads_it_and_a_damaged_copy_is_made_again()
    {
        var source = Disc();
        var first = Shelf(source).Load("disc", 0.75f)!;
        // 150×90 is 200×120 at 0.75. The size is part of the path, so these numbers must agree
        // with the scale loaded above.
        var copy = PictureCache.ScaledPath(PictureCache.FilePath(_cache.Path, PictureCache.Key(source, source.ReadIdentity())), 150, 90);
        Assert.True(File.Exists(copy));

        var renders = 0;
        var again = Shelf(source, _ => renders++).Load("disc", 0.75f)!;
        File.WriteAllBytes(copy, new byte[64]);
        var repaired = Shelf(source, _ => renders++).Load("disc", 0.75f)!;

        // Neither the reread nor the repair reports a drawing, even though the second load met 64
        // zero bytes in place of the copy.
        Assert.Equal(0, renders);
        Assert.Equal(first.Pixels, again.Pixels);
        Assert.Equal(first.Pixels, repaired.Pixels);
        Assert.True(PictureCache.LooksWhole(copy));
    }
}
