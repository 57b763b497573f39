/*
 * Checks that the screen-space items of the home screens and the sub-menu lands stay inside the
 * window at three window shapes. Each case names an entry of Screens, whose action brings a
 * freshly launched app to that screen, and the test then measures the draw list built for it.
 */
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class HomeLayoutTests
{
    /// <summary>Screens: the home screen with its welcome, the rate prompt, and the sub-menu on each land.</summary>
    private static readonly Dictionary<string, Action<AppRun>> Screens = new()
    {
        ["home with welcome"] = app => app.World.StepSeconds(0.3),
        ["rate prompt"] = app => { app.World.StepSeconds(0.3); Game.App.Home.HomeController.Of(app.World)!.ShowRateUsCanvas(true); app.World.StepSeconds(1.6); },
        ["menu"] = app => { app.World.StepSeconds(0.3); Game.App.Home.HomeController.Of(app.World)!.ShowMenu(true); app.World.Step(); },
        ["meadow"] = app => app.InSubMenu(0),
        ["water land"] = app => app.InSubMenu(1),
        ["fun park"] = app => app.InSubMenu(2),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        // Crossing the six screens with three sizes gives 18 cases; the key travels instead of the
        // action, and the test looks the action up again.
        foreach (var screen in Screens.Keys)
            foreach (var (w, h) in new[] { (1920, 1080), (1024, 768), (2560, 1080) })
                cases.Add(screen, w, h);
        return cases;
    }

    // Backgrounds may reach past the edges and the strip scrolls sideways; everything else stays on screen (tiles:
    // top to bottom).
    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_is_cut_off_at_common_window_shapes(string screen, int width, int height)
    {
        using var app = new AppRun(launchesBefore: 0, width: width, height: height).ToHome();
        Screens[screen](app);

        // An item without a texture key is kept, because the null result of the prefix test is not
        // true.
        var items = app.World.Rendering.BuildDrawList().Items.Where(i => i.IsScreenSpace && i.TextureKey?.StartsWith("background.") != true).ToList();
        // With an empty list the loop below would pass without checking anything.
        Assert.NotEmpty(items);
        var strip = screen is "meadow" or "water land" or "fun park";
        foreach (var item in items)
        {
            var r = item.Extent;
            // Half a pixel of slack absorbs rounding at the edges.
            var inside = r.Y >= -0.5f && r.YMax <= height + 0.5f && (strip || (r.X >= -0.5f && r.XMax <= width + 0.5f));
            Assert.True(inside, $"{item} reaches outside the {width}×{height} screen: {r}");
        }
    }
}
