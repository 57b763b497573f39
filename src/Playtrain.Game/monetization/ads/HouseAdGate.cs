namespace Playtrain.Game.Monetization;

/// <summary>
/// A house ad's play button: the grown-up gate's two-second hold (word "Open") opens the promoted game; a shorter
/// press is a child's tap on the ad, which only closes it.
/// </summary>
public sealed class HouseAdGate : HoldToConfirm
{
    /// <summary>The ad the button belongs to.</summary>
    public HouseAdView? view;

    protected override string WordKey => OpenWord;

    protected override void Act() => view?.Open();

    protected override void HoldCut() => view?.Close();
}
