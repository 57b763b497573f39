using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>What every game-scene frame does as it starts: hand its panels to the game manager and run the ad steps.</summary>
public static class SceneEntry
{
    /// <param name="isAd">The frame showed an interstitial at creation, so a fresh one is asked for now.</param>
    public static void HandOver(GameManager? game, GameObject? notificationPanel, GameObject? bannerAdPanel, bool isAd)
    {
        if (game == null) return;
        game.notificationPanel = notificationPanel;
        game.bannerAdPanel = bannerAdPanel;
        if (game.adManager == null) return;
        game.adManager.ShowBanner();
        if (isAd) game.adManager.RequestInterstitial();
    }
}
