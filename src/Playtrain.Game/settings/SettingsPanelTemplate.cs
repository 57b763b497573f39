using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Audio;
using Playtrain.Game.Localization;
using Playtrain.Game.SettingsPanel.Corner;
using Playtrain.Game.SettingsPanel.Credits;

namespace Playtrain.Game.SettingsPanel;

/// <summary>
/// The settings panel as a template a scene places (the home screen keeps the copy as its settings panel and shows it
/// through its <c>ShowSetting</c>). A copy is built hidden: a dimmed backdrop that swallows taps, a rounded card with
/// the title, four round switches (music, sound, grown-up gate, ads) with labels, five language flags and four balloon
/// sizes (the chosen one ringed), a close button that saves and closes, and in the other top corner the held button
/// that opens the grown-ups' corner; a held star at the bottom right opens the credits. Positions are canvas units of the
/// 1920×1080 reference, relative to the card's centre. Without a parent the copy carries its own canvas in the "UI"
/// layer; under a parent it fills the parent's rectangle.
/// </summary>
public static class SettingsPanelTemplate
{
    public const string Name = "SettingPanel";
    public const int SortingOrder = 30;

    public static readonly Template Template = new(Name, Build);

    // Layout of the card (1400 × 930 around the centre).
    private static readonly Vector2 CardSize = new(1400, 930);
    private static readonly Vector2 TitlePos = new(0, 372), ClosePos = new(585, 345), CornerPos = new(-585, 345);
    private const float SwitchY = 180, SwitchLabelY = 65, SwitchGap = 330, SwitchSize = 170;
    private const float LanguageHeadingY = -10, FlagY = -110, FlagGap = 180, FlagSize = 140;
    private const float SizeHeadingY = -228, SizeY = -330, SizeGap = 170, SizeButtonSize = 130;
    private const float CloseSize = 150, CreditsSize = 110;
    private static readonly Vector2 CreditsPos = new(600, -370);

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.16f, 0.45f);
    private static readonly Color TitleInk = new(0.36f, 0.24f, 0.66f);
    private static readonly Color Ink = new(0.16f, 0.2f, 0.36f);

    private static GameObject Build(World world, Transform? parent)
    {
        var book = SpriteBook.Of(world);
        var root = world.Create(Name, parent);
        if (parent == null)
        {
            var canvas = root.AddComponent<Canvas>();
            canvas.SortingLayerName = "UI";
            canvas.SortingOrder = SortingOrder;
        }
        else root.AddComponent<RectTransform>().Stretch();
        var settings = root.AddComponent<Settings>();
        settings.SettingCanvas = root;
        var t = root.Transform;

        // Backdrop and card
        UiFactory.CreateShade("Backdrop", t, Backdrop);
        var card = UiFactory.CreateImage("Card", t, book.Get("panel.settings"), Vector2.Zero, CardSize).Transform;
        Label("Title", card, "Settings", "Settings", 80, TitlePos, new Vector2(900, 100)).Color = TitleInk;
        var close = RoundButton("CloseButton", card, book.Get("button.close"), ClosePos, CloseSize);
        var click = close.GameObject.AddComponent<PlayClickSound>();
        close.OnClick.AddListener(click.PLayClickSound);
        close.OnClick.AddListener(settings.Close);

        // Switches: music, sound, grown-up gate, ads
        settings.settingMusicImage = [book.Get("button.music.on"), book.Get("button.music.off")];
        settings.settingMuteImage = [book.Get("button.sound.on"), book.Get("button.sound.off")];
        settings.settingChildLockImage = [book.Get("button.gate.on"), book.Get("button.gate.off")];
        settings.settingAdsImage = [book.Get("button.ads.on"), book.Get("button.ads.off")];
        settings.musicBtn = Switch("MusicButton", card, settings.settingMusicImage[0], -1.5f * SwitchGap, "Music", "Music", settings.StopMusic);
        settings.muteBtn = Switch("SoundButton", card, settings.settingMuteImage[0], -0.5f * SwitchGap, "Sound", "Sound", settings.MuteGame);
        settings.childLockBtn = Switch("GateButton", card, settings.settingChildLockImage[0], 0.5f * SwitchGap, "ChildLock", "Child lock", settings.ChildLock);
        settings.adsBtn = Switch("AdsButton", card, settings.settingAdsImage[0], 1.5f * SwitchGap, Settings.AdsKey, "Ads", settings.SwitchAds);
        var adsClick = settings.adsBtn.GameObject.AddComponent<PlayClickSound>();
        settings.adsBtn.OnClick.AddListener(adsClick.PLayClickSound);
        var gateClick = settings.childLockBtn.GameObject.AddComponent<PlayClickSound>();
        settings.childLockBtn.OnClick.AddListener(gateClick.PLayClickSound);

        // Languages: a flag moves the mark and reloads the texts
        settings.languageText = Label("LanguageText", card, Settings.LanguageKey, "Language", 46, new Vector2(0, LanguageHeadingY), new Vector2(700, 60)).GameObject;
        var flags = card.GameObject.AddComponent<ToggleButtonGroup>();
        flags.type = ToggleButtonGroup.LanguageGroup;
        settings.flagMarks = Row("Flag", card, PictureNames.Flags, FlagY, FlagGap, FlagSize, i => { flags.ButtonClick(i); settings.SetFlag(i); }, book);
        flags.marks = settings.flagMarks;

        // Balloon sizes: a size button moves the mark and stores the size
        settings.balloonSizeText = Label("BalloonSizeText", card, Settings.BalloonSizeKey, "Balloon size", 46, new Vector2(0, SizeHeadingY), new Vector2(700, 60)).GameObject;
        var sizes = card.GameObject.AddComponent<ToggleButtonGroup>();
        sizes.type = ToggleButtonGroup.BalloonSizeGroup;
        settings.sizeMarks = Row("Size", card, PictureNames.SizeButtons, SizeY, SizeGap, SizeButtonSize, i => { sizes.ButtonClick(i); settings.SetBalloonSize(i); }, book);
        sizes.marks = settings.sizeMarks;

        // The grown-ups' corner, behind a hold of its own (the panel itself opens without one after the welcome)
        var corner = world.Instantiate(GrownUpsCornerTemplate.Template, t);
        GrownUpHold.Create("CornerButton", card, book.Get("button.grownups"), CornerPos, CloseSize, () => corner.SetActive(true));
        var cornerLabel = Label("CornerLabel", card, GrownUpsCornerTemplate.TitleKey, "For grown-ups", 30, CornerPos + new Vector2(200, 0), new Vector2(240, 44));
        cornerLabel.Alignment = TextAlignment.MiddleLeft;

        // Who made the pictures, sounds and voices, behind the same hold
        GrownUpHold.Create("CreditsButton", card, book.Get("button.credits"), CreditsPos, CreditsSize, () => CreditsPage.Open(world));
        var creditsLabel = Label("CreditsLabel", card, CreditsPage.TitleKey, "Credits", 30, CreditsPos - new Vector2(150, 0), new Vector2(180, 44));
        creditsLabel.Alignment = TextAlignment.MiddleRight;

        root.SetActive(false);
        return root;
    }

    private static Button RoundButton(string name, Transform parent, Sprite sprite, Vector2 position, float size)
    {
        var button = UiFactory.CreateButton(name, parent, sprite, position, new Vector2(size, size));
        button.PressScale = 0.92f;
        ((Image)button.TargetGraphic!).PreserveAspect = true;
        return button;
    }

    private static Button Switch(string name, Transform card, Sprite? on, float x, string key, string text, Action onClick)
    {
        var button = RoundButton(name, card, on!, new Vector2(x, SwitchY), SwitchSize);
        button.OnClick.AddListener(onClick);
        Label(name + "Label", card, key, text, 42, new Vector2(x, SwitchLabelY), new Vector2(SwitchGap - 20, 56));
        return button;
    }

    // A centred row of choice buttons, each with its hidden mark; returns the marks.
    private static GameObject[] Row(string name, Transform card, IReadOnlyList<string> pictures, float y, float gap, float size,
        Action<int> onClick, SpriteBook book)
    {
        var marks = new GameObject[pictures.Count];
        var left = -gap * (pictures.Count - 1) / 2;
        for (var i = 0; i < pictures.Count; i++)
        {
            var index = i;
            var button = RoundButton($"{name}{i}", card, book.Get(pictures[i]), new Vector2(left + gap * i, y), size);
            var mark = UiFactory.CreateStretched("Mark", button.Transform).GameObject.AddComponent<Image>();
            mark.Sprite = book.Get("button.mark");
            mark.RaycastTarget = false;
            mark.GameObject.SetActive(false);
            button.OnClick.AddListener(() => onClick(index));
            marks[i] = mark.GameObject;
        }
        return marks;
    }

    private static Text Label(string name, Transform parent, string key, string text, float fontSize, Vector2 position, Vector2 size)
    {
        var label = UiFactory.CreateText(name, parent, text, fontSize, position, size);
        label.Color = Ink;
        label.GameObject.AddComponent<LocalizedUIText>().key = key;
        return label;
    }
}
