namespace Playtrain.Game.Monetization;

/// <summary>
/// The grown-up gate on the icon of another app: after the two-second hold (word "Open") it calls
/// <c>SceneManager.AppAdClick(buttonId)</c>. Unlike <see cref="PressandHold"/> it has no gate-off shortcut.
/// </summary>
public sealed class PressandHoldAds : HoldToConfirm
{
    /// <summary>The app number handed to <c>SceneManager.AppAdClick</c>.</summary>
    public int buttonId;

    protected override string WordKey => OpenWord;

    protected override void Act() => GateTable.OtherAppIcon(buttonId).Call(World);
}
