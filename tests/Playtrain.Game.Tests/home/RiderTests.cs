using Playtrain.Engine.Rendering;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class RiderTests
{
    /// <summary>Wagon, and the share of its rider's picture that must show over the rim.</summary>
    [Theory]
    [InlineData("Bunny", 0.6f)]    // a face: its eyes and nose show, the chin may hide behind the wall
    [InlineData("Tiger", 0.6f)]
    [InlineData("Hippo", 0.8f)]    // a whole animal: its face and body show, not only its back
    public void Each_rider_shows_over_its_wagons_rim_and_the_tap_area_covers_it(string wagon, float share)
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).AtHomeWithTrain();
        var car = app.Named(wagon);
        var body = car.Transform.Find("Body")!.GameObject.GetComponent<SpriteRenderer>()!.Bounds;
        var rider = car.GetComponentsInChildren<SpriteRenderer>().Single(r => r.Sprite?.TextureKey == "character." + wagon.ToLowerInvariant()).Bounds;

        var shown = (rider.Max.Y - body.Max.Y) / (rider.Max.Y - rider.Min.Y);
        Assert.True(shown >= share, $"only {shown:P0} of the {wagon.ToLowerInvariant()} shows over the rim");
        Assert.True(rider.Min.X >= body.Min.X && rider.Max.X <= body.Max.X, "the rider leans out of its wagon");

        var hit = car.GetComponent<Engine.Physics.BoxCollider2D>()!;
        var top = car.Transform.Position.Y + hit.Offset.Y + hit.Size.Y / 2;
        Assert.True(top >= rider.Max.Y - 0.1f, "the rider's head is outside the wagon's tap area"); // give or take its idle bob
    }
}
