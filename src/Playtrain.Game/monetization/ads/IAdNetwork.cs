namespace Playtrain.Game.Monetization;

/// <summary>
/// An advertising network as the ad component uses it: the privacy-consent flow, the start of the service, bottom
/// banners and full-screen interstitials. Every callback comes on the main loop, possibly later than the call.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Asks for the current consent information; <paramref name="done"/> gets the error, or null.</summary>
    void UpdateConsentInfo(Action<AdError?> done);

    /// <summary>Shows the consent form if the network says one is needed; <paramref name="done"/> gets the form's error, or null, once it is dismissed (or was not needed).</summary>
    void LoadAndShowConsentFormIfRequired(Action<AdError?> done);

    /// <summary>Whether, after the consent flow, ads may be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Starts the network; <paramref name="done"/> runs once it is ready.</summary>
    void Initialize(Action done);

    /// <summary>A banner for ad unit <paramref name="unitId"/>, full width at the bottom edge, not loaded yet.</summary>
    IBannerAd CreateBanner(string unitId);

    /// <summary>Loads an interstitial for <paramref name="unitId"/>; <paramref name="done"/> gets the ad, or null and (usually) an error.</summary>
    void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> done);
}
