using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>The rocket fireworks scene: the night sky, the holder of the bursts and the rocket launcher.</summary>
public static class RocketFireworksScene
{
    /// <summary>Trail colours by design; the special design (4) has its rainbow instead.</summary>
    public static readonly string[] TrailColors = ["#FF5A5A", "#5AC8FF", "#6BEA7B", "#C07BFF", ""];

    public static void Build(World world)
    {
        // Camera, the night sky over the fun park, exit gate, panels and back key
        var scene = GameScene.Create(world, FireworksPainter.NightSky);

        // Bursts go here
        var holder = world.Create("FireworksHolder");

        // The launcher
        var book = SpriteBook.Of(world);
        var game = world.Create("FireworksGame").AddComponent<FireworksGame>();
        game.rocketTemplate = RocketTemplate.Create();
        game.rocketSprites = [.. FireworksPainter.Rockets.Select(r => book.WithHeight(r, RocketTemplate.Height))];
        game.trailColors = TrailColors;
        game.fireworks = FireworkTemplates.Bursts();
        game.specialBlast = FireworkTemplates.Special();
        game.gradient = FireworkTemplates.Rainbow;
        game.fireworksHolder = holder;
        game.notificationPanel = scene.NotificationPanel;
        game.bannerAdPanel = scene.BannerAdPanel;
    }
}
