using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Audio;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Localization;
using Playtrain.Game.SettingsPanel.Credits;

namespace Playtrain.Game.SettingsPanel.Corner;

/// <summary>
/// The grown-ups' corner as a template the settings panel places (hidden) and opens behind a grown-up hold: a dimmed
/// backdrop, a card with the title, the current settings as a row of small pictures, and big picture buttons for the
/// play-time limit (with the chosen limit and today's time under it), what was played, calm mode and the credits; a
/// close button.
/// The picture of what was played is a pop-up of its own inside it. Both are pop-ups (the back key closes the topmost)
/// that hold the touch block while shown. Canvas units of the 1920×1080 reference, relative to the card's centre; the
/// card fits a 4:3 screen's width and a 21:9 screen's height.
/// </summary>
public static class GrownUpsCornerTemplate
{
    public const string Name = "GrownUpsCorner";
    public const string TitleKey = "GrownUps", PlayTimeKey = "PlayTime", PlayedKey = "WhatWasPlayed", CalmKey = "CalmMode";
    public const string DaysKey = "Last14Days", WeekKey = "ThisWeek", DeleteKey = "DeleteHistory";

    public static readonly Vector2 CardSize = new(1560, 880);
    private static readonly Vector2 TitlePos = new(0, 350), ClosePos = new(680, 320);
    private const float CloseSize = 130, ValueY = 215, ValueGap = 150, ValueSize = 110;
    private const float BigY = -30, BigGap = 360, BigSize = 220, BigLabelY = -185;

    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.16f, 0.5f);
    private static readonly Color TitleInk = new(0.24f, 0.3f, 0.72f);
    private static readonly Color Ink = new(0.16f, 0.2f, 0.36f);

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build(World world, Transform? parent)
    {
        var book = SpriteBook.Of(world);
        var root = Root(world, Name, parent);
        var corner = root.AddComponent<GrownUpsCorner>();
        var card = Card(root.Transform, book, TitleKey, "For grown-ups", corner.Close);

        // What the settings panel's switches say now
        Image Value(string name, int i) => Picture(card, name, null, new Vector2((i - 2) * ValueGap, ValueY), ValueSize);
        (corner.musicValue, corner.soundValue, corner.lockValue, corner.adsValue, corner.languageValue) =
            (Value("MusicValue", 0), Value("SoundValue", 1), Value("LockValue", 2), Value("AdsValue", 3), Value("LanguageValue", 4));

        // Play-time limit: a tap takes the next choice; its value and today's time underneath
        Big(card, "PlayTimeButton", book.Get("button.playtime"), -1.5f, PlayTimeKey, "Play time a day", corner.NextLimit);
        corner.limitText = Text(card, "LimitText", "", 44, new Vector2(-1.5f * BigGap, BigLabelY - 58), new Vector2(340, 56));
        corner.todayText = Text(card, "TodayText", "", 36, new Vector2(-1.5f * BigGap, BigLabelY - 110), new Vector2(340, 50));

        // What was played, calm mode and the credits
        Big(card, "PlayedButton", book.Get("button.played"), -0.5f, PlayedKey, "What was played", corner.OpenPlayed);
        corner.calmButton = Big(card, "CalmButton", book.Get("button.calm.off"), 0.5f, CalmKey, "Calm mode", corner.SwitchCalm);
        Big(card, "CreditsButton", book.Get("button.credits"), 1.5f, CreditsPage.TitleKey, "Credits", () => CreditsPage.Open(world));

        corner.playedPanel = Played(world, root.Transform, book);
        root.SetActive(false);
        return root;
    }

    private static GameObject Played(World world, Transform parent, SpriteBook book)
    {
        var root = Root(world, "PlayedPanel", parent);
        var picture = root.AddComponent<PlayedPicture>();
        var card = Card(root.Transform, book, PlayedKey, "What was played", picture.Close);
        picture.dayHeading = Localized(card, "DaysHeading", DaysKey, "Minutes a day, last 14 days", 42,
            new Vector2(PlayedPicture.DayLeft + PlayedPicture.DayGap * 6.5f, 250), new Vector2(820, 56)).GameObject;
        picture.weekHeading = Localized(card, "WeekHeading", WeekKey, "Most played this week", 42, new Vector2(440, 250), new Vector2(560, 56)).GameObject;
        picture.nothingYet = Localized(card, "NothingYet", PlayedPicture.NothingYetKey, "Nothing played yet", 64, Vector2.Zero, new Vector2(1200, 90)).GameObject;
        picture.chart = UiFactory.CreateRect("Chart", card, Vector2.Zero, CardSize);

        // Deleting the history asks for a hold of its own
        GrownUpHold.Create("DeleteButton", card, book.Get("button.delete"), new Vector2(690, -350), 96, picture.DeleteHistory);
        Localized(card, "DeleteLabel", DeleteKey, "Delete history", 30, new Vector2(485, -350), new Vector2(300, 40)).Alignment = TextAlignment.MiddleRight;
        root.SetActive(false);
        return root;
    }

    // A pop-up root: its own canvas when placed alone, else filling its parent.
    private static GameObject Root(World world, string name, Transform? parent)
    {
        var root = world.Create(name, parent);
        if (parent == null)
        {
            var canvas = root.AddComponent<Canvas>();
            canvas.SortingLayerName = "UI";
            canvas.SortingOrder = SettingsPanelTemplate.SortingOrder + 5;
        }
        else root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<PopUp>().blocksTouches = true;
        UiFactory.CreateShade("Backdrop", root.Transform, Backdrop);
        return root;
    }

    private static Transform Card(Transform root, SpriteBook book, string titleKey, string title, Action close)
    {
        var card = UiFactory.CreateImage("Card", root, book.Get("panel.grownups"), Vector2.Zero, CardSize).Transform;
        Localized(card, "Title", titleKey, title, 72, TitlePos, new Vector2(1000, 90)).Color = TitleInk;
        var button = UiFactory.CreateButton("CloseButton", card, book.Get("button.close"), ClosePos, new Vector2(CloseSize, CloseSize));
        button.PressScale = 0.92f;
        var click = button.GameObject.AddComponent<PlayClickSound>();
        button.OnClick.AddListener(click.PLayClickSound);
        button.OnClick.AddListener(close);
        return card;
    }

    private static Button Big(Transform card, string name, Sprite sprite, float column, string key, string label, Action onClick)
    {
        var x = column * BigGap;
        var button = UiFactory.CreateButton(name, card, sprite, new Vector2(x, BigY), new Vector2(BigSize, BigSize));
        button.PressScale = 0.92f;
        ((Image)button.TargetGraphic!).PreserveAspect = true;
        var click = button.GameObject.AddComponent<PlayClickSound>();
        button.OnClick.AddListener(click.PLayClickSound);
        button.OnClick.AddListener(onClick);
        Localized(card, name + "Label", key, label, 38, new Vector2(x, BigLabelY), new Vector2(350, 56));
        return button;
    }

    private static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 at, float side)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, at, new Vector2(side, side));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Text(Transform parent, string name, string value, float size, Vector2 at, Vector2 box)
    {
        var text = UiFactory.CreateText(name, parent, value, size, at, box);
        text.Color = Ink;
        return text;
    }

    private static Text Localized(Transform parent, string name, string key, string english, float size, Vector2 at, Vector2 box)
    {
        var text = Text(parent, name, english, size, at, box);
        text.GameObject.AddComponent<LocalizedUIText>().key = key;
        return text;
    }
}
