namespace Playtrain.Game.App;

/// <summary>
/// The ad steps a game scene opens with, run by its <see cref="SceneEntry"/>. "Interstitial" is: on creation the
/// interstitial is offered; at start the banner shows and, when one was offered, a fresh interstitial is asked for.
/// Where a banner is asked for too, the value says on which edge and whether before or after the interstitial.
/// </summary>
public enum EntryAds
{
    /// <summary>The interstitial (see the type's summary).</summary>
    Interstitial,

    /// <summary>A bottom banner asked for, then the interstitial.</summary>
    BottomBannerFirst,

    /// <summary>A top banner asked for, then the interstitial.</summary>
    TopBannerFirst,

    /// <summary>The interstitial, then a top banner asked for.</summary>
    TopBannerAfter,

    /// <summary>The interstitial, then a bottom banner asked for.</summary>
    BottomBannerAfter,

    /// <summary>The interstitial offered on creation, nothing at start (no banner, no fresh interstitial).</summary>
    InterstitialOnly,

    /// <summary>No ad steps: the scene's ads, if any, come at its end buttons.</summary>
    None,
}
