namespace Playtrain.Game.Monetization;

/// <summary>A loaded full-screen ad of an <see cref="IAdNetwork"/>.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised when the shown ad earned money.</summary>
    event Action<AdValue>? Paid;

    /// <summary>What the network said about the fill, for the log.</summary>
    string ResponseInfo { get; }

    /// <summary>Whether <see cref="Show"/> would show it now (loaded, not shown yet, not destroyed).</summary>
    bool CanShowAd();

    void Show();

    /// <summary>Releases the ad. One already on screen stays there until it closes.</summary>
    void Destroy();
}
