namespace Playtrain.Game.App.Save;

/// <summary>
/// The saved record: settings and counters that outlive an app run. A new record has every number 0, every flag
/// false and every text null; the first-run setup of the home screen fills in the starting settings.
/// Field names are the member names of the save file, so they must not be renamed.
/// </summary>
public sealed class GameData
{
    /// <summary>App launches so far; the start routine adds 1 at each launch.</summary>
    public int timesPlayed;

    /// <summary>The user chose to rate the app in the rate prompt.</summary>
    public bool isRateUs;

    /// <summary>Chosen language: 0 english, 1 spanish, 2 portuguese, 3 french, 4 deutsch.</summary>
    public int language;

    /// <summary>Balloon size choice 0–3 of the balloon games; 1 after the first-run setup.</summary>
    public int balloonSize;

    /// <summary>The grown-up gate is off: a single touch on an exit button leaves the game. False means the gate is on.</summary>
    public bool isChildLockOff;

    /// <summary>When set, the home screen flips the background-music source's enabled state at first arrival. Nothing sets it.</summary>
    public bool isMusicOff;

    /// <summary>When set, the home screen pauses all audio at first arrival. Nothing sets it.</summary>
    public bool isMute;

    /// <summary>Sound effects on.</summary>
    public bool isSoundOn;

    /// <summary>Background music on.</summary>
    public bool isMusicOn;

    /// <summary>The user declined rating for good in the rate prompt.</summary>
    public bool isRateUsNever;

    /// <summary>Number of the promotion last seen in the promotion list.</summary>
    public int inHouseAdNumber;

    /// <summary>File id of the current promotion picture; null when none.</summary>
    public string? inHouseFileId;

    /// <summary>Store address that the current promotion opens; null when none.</summary>
    public string? inHouseAdURL;

    /// <summary>The user has acted on the current promotion (opened it or declined it for good); suppresses it.</summary>
    public bool isInHouseAdClicked;
}
