using Playtrain.Desktop;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop.Tests;

/// <summary>How large pictures are decoded for a window, learned from how large they are drawn.</summary>
public sealed class PictureSizingTests : IDisposable
{
    private readonly string _cache = TestFolders.Create("sizing");

    public void Dispose() => Directory.Delete(_cache, recursive: true);

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2520, 1080, 1f)]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(800, 480, 0.5f)]
    public void A_picture_never_drawn_is_decoded_for_the_window(int width, int height, float scale)
    {
        var sizing = new PictureSizing(null, new RecordingLog());
        sizing.SetWindow(width, height);
        Assert.Equal(scale, sizing.For("animal.cat"));
    }

    [Fact]
    public void A_picture_drawn_small_is_decoded_small_and_one_drawn_larger_than_decoded_asks_again()
    {
        var sizing = new PictureSizing(null, new RecordingLog());
        sizing.SetWindow(1280, 720);

        // Shown at a quarter of its catalogue size, plus headroom: 0.29 rounds up to 3/8.
        Assert.False(sizing.Drawn("animal.cat", 0.25f, 0.75f));
        Assert.Equal(0.375f, sizing.For("animal.cat"));
        // A punch draws it at its full catalogue size: the half-size texture is too small now.
        Assert.True(sizing.Drawn("animal.cat", 1f, 0.5f));
        Assert.Equal(1f, sizing.For("animal.cat"));
        Assert.False(sizing.Drawn("animal.cat", 0.9f, 1f));
    }

    [Fact]
    public void A_backdrop_covering_a_wide_window_is_decoded_no_larger_on_a_16_9_one()
    {
        var sizing = new PictureSizing(null, new RecordingLog());
        // At 21:9 a 1920x1080 backdrop is grown to the window's width: 2520 / 1920 screen pixels per catalogue pixel.
        sizing.SetWindow(2520, 1080);
        sizing.Drawn("background.meadow.0", 2520f / 1920f, 1f);
        Assert.Equal(1f, sizing.For("background.meadow.0"));
        // At 1280x720 it covers 2/3 of its catalogue size: 3/4, not the whole picture, and no headroom either, as a
        // backdrop never grows past covering the screen. A picture that may punch keeps its headroom: 7/8.
        sizing.SetWindow(1280, 720);
        Assert.Equal(0.75f, sizing.For("background.meadow.0"));
        sizing.Drawn("animal.cat", 2f / 3, 1f);
        Assert.Equal(0.875f, sizing.For("animal.cat"));
        // Drawn a little larger than covering (a sub-menu's zoom) it asks for the next step up.
        Assert.True(sizing.Drawn("background.meadow.0", 0.8f, 0.75f));
        Assert.Equal(0.875f, sizing.For("background.meadow.0"));
    }

    [Fact]
    public void A_size_later_starts_do_not_draw_again_fades_out_over_a_few_starts()
    {
        var scales = new List<float>();
        // The first start zooms the backdrop to 1.25 times the window's cover (a sub-menu); the later ones only cover.
        foreach (var zoom in new[] { 1.25f, 1f, 1f, 1f })
        {
            var sizing = new PictureSizing(_cache, new RecordingLog());
            sizing.SetWindow(1280, 720);
            scales.Add(sizing.For("background.meadow.0"));
            sizing.Drawn("background.meadow.0", zoom * 720f / 1080f, scales[^1]);
            sizing.Save();
        }

        // Learned 1.25 decodes at 7/8; it shrinks a tenth a start (1.125, 1.01) until covering at 3/4 is left.
        Assert.Equal(0.875f, scales[1]);
        Assert.Equal(0.75f, scales[3]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    [InlineData(800, 480)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    public void A_backdrop_is_never_drawn_larger_than_its_decoded_pixels(int width, int height)
    {
        var sizing = new PictureSizing(null, new RecordingLog());
        sizing.SetWindow(width, height);
        // Grown to cover the window: the larger of the width's and the height's share of 1920x1080.
        var cover = Math.Max(width / 1920f, height / 1080f);
        sizing.Drawn("background.park.1", cover, 1f);
        var decoded = sizing.For("background.park.1");
        // Wider than 16:9 the whole picture is all there is.
        Assert.True(decoded >= Math.Min(cover, 1f), $"{cover / decoded:0.000} screen pixels per texel");
        Assert.False(sizing.Drawn("background.park.1", cover, decoded));
    }

    [Fact]
    public void A_larger_window_needs_larger_pictures_and_learned_sizes_carry_over_to_the_next_start()
    {
        var log = new RecordingLog();
        var sizing = new PictureSizing(_cache, log);
        Assert.True(sizing.SetWindow(1280, 720));
        sizing.Drawn("balloon.red", 0.3f, 0.75f);
        sizing.Save();
        File.AppendAllLines(Path.Combine(_cache, "scene-pictures", "drawn.txt"), ["garbage", "animal.cat -4"]);

        var next = new PictureSizing(_cache, log);
        next.SetWindow(1280, 720);
        var small = next.For("balloon.red");
        Assert.True(next.SetWindow(1920, 1080));

        // 0.3 of its size at 720 pixels high is 0.45 at 1080: with headroom 3/8 there, 5/8 here.
        Assert.Equal(0.375f, small);
        Assert.Equal(0.625f, next.For("balloon.red"));
        Assert.Equal(1f, next.For("animal.cat"));
        Assert.Single(log.Lines, l => l.Contains("2 unreadable lines skipped", StringComparison.Ordinal));
    }
}
