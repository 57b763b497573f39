/*
 * Checks the sub-menu's strip of lands: where the tiles and buttons lie on screen, which arrows
 * appear and pulse, and how swipes and arrow taps move between lands. SubMenu launches an app,
 * goes home and opens the sub-menu on one land; the tests then measure through ScreenRect, which
 * gives an object's rectangle in pixels.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Home;
using Playtrain.Game.Games;
using Playtrain.Game.App;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class SubMenuPagesTests
{
    public static TheoryData<int, int, int> LandsAndScreens()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2520, 1080) })
            for (var land = 0; land < 3; land++) data.Add(land, w, h);
        return data;
    }

    private static AppRun SubMenu(int land, int width = 1280, int height = 720)
    {
        var app = new AppRun(width: width, height: height, launchesBefore: 1).ToHome();
        return app.InSubMenu(land);
    }

    private static Rect ScreenRect(AppRun app, string name) => app.Named(name).GetComponent<RectTransform>()!.ScreenRect;

    [Theory]
    [MemberData(nameof(LandsAndScreens))]
    public void A_land_opens_with_all_its_tiles_whole_on_screen_big_enough_and_clear_of_the_buttons(int land, int width, int height)
    {
        var app = SubMenu(land, width, height);
        app.World.Step();
        var screen = new Rect(0, 0, width, height);
        // The first and last lands lack one arrow, so only the buttons that exist are measured.
        var buttons = new[] { "HomeButton", "PreviousLand", "NextLand" }.Where(n => app.World.Find(n) != null).Select(n => ScreenRect(app, n)).ToList();

        foreach (var tile in TileTable.All)
        {
            var island = ScreenRect(app, "Tile" + tile.Id);
            // The table counts lands from 1 and the tests from 0, so land 0 owns the tiles whose
            // Land is 1.
            if (tile.Land != land + 1)
            {
                Assert.False(island.Overlaps(screen), $"tile {tile.Id} of another land peeks in at {island}");
                continue;
            }
            var picture = app.Named("Tile" + tile.Id).Transform.Find("Picture")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            // The picture is measured apart from its island because it can reach beyond it.
            foreach (var part in new[] { island, picture })
            {
                Assert.True(part.X >= 0 && part.Y >= 0 && part.XMax <= width && part.YMax <= height, $"tile {tile.Id} is cut at the edge: {part}");
                Assert.All(buttons, b => Assert.False(b.Overlaps(part), $"tile {tile.Id} lies under a button"));
            }
            // A tenth of the width means 128 pixels on the 1280 screen and 102.4 on the 1024 one.
            Assert.True(island.Width >= 0.1f * width, $"tile {tile.Id} is only {island.Width} pixels wide");
        }
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void Pulsing_arrows_point_to_the_lands_on_either_side(int land, bool back, bool on)
    {
        var app = SubMenu(land);
        app.World.Step();
        Assert.Equal(back, app.World.Find("PreviousLand") != null);
        Assert.Equal(on, app.World.Find("NextLand") != null);

        // The last land has no next arrow, so its back arrow is sampled instead.
        var arrow = app.Named(on ? "NextLand" : "PreviousLand").Transform;
        var sizes = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // Eight samples spread over one pulse catch its swing wherever in the pulse the
            // sampling starts; the absolute value makes a mirrored arrow count by its size.
            app.World.StepSeconds(PageArrows.PulseSeconds / 8);
            sizes.Add(MathF.Abs(arrow.LocalScale.Y));
        }
        Assert.True(sizes.Max() - sizes.Min() > 0.1f, "the arrow does not pulse");
    }

    [Fact]
    public void The_strip_snaps_a_quick_swipe_and_an_arrow_tap_move_one_land_and_a_slow_nudge_springs_back()
    {
        var app = SubMenu(0);
        var menu = app.Named("Viewport").GetComponent<ScrollSnapMenu>()!;
        var middle = new Vector2(640, 420);
        // A land is in place when its centre is at 640, half the default width of 1280, compared
        // to one decimal place.
        float Centre(int land) => ScreenRect(app, "Land" + land).Center.X;

        app.Input.Drag(middle, middle - new Vector2(300, 0), steps: 6);
        app.World.StepSeconds(1);
        Assert.Equal(1, menu.CurrentPage);
        Assert.Equal(640f, Centre(1), 1);

        app.Tap(app.Named("NextLand"));
        app.World.StepSeconds(1);
        Assert.Equal(2, menu.CurrentPage);
        Assert.Equal(640f, Centre(2), 1);

        // The finger moves 100 pixels to the right over 0.6 seconds, too slow for a quick swipe.
        // Rightward leads back to land 1, which exists, so staying on land 2 is due to the
        // snapping and not to the strip's end.
        app.Input.Press(middle);
        foreach (var x in new[] { 660f, 700f, 740f })
        {
            app.Input.MoveTo(new Vector2(x, middle.Y));
            app.World.StepSeconds(0.2);
        }
        app.Input.Release();
        app.World.StepSeconds(1);
        Assert.Equal(2, menu.CurrentPage);
        Assert.Equal(640f, Centre(2), 1);
    }
}
