using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The grown-up gate on a grown-up button: the button acts after a two-second hold (see <see cref="HoldToConfirm"/>).
/// What it does depends on <see cref="buttonId"/> (the targets other than 0 and 5 are listed in <see cref="GateTable"/>):
/// <list type="table">
/// <item>0 "Exit": <c>GameManager.Exit()</c>, then <see cref="OnExit"/>.</item>
/// <item>1 "Open": the settings panel (<c>HomeController.ShowSetting(true)</c>).</item>
/// <item>2 "Open": <c>HomeController.RateUsButtonClick()</c>; 4 "Exit": <c>HomeController.RateUsNeverButtonClick()</c>.</item>
/// <item>5 "Open": the video playlist or the channel page, each with chance 1/2.</item>
/// <item>6, 7, 8, 12 "Open": <c>HomeController.ShowYoutube()</c>, <c>FacebookClick()</c>, <c>ShowMoreAppsCanvas(true)</c>, <c>ShareText()</c>.</item>
/// <item>10, 11 "Open": <c>AdInHouse.InHouseNeverClick()</c>, <c>AdInHouse.InHouseAdClick()</c>.</item>
/// <item>13 "Open": the privacy policy (<c>Welcome.OpenPolicy()</c>).</item>
/// <item>any other: the hold completes and nothing happens.</item>
/// </list>
/// With the gate switched off (<c>gameData.isChildLockOff</c>) a press on the exit button (id 0) calls
/// <c>GameManager.Exit()</c> at once, without the countdown and without raising <see cref="OnExit"/>; every other
/// button still needs the hold. Actions of screens this world does not have are logged and skipped.
/// </summary>
public sealed class GateButton : HoldToConfirm
{
    public const int ExitButton = 0;

    /// <summary>Raised after the exit button's hold completes, once <c>GameManager.Exit()</c> has run.</summary>
    public static event Action? OnExit
    {
        add => ExitHandlers.Value += value;
        remove => ExitHandlers.Value -= value;
    }

    private static readonly ClassWide<Action?> ExitHandlers = new((Action?)null);

    /// <summary>What the button does (see the class summary).</summary>
    public int buttonId;

    /// <summary>The two video addresses of button 5; empty takes the settings file's.</summary>
    public string videoPlaylistAddress = "";
    public string videoChannelAddress = "";

    internal static void RaiseExit() => ExitHandlers.Value?.Invoke();

    protected override string WordKey => buttonId is ExitButton or 4 ? ExitWord : OpenWord;

    protected override bool TakePressDirectly()
    {
        if (buttonId != ExitButton) return false;
        var game = Managers.Game(World);
        if (game == null || !game.gameData.isChildLockOff) return false;
        game.Exit();
        return true;
    }

    protected override void Act()
    {
        switch (buttonId)
        {
            case ExitButton:
                var game = Managers.Game(World);
                if (game != null) game.Exit();
                else World.Log.Error("PressandHold: no GameManager to exit through");
                RaiseExit();
                break;
            case 5:
                var links = AppSettings.Of(World).Links;
                var address = Random.Range(0, 2) == 0
                    ? (videoPlaylistAddress.Length > 0 ? videoPlaylistAddress : links.videoPlaylistAddress)
                    : (videoChannelAddress.Length > 0 ? videoChannelAddress : links.videoChannelAddress);
                GrownUpLink.Open(World, address);
                break;
            default:
                GateTable.Of(buttonId)?.Call(World);
                break;
        }
    }
}
