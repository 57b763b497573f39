/*
 * Checks that game pieces stay clear of the house banner on screens of different shapes. Each test
 * registers HouseAdNetwork while the world is being prepared, opens a game, and waits beyond the
 * interstitial time before measuring. It then projects the sprite bounds of each piece into screen
 * space and requires that they do not overlap the banner's strip. One test covers the match and
 * vehicle scenes, the other the bubbles of the letter tap boards, and both take their cases from
 * the theory data beside them.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Play.Vehicles;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Games.Match.Aliens;
using Playtrain.Game.Games.Match.Animals;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.Games.Match;

public class BannerCornerTests
{
    /// <summary>
    /// Crosses four scenes with three screens, giving twelve cases; the screens are 16:9, 4:3 and
    /// 21:9, since the shape decides how near the pieces come to the banner.
    /// </summary>
    public static TheoryData<int, int, int> GamesAndScreens()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var scene in new[] { AnimalMatchModule.Scene, AlienMatchModule.Scene, SceneTable.VehicleMatch, SceneTable.VehicleGame })
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2520, 1080) })
            data.Add(scene, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(GamesAndScreens))]
    public void No_tray_picture_or_silhouette_hides_under_the_house_banner(int scene, int width, int height)
    {
        using var app = new AppRun(width: width, height: height, launchesBefore: 1, prepareWorld: w => w.Services.Register<IAdNetwork>(new HouseAdNetwork(w)));
        app.Open(scene, 0);
        // Two seconds beyond InterstitialSeconds the banner must be up, or the lookup below fails.
        app.World.StepSeconds(HouseAdView.InterstitialSeconds + 2);

        // The Strip child is measured, not the HouseBanner object that holds it.
        var banner = app.Named("HouseBanner").Transform.Find("Strip")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var camera = app.World.Rendering.MainCamera!;
        var world = app.World;
        // Inactive objects are included so that pictures of later sets, still hidden now, are
        // checked too. The tray is found by name and added where the scene has one.
        var pieces = world.FindObjectsOfType<Draggable>(includeInactive: true).Select(c => c.GameObject)
            .Concat(world.FindObjectsOfType<DropTarget>(includeInactive: true).Select(c => c.GameObject))
            .Concat(world.FindObjectsOfType<MoveVehicles>(includeInactive: true).Select(c => c.GameObject))
            .Concat(world.Find("Tray") is { } tray ? [tray] : []);
        // With no pieces the loop below would pass without checking anything.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            // Bounds are in world units and the banner is in screen units, so both corners go
            // through the camera before the rectangles are compared.
            var b = piece.GetComponent<SpriteRenderer>()!.Bounds;
            var min = camera.WorldToScreenPoint(b.Min);
            var max = camera.WorldToScreenPoint(b.Max);
            var onScreen = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
            Assert.False(onScreen.Overlaps(banner), $"{piece.Name} at {onScreen} is under the banner at {banner}");
        }
    }

    public static TheoryData<int, int, int> BoardsAndScreens()
    {
        var data = new TheoryData<int, int, int>();
        // The game indexes come from the declared tiles, so a tile added there is tested on all
        // three screens without a change here.
        foreach (var index in LetterTapModule.Declaration.Tiles.Select(t => t.GameIndex))
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2520, 1080) })
            data.Add(index, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(BoardsAndScreens))]
    public void No_bubble_of_the_tap_board_hides_under_the_house_banner(int gameIndex, int width, int height)
    {
        using var app = new AppRun(width: width, height: height, launchesBefore: 1, prepareWorld: w => w.Services.Register<IAdNetwork>(new HouseAdNetwork(w)));
        app.Open(LetterTapModule.Scene, gameIndex);
        app.World.StepSeconds(HouseAdView.InterstitialSeconds + 2);

        var banner = app.Named("HouseBanner").Transform.Find("Strip")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var camera = app.World.Rendering.MainCamera!;
        // The name prefix separates the bubbles from other objects that carry a circle collider.
        var bubbles = app.World.FindObjectsOfType<CircleCollider2D>().Where(c => c.GameObject.Name.StartsWith("Bubble.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(bubbles);
        foreach (var bubble in bubbles)
        {
            // The bounds of the picture are tested, not the circle that takes the taps.
            var b = bubble.GetComponent<SpriteRenderer>()!.Bounds;
            var min = camera.WorldToScreenPoint(b.Min);
            var max = camera.WorldToScreenPoint(b.Max);
            var onScreen = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
            Assert.False(onScreen.Overlaps(banner), $"{bubble.GameObject.Name} at {onScreen} is under the banner at {banner}");
        }
    }
}
