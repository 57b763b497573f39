using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Play.Vehicles;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Games.Match.Aliens;
using Playtrain.Game.Games.Match.Animals;

namespace Playtrain.Game.Tests.Games.Match;

public class BannerCornerTests
{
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
        app.World.StepSeconds(HouseAdView.InterstitialSeconds + 2);

        var banner = app.Named("HouseBanner").Transform.Find("Strip")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var camera = app.World.Rendering.MainCamera!;
        var world = app.World;
        var pieces = world.FindObjectsOfType<Draggable>(includeInactive: true).Select(c => c.GameObject)
            .Concat(world.FindObjectsOfType<DropTarget>(includeInactive: true).Select(c => c.GameObject))
            .Concat(world.FindObjectsOfType<MoveVehicles>(includeInactive: true).Select(c => c.GameObject))
            .Concat(world.Find("Tray") is { } tray ? [tray] : []);
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var b = piece.GetComponent<SpriteRenderer>()!.Bounds;
            var min = camera.WorldToScreenPoint(b.Min);
            var max = camera.WorldToScreenPoint(b.Max);
            var onScreen = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
            Assert.False(onScreen.Overlaps(banner), $"{piece.Name} at {onScreen} is under the banner at {banner}");
        }
    }
}
