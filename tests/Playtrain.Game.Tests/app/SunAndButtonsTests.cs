/*
 * Checks on eight screens and three window shapes that the listed buttons and friends keep clear
 * of the sun in the painted background. The test opens a screen, asks Backdrop which picture is in
 * view and where it lies on the screen, maps the sun from picture to screen coordinates, and
 * measures the distance to each object's rectangle. Both sides must be in screen pixels with the
 * origin at the bottom left, or the comparison means nothing.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Home;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;

namespace Playtrain.Game.Tests.Scenes;

/// <summary>The suns of the painted backgrounds stand clear of the buttons and friends drawn over them.</summary>
public class SunAndButtonsTests
{
    private static readonly (int W, int H)[] Shapes = [(1280, 720), (1024, 768), (2520, 1080)];

    /// <summary>Screens: how to open them, and the objects that must stay off the sun.</summary>
    private static readonly Dictionary<string, (Func<AppRun, AppRun> Open, string[] Buttons)> Screens = new()
    {
        ["home"] = (app => app.ToHome(), ["RateButton", "MenuButton", "SettingsButton"]),
        ["balloons"] = (app => app.Open(ThemedBalloonsModule.Scene, 1), ["ExitButton"]),
        ["letter tap"] = (app => app.Open(LetterTapModule.Scene, 0), ["ExitButton", "ToggleButton"]),
        ["monkey"] = (app => app.Open(MonkeyChooseModule.Scene, 0), ["ExitButton", "ToggleButton"]),
        ["train game"] = (app => app.Open(TrainGameModule.Scene, 0), ["ExitButton", "ToggleButton"]),
        ["meadow"] = (app => app.InSubMenu(0), ["HomeButton", "Land0/Friend"]),
        ["water land"] = (app => app.InSubMenu(1), ["HomeButton", "Land1/Friend"]),
        ["fun park"] = (app => app.InSubMenu(2), ["HomeButton", "Land2/Friend"]),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in Screens.Keys)
            foreach (var (w, h) in Shapes) data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_button_sits_on_the_sun(string screen, int width, int height)
    {
        using var app = new AppRun(width: width, height: height, launchesBefore: 3);
        var (open, buttons) = Screens[screen];
        // The openers of the other screens start from the home screen, while "home" goes there by
        // itself.
        if (screen != "home") app.ToHome();
        open(app);
        app.World.StepSeconds(0.5);

        var (picture, shown) = Backdrop(app.World, screen);
        // A picture without a sun would throw here, so a screen added to Screens needs a backdrop
        // that has one.
        var sun = BackgroundPainter.Sun(picture)!.Value;
        // One factor serves both axes, which relies on the picture being drawn without stretching.
        var scale = shown.Width / BackgroundPainter.Width;
        // The sun's Y counts down from the picture's top while screen Y grows upwards. With YMax
        // 720, scale 0.5 and a sun 200 down, the centre lies at 620.
        var centre = new Vector2(shown.X + sun.Centre.X * scale, shown.YMax - sun.Centre.Y * scale);
        var reach = sun.Reach * scale;

        foreach (var name in buttons)
        {
            var rect = Find(app.World, name).GetComponent<RectTransform>()!.ScreenRect;
            // Clamping the centre to the rectangle gives the rectangle's nearest point. For a
            // rectangle from 0 to 100 on both axes and a centre at (130, 140) that is (100, 100),
            // a distance of 50. A centre inside the rectangle gives 0 and fails.
            var nearest = Vector2.Clamp(centre, rect.Min, rect.Max);
            Assert.True(Vector2.Distance(nearest, centre) >= reach, $"{name} {rect} sits on the sun at {centre} (reach {reach})");
        }
    }

    /// <summary>
    /// Takes "Name" or "Parent/Child". Looking the child up under its parent matters because the
    /// lands each have a "Friend".
    /// </summary>
    private static GameObject Find(World world, string path)
    {
        var parts = path.Split('/');
        var go = world.Find(parts[0]) ?? throw new InvalidOperationException($"no {parts[0]}");
        return parts.Length == 1 ? go : go.Transform.Find(parts[1])!.GameObject;
    }

    // The background picture in view and where it is drawn, in screen pixels (origin bottom-left).
    private static (string Picture, Rect Shown) Backdrop(World world, string screen)
    {
        if (screen is "meadow" or "water land" or "fun park")
        {
            // Must be the same index that Screens passes to InSubMenu, or the sun of another land
            // would be measured.
            var land = screen == "meadow" ? 0 : screen == "water land" ? 1 : 2;
            var image = world.Find("Land" + land)!.Transform.Find("Background0")!.GameObject.GetComponent<Image>()!;
            return (image.Sprite!.TextureKey, image.GetComponent<RectTransform>()!.ScreenRect);
        }
        var renderer = world.FindObjectsOfType<SpriteRenderer>().First(r => r.Name == "Background");
        var b = renderer.Bounds;
        // This backdrop is a sprite in world space, so two opposite corners are projected to
        // pixels. Where it overshoots the window, the rectangle starts below 0, and the sun's
        // position still comes out right.
        var low = PointerSpace.WorldToScreen(world, new Vector3(b.Min.X, b.Min.Y, 0));
        var high = PointerSpace.WorldToScreen(world, new Vector3(b.Max.X, b.Max.Y, 0));
        return (renderer.Sprite!.TextureKey, new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y));
    }
}
