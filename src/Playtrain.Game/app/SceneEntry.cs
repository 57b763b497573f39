using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>What every game-scene frame does as it starts: hand its panels to the game manager and run the ad steps.</summary>
public static class SceneEntry
{
    /// <summary>Hands the frame's panels to <paramref name="game"/>, shows the banner and, when <paramref name="isAd"/>
    /// (an interstitial was shown at creation), asks for a fresh interstitial.</summary>
    public static void HandOver(GameManager? game, GameObject? notificationPanel, GameObject? bannerAdPanel, bool isAd)
    {
        HandOverPanels(game, notificationPanel, bannerAdPanel);
        if (game?.adManager == null) return;
        game.adManager.ShowBanner();
        if (isAd) game.adManager.RequestInterstitial();
    }

    /// <summary>Hands the frame's panels to <paramref name="game"/> only, for scenes whose ad steps run in a component of their own.</summary>
    public static void HandOverPanels(GameManager? game, GameObject? notificationPanel, GameObject? bannerAdPanel)
    {
        if (game == null) return;
        game.notificationPanel = notificationPanel;
        game.bannerAdPanel = bannerAdPanel;
    }
}
