using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>The tiger's rocket fireworks: rockets rise into the night sky and burst when tapped.</summary>
public static class RocketFireworksModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 15;

    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "rocket-fireworks",
        Land = Lands.Tiger,
        Build = RocketFireworksScene.Build,
        Tiles = [new(38, -1, "vehicle.rocket", "party.sparkler", FUN_PARK8)],
        Painters = [FireworksPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_RocketFireWorks", "RocketFireWorks")],
        Pictures = [FireworksPainter.NightSky, .. FireworksPainter.Rockets, .. FireworkTemplates.Pictures],
        Clips = [SoundNames.Firework],
    };
}
