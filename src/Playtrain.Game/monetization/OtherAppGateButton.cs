namespace Playtrain.Game.Monetization;

/// <summary>
/// The grown-up gate on the icon of another app: after the two-second hold (word "Open") it calls
/// <c>HomeController.AppAdClick(buttonId)</c>. Unlike <see cref="GateButton"/> it has no gate-off shortcut.
/// </summary>
public sealed class OtherAppGateButton : HoldToConfirm
{
    /// <summary>The app number handed to <c>HomeController.AppAdClick</c>.</summary>
    public int buttonId;

    protected override string WordKey => OpenWord;

    protected override void Act() => GateTable.OtherAppIcon(buttonId).Call(World);
}
