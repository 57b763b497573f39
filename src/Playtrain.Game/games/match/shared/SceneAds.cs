using Playtrain.Engine.Core;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>The creation half of the scene-entry ad steps for the tiger's games, which show their banner at the bottom.</summary>
public static class SceneAds
{
    /// <summary>Asks for a bottom banner and offers the in-game interstitial; true when one was shown (a fresh one is asked for at start).</summary>
    public static bool AtCreation(World world)
    {
        var game = Managers.Game(world);
        if (game?.adManager == null) return false;
        game.adManager.RequestBanner(false);
        return game.ShowInGameInteristitalAd();
    }
}
