using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Audio;
using Playtrain.Game.Localization;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.SettingsPanel;

/// <summary>
/// The settings panel's controller: music, sound effects, the grown-up gate and the ads switches, the language and the balloon
/// size. Each switch answers with a one-line notice in the chosen language ("MusicOn"/"MusicOff", "SoundOn"/"SoundOff",
/// "ChildLockOn"/"ChildLockOff", "AdsOn"/"AdsOff"). Music and sound are saved at once by the sound manager, the ads
/// switch in the preferences store; the gate, language and size
/// choices change the record in memory and are written by <see cref="SaveSetting"/> (or the next save of any kind).
/// When the panel first shows, the switch pictures and the marks of the stored language and size follow the record.
/// </summary>
public sealed class Settings : Component
{
    // Pictures: music and sound [0] on, [1] off; the gate [0] on (isChildLockOff false), [1] off.
    public Sprite?[] settingMusicImage = new Sprite?[2];
    public Sprite?[] settingMuteImage = new Sprite?[2];
    public Sprite?[] settingChildLockImage = new Sprite?[2];

    /// <summary>Ads [0] on, [1] off.</summary>
    public Sprite?[] settingAdsImage = new Sprite?[2];

    public Button? musicBtn;
    public Button? muteBtn;
    public Button? childLockBtn;
    public Button? adsBtn;

    /// <summary>The marks on the language buttons, in <see cref="LanguageFiles"/> order.</summary>
    public GameObject[] flagMarks = [];

    /// <summary>The marks on the balloon-size buttons, sizes 0–3.</summary>
    public GameObject[] sizeMarks = [];

    /// <summary>The two headings (objects with a text element), refreshed after a language change.</summary>
    public GameObject? balloonSizeText;
    public GameObject? languageText;

    /// <summary>The panel's canvas object.</summary>
    public GameObject? SettingCanvas;

    public const string MusicOnKey = "MusicOn", MusicOffKey = "MusicOff";
    public const string SoundOnKey = "SoundOn", SoundOffKey = "SoundOff";
    public const string ChildLockOnKey = "ChildLockOn", ChildLockOffKey = "ChildLockOff";
    public const string AdsKey = "Ads", AdsOnKey = "AdsOn", AdsOffKey = "AdsOff";
    public const string BalloonSizeKey = "BalloonSize", LanguageKey = "Language";

    private GameData? Data => Managers.Game(World)?.gameData;

    protected override void Start()
    {
        var data = Data;
        if (data == null)
        {
            World.Log.Error("Settings: no GameManager in this world; the panel shows its built-in state");
            return;
        }
        SetPicture(musicBtn, settingMusicImage, data.isMusicOn ? 0 : 1);
        SetPicture(muteBtn, settingMuteImage, data.isSoundOn ? 0 : 1);
        SetPicture(childLockBtn, settingChildLockImage, data.isChildLockOff ? 1 : 0);
        SetPicture(adsBtn, settingAdsImage, AdsSwitch.Chosen(World) ? 0 : 1);
        ShowMark(flagMarks, data.language);
        ShowMark(sizeMarks, data.balloonSize);
    }

    /// <summary>Flips the music through the sound manager (which saves it), then shows its picture and notice.</summary>
    public void StopMusic()
    {
        if (!TryGetSound(out var sound)) return;
        sound.ToggleMusic();
        var on = sound.IsMusicOn;
        SetPicture(musicBtn, settingMusicImage, on ? 0 : 1);
        Notice(on ? MusicOnKey : MusicOffKey);
    }

    /// <summary>Flips the sound effects through the sound manager (which saves it), then shows its picture and notice.</summary>
    public void MuteGame()
    {
        if (!TryGetSound(out var sound)) return;
        sound.ToggleSound();
        var on = sound.IsSoundOn;
        SetPicture(muteBtn, settingMuteImage, on ? 0 : 1);
        Notice(on ? SoundOnKey : SoundOffKey);
    }

    /// <summary>Flips the grown-up gate (in memory only), then shows its picture and notice.</summary>
    public void ChildLock()
    {
        var data = Data;
        if (data == null) return;
        data.isChildLockOff = !data.isChildLockOff;
        SetPicture(childLockBtn, settingChildLockImage, data.isChildLockOff ? 1 : 0);
        Notice(data.isChildLockOff ? ChildLockOffKey : ChildLockOnKey);
    }

    /// <summary>
    /// Flips the ads (saved at once in the preferences), then shows its picture and notice. Switching off takes the
    /// banner and the interstitial away at once.
    /// </summary>
    public void SwitchAds()
    {
        var on = !AdsSwitch.Chosen(World);
        AdsSwitch.SetChosen(World, on);
        SetPicture(adsBtn, settingAdsImage, on ? 0 : 1);
        Managers.Game(World)?.adManager?.AdsSwitched(AdsSwitch.IsOn(World));
        Notice(on ? AdsOnKey : AdsOffKey);
    }

    /// <summary>
    /// Chooses language <paramref name="flagId"/> (a <see cref="LanguageFiles"/> value): stores it, reloads its
    /// language file at once, and refreshes the two headings.
    /// </summary>
    public void SetFlag(int flagId)
    {
        var data = Data;
        if (data != null) data.language = flagId;
        var texts = LocalizationManager.Of(World);
        if (texts == null)
        {
            World.Log.Error("Settings: no LocalizationManager; the language change reloads no texts");
            return;
        }
        texts.LoadLocalizedText(LanguageFileName.For(flagId));
        SetText(balloonSizeText, texts.GetLocalizedValue(BalloonSizeKey));
        SetText(languageText, texts.GetLocalizedValue(LanguageKey));
    }

    /// <summary>Chooses balloon size <paramref name="size"/> (0–3) for the balloon games.</summary>
    public void SetBalloonSize(int size)
    {
        World.Log.Info("Setting works...");
        var data = Data;
        if (data != null) data.balloonSize = size;
    }

    /// <summary>Writes the record to the save file.</summary>
    public void SaveSetting()
    {
        var game = Managers.Game(World);
        if (game != null) DataHelper.Save(World, game.gameData);
    }

    /// <summary>
    /// The close button: saves, then closes through the home controller's <c>ShowSetting(false)</c>; where there is
    /// none, hides the panel itself and lowers the touch block.
    /// </summary>
    public void Close()
    {
        SaveSetting();
        if (NamedOperation.Call(World, nameof(App.Home.HomeController), "ShowSetting", false, quiet: true)) return;
        GameObject.SetActive(false);
        if (Managers.Game(World) is { } game) game.disableClickOnScreen = false;
    }

    private bool TryGetSound(out SoundManager sound)
    {
        sound = SoundManager.Of(World)!;
        if (sound != null) return true;
        World.Log.Error("Settings: no SoundManager in this world; the switch does nothing");
        return false;
    }

    private void Notice(string key)
    {
        var game = Managers.Game(World);
        game?.ShowMessage(Managers.Text(World, key));
    }

    private static void SetPicture(Button? button, Sprite?[] pictures, int index)
    {
        if (button == null || index >= pictures.Length) return;
        var image = button.GetComponent<Image>();
        if (image != null) image.Sprite = pictures[index];
    }

    private static void SetText(GameObject? heading, string value)
    {
        var text = heading?.GetComponent<Text>();
        if (text != null) text.Value = value;
    }

    // A stored choice outside the buttons (an old or damaged record) marks nothing.
    private static void ShowMark(GameObject[] marks, int chosen)
    {
        if (chosen >= 0 && chosen < marks.Length) marks[chosen].SetActive(true);
    }
}
