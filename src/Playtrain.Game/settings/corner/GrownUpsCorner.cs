using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.SettingsPanel.Corner;

/// <summary>
/// The grown-ups' corner's controller: the play-time limit (each tap chooses the next of off, 10, 20, 30, 45 minutes a
/// day), the picture of what was played, calm mode, and, as pictures, the current child-lock, sound, music, language
/// and ads settings. Every time the corner shows, its pictures and texts follow the stored values.
/// </summary>
public sealed class GrownUpsCorner : Component
{
    public const string NoLimitKey = "NoLimit", MinutesKey = "Minutes", TodayKey = "Today";
    public const string CalmOnKey = "CalmOn", CalmOffKey = "CalmOff";

    /// <summary>The current values, shown as the settings panel's own pictures.</summary>
    public Image? musicValue, soundValue, lockValue, adsValue, languageValue;

    /// <summary>The chosen limit ("20 min", "No limit") and today's time ("Today: 12 min").</summary>
    public Text? limitText, todayText;

    public Button? calmButton;

    /// <summary>The picture of what was played (a hidden pop-up).</summary>
    public GameObject? playedPanel;

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the stored values.</summary>
    public void Refresh()
    {
        var data = Managers.Game(World)?.gameData;
        var book = SpriteBook.Of(World);
        Show(musicValue, book.Get(data?.isMusicOn != false ? "button.music.on" : "button.music.off"));
        Show(soundValue, book.Get(data?.isSoundOn != false ? "button.sound.on" : "button.sound.off"));
        Show(lockValue, book.Get(data?.isChildLockOff == true ? "button.gate.off" : "button.gate.on"));
        Show(adsValue, book.Get(AdsSwitch.Chosen(World) ? "button.ads.on" : "button.ads.off"));
        var language = Math.Clamp(Managers.Language(World), 0, PictureNames.Flags.Count - 1);
        Show(languageValue, book.Get(PictureNames.Flags[language]));
        if (calmButton?.TargetGraphic is Image calm) calm.Sprite = book.Get(CalmMode.IsOn(World) ? "button.calm.on" : "button.calm.off");

        var ledger = PlayTime.Of(World)?.Ledger ?? new PlayTimeLedger(World.Prefs);
        var limit = ledger.LimitMinutes;
        if (limitText != null) limitText.Value = limit == 0 ? Text(NoLimitKey, "No limit") : $"{limit} {Text(MinutesKey, "min")}";
        var used = (int)((PlayTime.Of(World)?.UsedSeconds ?? ledger.UsedSeconds(WallClock.Of(World).Now)) / 60);
        if (todayText != null) todayText.Value = $"{Text(TodayKey, "Today")}: {used} {Text(MinutesKey, "min")}";
    }

    /// <summary>Chooses the next play-time limit.</summary>
    public void NextLimit()
    {
        var playTime = PlayTime.Of(World);
        var ledger = playTime?.Ledger ?? new PlayTimeLedger(World.Prefs);
        ledger.LimitMinutes = ledger.NextLimit();
        World.Log.Info($"Play-time limit set to {ledger.LimitMinutes} min a day");
        playTime?.LimitChanged();
        Refresh();
    }

    /// <summary>Flips calm mode, with its notice.</summary>
    public void SwitchCalm()
    {
        var on = !CalmMode.IsOn(World);
        CalmMode.Set(World, on);
        Managers.Game(World)?.ShowMessage(Text(on ? CalmOnKey : CalmOffKey, on ? "Calm mode on" : "Calm mode off"));
        Refresh();
    }

    /// <summary>Opens the picture of what was played.</summary>
    public void OpenPlayed() => playedPanel?.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    private string Text(string key, string fallback)
    {
        var text = Managers.Text(World, key);
        return text.Length > 0 ? text : fallback;
    }

    private static void Show(Image? image, Sprite sprite)
    {
        if (image != null) image.Sprite = sprite;
    }
}
