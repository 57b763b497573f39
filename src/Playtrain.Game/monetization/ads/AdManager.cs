using System.Globalization;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The ad component of the persistent app object: the consent flow, one banner and one interstitial at a time on the
/// world's <see cref="IAdNetwork"/>, and the report of paid impressions to analytics. Without a network (a platform
/// with none) or with ads switched off (<see cref="AdsSwitch"/>) every call is a no-op and nothing loads.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>Unit ids for test runs (<see cref="isTestMood"/>); the house network serves any id the same.</summary>
    public const string TestBannerUnitId = "test-banner";
    public const string TestInterstitialUnitId = "test-interstitial";

    /// <summary>The loaded interstitial, or null. Showing does not clear it; the next request destroys it.</summary>
    public IInterstitialAd? interstitialAd;

    /// <summary>The current banner, or null.</summary>
    public IBannerAd? bannerView;

    /// <summary>Use the test unit ids instead of the app's own.</summary>
    public bool isTestMood;

    /// <summary>The app's own ad units (settings).</summary>
    public string bannerUnitId = "";
    public string interstitialUnitId = "";

    // Each load carries its number; an answer to a load that a later request replaced is thrown away.
    private int _interstitialLoad;
    private bool _reportedNoNetwork;

    /// <summary>Times an interstitial was offered (<see cref="Showinterstitial"/>), shown or not.</summary>
    public int InterstitialOffers { get; private set; }

    /// <summary>Times an interstitial was actually put on screen.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>True when an interstitial is loaded and may be shown.</summary>
    public bool IsInterstitialReady => interstitialAd?.CanShowAd() == true;

    private string BannerUnit => isTestMood ? TestBannerUnitId : bannerUnitId;
    private string InterstitialUnit => isTestMood ? TestInterstitialUnitId : interstitialUnitId;

    // The network when ads may show; null (once logged) otherwise.
    private IAdNetwork? Network
    {
        get
        {
            if (!AdsSwitch.IsOn(World)) return null;
            var network = World.Services.Find<IAdNetwork>();
            if (network == null && !_reportedNoNetwork)
            {
                _reportedNoNetwork = true;
                World.Log.Info("No ad network on this platform; no ads show");
            }
            return network;
        }
    }

    protected override void Start() => StartConsentFlow();

    /// <summary>
    /// The consent flow that runs before the first request: consent update, then the form if one is needed, then the
    /// start of the network and the first interstitial. An error at either consent step is logged and ends the flow
    /// (the scenes' later requests still go to the network).
    /// </summary>
    public void StartConsentFlow()
    {
        var network = Network;
        if (network == null) return;
        network.UpdateConsentInfo(error =>
        {
            if (error != null)
            {
                World.Log.Error("Consent information update failed: " + error.Message);
                return;
            }
            network.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError != null)
                {
                    World.Log.Error("Consent form failed: " + formError.Message);
                    return;
                }
                if (!network.CanRequestAds) return;
                network.Initialize(() =>
                {
                    RequestInterstitial();
                    // A note that the network is up, not a failure: the request's own result says if that failed.
                    World.Log.Info("loading ads ");
                });
            });
        });
    }

    /// <summary>Destroys the kept interstitial and asks the network for a fresh one.</summary>
    public void RequestInterstitial()
    {
        World.Log.Info("load inter");
        DestroyInterstitial();
        var network = Network;
        if (network == null) return;
        World.Log.Info("Loading the interstitial ad.");
        var load = ++_interstitialLoad;
        network.LoadInterstitial(InterstitialUnit, (ad, error) =>
        {
            if (load != _interstitialLoad || IsDestroyed)
            {
                ad?.Destroy(); // a later request (or ads switched off) replaced this one
                return;
            }
            if (ad == null || error != null)
            {
                World.Log.Error("interstitial ad failed to load an ad with error : " + (error?.Message ?? ""));
                return;
            }
            World.Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
            interstitialAd = ad;
            ad.Paid += GetAdsPrice;
        });
    }

    /// <summary>Shows the loaded interstitial if the network says it can be shown; otherwise nothing.</summary>
    public void Showinterstitial()
    {
        InterstitialOffers++;
        if (interstitialAd == null || !interstitialAd.CanShowAd()) return;
        InterstitialsShown++;
        interstitialAd.Show();
    }

    /// <summary>Replaces the banner by a new one at the bottom edge (the flag does not move it) and starts its load.</summary>
    public void RequestBanner(bool isTop)
    {
        DestroyBanner();
        var network = Network;
        if (network == null) return;
        bannerView = network.CreateBanner(BannerUnit);
        bannerView.Paid += GetAdsPrice;
        World.Log.Info("Loading banner ad.");
        bannerView.Load();
    }

    /// <summary>Requests a new banner and shows it.</summary>
    public void ShowBanner()
    {
        RequestBanner(false);
        bannerView?.Show();
    }

    /// <summary>Hides the banner if there is one; it stays loaded.</summary>
    public void HideBanner() => bannerView?.Hide();

    /// <summary>
    /// A paid impression: reports the value (millionths of the currency, as the network gives it) and the currency to
    /// analytics, then logs both. A failure inside is swallowed: revenue reporting never stops the game.
    /// </summary>
    public void GetAdsPrice(AdValue adValue)
    {
        try
        {
            Managers().LogEventAdImpression(adValue.Value, adValue.CurrencyCode);
            World.Log.Error(adValue.Value.ToString(CultureInfo.InvariantCulture) + "/" + adValue.CurrencyCode);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
        }
    }

    /// <summary>
    /// Follows the grown-up's switch at once: off destroys the banner and the interstitial (nothing more loads);
    /// on runs the consent flow, which ends in a fresh interstitial.
    /// </summary>
    public void AdsSwitched(bool on)
    {
        if (!on)
        {
            DestroyBanner();
            DestroyInterstitial();
            _interstitialLoad++;
            return;
        }
        StartConsentFlow();
    }

    protected override void OnDestroy()
    {
        DestroyBanner();
        DestroyInterstitial();
    }

    private AnalyticsManager Managers() =>
        AnalyticsManager.Of(World) ?? throw new InvalidOperationException("no analytics manager");

    private void DestroyInterstitial()
    {
        if (interstitialAd == null) return;
        interstitialAd.Paid -= GetAdsPrice;
        interstitialAd.Destroy();
        interstitialAd = null;
    }

    private void DestroyBanner()
    {
        if (bannerView == null) return;
        bannerView.Paid -= GetAdsPrice;
        bannerView.Destroy();
        bannerView = null;
    }
}
