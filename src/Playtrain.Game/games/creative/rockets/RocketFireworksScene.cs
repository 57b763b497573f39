using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Game.App.Home;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>The rocket fireworks scene: the night sky, the holder of the bursts, the touchable sky and the rocket launcher.</summary>
public static class RocketFireworksScene
{
    /// <summary>Trail colours by design; the special design (4) has its rainbow instead.</summary>
    public static readonly string[] TrailColors = ["#FF5A5A", "#5AC8FF", "#6BEA7B", "#C07BFF", ""];

    public static void Build(World world)
    {
        // Camera, the night sky over the fun park, exit gate, panels and back key
        GameScene.Create(world, RocketFireworksModule.Declaration, FireworksPainter.NightSky);

        // Bursts go here
        var holder = world.Create("FireworksHolder");
        var book = SpriteBook.Of(world);

        // The sky behind the rockets sparkles where it is touched
        var sky = world.Create("Sky");
        sky.AddComponent<BoxCollider2D>().Size = new Vector2(80, 40);
        var sparkle = sky.AddComponent<SkySparkle>();
        sparkle.sparkle = CelebrationTemplates.SparkStar(book);
        sparkle.holder = holder.Transform;

        // The launcher
        var game = world.Create("FireworksGame").AddComponent<FireworksGame>();
        game.rocketTemplate = RocketTemplate.Create();
        game.rocketSprites = [.. FireworksPainter.Rockets.Select(r => book.WithHeight(r, RocketTemplate.Height))];
        game.trailColors = TrailColors;
        game.fireworks = FireworkTemplates.Bursts();
        game.specialBlast = FireworkTemplates.Special();
        game.gradient = FireworkTemplates.Rainbow;
        game.fireworksHolder = holder;
    }
}
