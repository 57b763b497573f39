using Playtrain.Desktop;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// Where the window draws each frame of a run of frames the redraw gate judged: a busy run goes straight to the
/// back buffer, and what follows it never builds on the kept picture it left behind.
/// </summary>
public class FrameRouteTests
{
    /// <summary>
    /// Plays <paramref name="judged"/> ("F" whole, "P" partial, "-" nothing new, "R" nothing new on a window just
    /// uncovered) and returns where each frame went: "k" whole into the kept picture, "d" straight to the back buffer,
    /// "p" partial into the kept picture, "r" the kept picture presented again, "." nothing.
    /// </summary>
    private static string Play(string judged, bool masks = false, bool screenshot = false)
    {
        var route = new FrameRoute();
        var stale = false;
        var went = "";
        foreach (var c in judged)
        {
            var kind = c switch { 'F' => Redraw.Full, 'P' => Redraw.Partial, _ => Redraw.None };
            var (drawn, direct, represent) = route.Next(kind, c == 'R', masks, screenshot, kept: true, keptStale: stale);
            went += represent ? 'r' : drawn == Redraw.None ? '.' : direct ? 'd' : drawn == Redraw.Full ? 'k' : 'p';
            if (drawn != Redraw.None) stale = direct;
        }
        return went;
    }

    [Theory]
    [InlineData("FFFFFF", "kkdddd")]            // a busy run: the first two keep the picture, the rest skip its copy
    [InlineData("FFFFPP", "kkddkp")]            // the first partial frame after it is drawn whole into the kept picture
    [InlineData("FFFF--R", "kkdd..k")]          // and so is a present again of an uncovered window
    [InlineData("FFPFFPR", "kkpkkpr")]          // a broken run never goes straight
    [InlineData("--R-P", "..r.p")]              // a calm screen keeps its picture and presents it again
    public void A_busy_run_skips_the_kept_picture_and_nothing_after_it_builds_on_a_stale_one(string judged, string expected) =>
        Assert.Equal(expected, Play(judged));

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Frames_with_sprite_masks_or_a_screenshot_due_always_go_through_the_kept_picture(bool masks, bool screenshot) =>
        Assert.Equal("kkkkkk", Play("FFFFFF", masks, screenshot));
}
