using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>The quit prompt's yes: it quits only after the grown-up gate's two-second hold (word "Exit").</summary>
public sealed class QuitHold : HoldToConfirm
{
    /// <summary>The prompt whose quit it confirms.</summary>
    public QuitPanelButtons? buttons;

    protected override string WordKey => ExitWord;

    protected override void Act() => buttons?.OnYesButtonClick();
}
