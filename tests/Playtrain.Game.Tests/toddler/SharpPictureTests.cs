using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Home;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>
/// A picture drawn larger than its own pixels is a small copy scaled up, and looks blurred. On a 1080-high screen (the
/// one the pictures are made for) no picture of the shell's screens may be drawn more than <see cref="MostScale"/>
/// times its size: the splash, the home screen and its pop-ups, the sub-menu, the loading screen.
/// The painted backdrops are left out (see <see cref="IsBackdrop"/>); the ad card has a check of its own.
/// </summary>
public class SharpPictureTests
{
    /// <summary>Room for a press or a hop that grows a picture for a moment.</summary>
    private const float MostScale = 1.05f;

    public static TheoryData<string> Screens => new() { "splash", "home", "settings", "quit", "welcome", "sub-menu", "loading" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_picture_of_a_shell_screen_is_drawn_larger_than_its_own_pixels(string screen)
    {
        var app = Open(screen);
        var catalog = SpriteBook.Of(app.World).Catalog;

        var blurred = new List<string>();
        foreach (var item in app.World.Rendering.BuildDrawList().Items)
        {
            if (item.Kind == DrawKind.UiText || item.TextureKey is not { } key || !catalog.TryGet(key.EndsWith(".shadow") ? key[..^7] : key, out var source)) continue;
            if (IsBackdrop(key)) continue;
            var (c0, c1, c3) = (Screen(app.World, item, 0), Screen(app.World, item, 1), Screen(app.World, item, 3));
            var scale = Math.Max((c1 - c0).Length() / (source.Width * item.Uv.Width), (c3 - c0).Length() / (source.Height * item.Uv.Height));
            if (scale > MostScale) blurred.Add($"{key} ({source.Width}x{source.Height}) at {scale:0.00}");
        }

        Assert.True(blurred.Count == 0, $"{screen}: " + string.Join(", ", blurred.Distinct()));
    }

    // The painted backdrops and their rail are made to cover a narrow (4:3) view, which shows more of them than a
    // 16:9 one: they are drawn a third larger there, soft paintings that stay soft.
    private static bool IsBackdrop(string key) => key.StartsWith("background.", StringComparison.Ordinal) || key == "train.rail";

    private static Vector2 Screen(World world, in DrawItem item, int corner) =>
        item.IsScreenSpace ? item.Corner(corner) : PointerSpace.WorldToScreen(world, new Vector3(item.Corner(corner), 0));

    private static AppRun Open(string screen)
    {
        var app = new AppRun(launchesBefore: screen == "welcome" ? 0 : 1, width: 1920, height: 1080);
        if (screen == "splash")
        {
            app.World.StepSeconds(1);
            return app;
        }
        app.ToHome();
        app.World.StepSeconds(AppRun.TrainReady);
        var home = HomeController.Of(app.World)!;
        switch (screen)
        {
            case "settings": home.ShowSetting(true); break;
            case "quit": app.PressBack(); break;
            case "sub-menu": app.InSubMenu(1); app.World.StepSeconds(1); break;
            case "loading": app.Game.LoadGameScene(MonkeyChooseModule.Scene); app.World.StepSeconds(1); break;
        }
        app.World.Step();
        return app;
    }
}
