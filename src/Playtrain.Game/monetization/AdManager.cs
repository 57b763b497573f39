using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The ad component of the persistent app object. The desktop build serves no ads: banners and interstitials are
/// never loaded, so every show is a no-op and nothing leaves the machine.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>True when an interstitial is loaded and may be shown.</summary>
    public bool IsInterstitialReady { get; private set; }

    /// <summary>Times an interstitial was asked for (tests read it).</summary>
    public int InterstitialRequests { get; private set; }

    public void RequestInterstitial() => World.Log.Info("load inter");

    public void Showinterstitial()
    {
        InterstitialRequests++;
        if (!IsInterstitialReady) return;
    }

    /// <summary>Asks for a fresh banner at the bottom edge (the flag does not move it); none loads on this build.</summary>
    public void RequestBanner(bool isTop) { }

    public void ShowBanner() { }
    public void HideBanner() { }
}
