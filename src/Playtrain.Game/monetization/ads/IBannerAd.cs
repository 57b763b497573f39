namespace Playtrain.Game.Monetization;

/// <summary>A banner of an <see cref="IAdNetwork"/>, at the bottom edge of the screen.</summary>
public interface IBannerAd
{
    /// <summary>Raised when a shown banner earned money.</summary>
    event Action<AdValue>? Paid;

    void Load();
    void Show();

    /// <summary>Hides the banner; it stays loaded and can be shown again.</summary>
    void Hide();

    /// <summary>Removes the banner for good.</summary>
    void Destroy();
}
