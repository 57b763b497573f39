using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Creative.Fireworks;

/// <summary>The tiger's tap fireworks: bursts wherever the child touches the night sky.</summary>
public static class FireworksModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 14;

    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "fireworks",
        Land = Lands.Tiger,
        Build = FireworksScene.Build,
        Ads = EntryAds.TopBannerFirst,
        Tiles = [new(37, -1, "party.fireworks", null, FUN_PARK7)],
        Painters = [FireworksPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_FireWorks", "FireWorks")],
        Pictures = [FireworksPainter.NightSky, .. FireworkTemplates.Pictures, FireworksScene.Hand],
        Clips = [SoundNames.Firework],
    };
}
