/*
 * Brings the app to four screens at three window sizes and checks that the screen-space draw items
 * lie inside the window. Cases crosses the keys of Screens with the sizes, and the test looks each
 * key up again to run the action that opens its screen.
 */
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.App;

public class LayoutTests
{
    /// <summary>What is on screen: the splash with its loading bar, a game frame, the loading screen, the quit prompt.</summary>
    private static readonly Dictionary<string, Action<AppRun>> Screens = new()
    {
        ["splash"] = app => app.World.StepSeconds(8.15),
        ["letters frame"] = app => app.Open(LetterTapModule.Scene, 1).Game.ShowMessage("Hello"),
        ["loading screen"] = app => { app.ToHome().Game.LoadGameScene(SceneTable.SubMenu); app.World.StepSeconds(0.6); },
        ["quit prompt"] = app => { app.ToHome(); app.PressBack(); },
    };

    /// <summary>
    /// Rows carry the screen's name, not its delegate; a new entry in Screens adds three rows by
    /// itself.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var screen in Screens.Keys)
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
                cases.Add(screen, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_on_the_shell_screens_is_cut_off_at_common_window_shapes(string screen, int width, int height)
    {
        using var app = new AppRun(width: width, height: height, launchesBefore: 1);
        Screens[screen](app);

        var items = app.World.Rendering.BuildDrawList().Items.Where(i => i.IsScreenSpace).ToList();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            var r = item.Extent;
            // Half a pixel is tolerated at each edge: at width 1280 a right edge of 1280.5 passes,
            // 1281 fails.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                $"{item} reaches outside the {width}×{height} screen: {r}");
        }
    }
}
