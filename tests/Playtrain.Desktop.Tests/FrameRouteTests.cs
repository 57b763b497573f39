using Playtrain.Desktop;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// Where the window draws each frame of a run of frames the redraw gate judged: the first frame and a busy run go
/// straight to the back buffer, and what follows them never builds on the kept picture they left behind.
/// </summary>
public class FrameRouteTests
{
    /// <summary>
    /// Plays <paramref name="judged"/> ("F" whole, "P" partial, "-" nothing new, "R" nothing new on a window just
    /// uncovered, "U" whole but never drawn, as the framework's first update) and returns where each frame went: "k"
    /// whole into the kept picture, "d" straight to the back buffer, "p" partial into the kept picture, "r" the kept
    /// picture presented again, "." nothing, "_" not drawn.
    /// </summary>
    private static string Play(string judged, bool masks = false, bool screenshot = false)
    {
        var route = new FrameRoute();
        bool stale = false, shown = false;
        var went = "";
        foreach (var c in judged)
        {
            var kind = c switch { 'F' or 'U' => Redraw.Full, 'P' => Redraw.Partial, _ => Redraw.None };
            var (drawn, direct, represent) = route.Next(kind, c == 'R', masks, screenshot, kept: true, keptStale: stale, shown);
            if (c == 'U') { went += '_'; continue; }
            went += represent ? 'r' : drawn == Redraw.None ? '.' : direct ? 'd' : drawn == Redraw.Full ? 'k' : 'p';
            if (drawn != Redraw.None) stale = direct;
            shown |= drawn != Redraw.None || represent;
        }
        return went;
    }

    [Theory]
    [InlineData("FFFFFF", "dkdddd")]            // a busy run: the first frame and those from the third on skip the copy
    [InlineData("FFFFPP", "dkddkp")]            // the first partial frame after it is drawn whole into the kept picture
    [InlineData("FFFF--R", "dkdd..k")]          // and so is a present again of an uncovered window
    [InlineData("FFPFFPR", "dkpkkpr")]          // a broken run never goes straight
    [InlineData("F-PP", "d.kp")]                // after the first frame straight, the kept picture is drawn whole first
    [InlineData("UFPP", "_dkp")]                // the framework's first update, never drawn, leaves the first frame straight
    [InlineData("F--R", "d..k")]                // also when the window is uncovered before anything moved
    [InlineData("--R-P", "..r.p")]              // a calm screen keeps its picture and presents it again
    public void The_first_frame_and_a_busy_run_skip_the_kept_picture_and_nothing_after_them_builds_on_a_stale_one(string judged, string expected) =>
        Assert.Equal(expected, Play(judged));

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Frames_with_sprite_masks_or_a_screenshot_due_always_go_through_the_kept_picture(bool masks, bool screenshot) =>
        Assert.Equal("kkkkkk", Play("FFFFFF", masks, screenshot));

    [Theory]
    [InlineData(true, true, 1, false, true)]      // software GLX that shows a part and keeps its back buffer
    [InlineData(true, true, 1, true, false)]      // sprite masks need the kept picture's stencil
    [InlineData(false, true, 1, false, false)]    // no showing in part: a swap shows the whole back buffer
    [InlineData(true, false, 1, false, false)]    // a GPU: what a swap hands back is the driver's to say
    [InlineData(true, true, 0, false, false)]     // the GL reports buffer age and knows nothing of this buffer
    [InlineData(true, true, 2, false, false)]     // a back buffer that lags behind
    [InlineData(true, true, null, false, false)]  // another window system
    public void Frames_are_drawn_in_the_back_buffer_only_where_it_is_known_to_keep_its_picture(bool inPart, bool software, int? age, bool masks, bool expected) =>
        Assert.Equal(expected, FrameRoute.InBackBuffer(inPart, software, age, masks));
}
