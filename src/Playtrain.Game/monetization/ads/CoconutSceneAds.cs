using Playtrain.Engine.Core;
using Playtrain.Game.App;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The coconut shell game's scene-entry ad steps: on creation it offers the interstitial (keeping the answer in
/// <see cref="isAd"/>) and requests a banner; at start it shows the banner and, if an interstitial was offered,
/// requests a fresh one. Without an ad component it does nothing.
/// </summary>
public sealed class CoconutSceneAds : Component
{
    /// <summary>An interstitial was offered on creation.</summary>
    public bool isAd;

    protected override void Awake()
    {
        var game = Managers.Game(World);
        if (game?.adManager == null) return;
        isAd = game.ShowInGameInteristitalAd();
        game.adManager.RequestBanner(false);
    }

    protected override void Start()
    {
        var ads = Managers.Game(World)?.adManager;
        if (ads == null) return;
        ads.ShowBanner();
        if (isAd) ads.RequestInterstitial();
    }
}
