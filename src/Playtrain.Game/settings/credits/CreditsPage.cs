using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Audio;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Localization;

namespace Playtrain.Game.SettingsPanel.Credits;

/// <summary>
/// The credits: a pop-up over whatever is showing that lists every picture set, font, SoundFont, sample pack, voice
/// engine, library and recording with its author, source and licence (<see cref="CreditsBook"/>), <see cref="RowsPerPage"/>
/// to a page, with arrows to page through and a close button. It holds the touch block while shown and the back key
/// closes it. Open it with <see cref="Open"/>; callers put it behind the grown-up gate.
/// </summary>
public sealed class CreditsPage : Component
{
    public const string ObjectName = "CreditsPage", TitleKey = "Credits";
    public const int RowsPerPage = 5, SortingOrder = SettingsPanelTemplate.SortingOrder + 10;

    private static readonly Vector2 CardSize = new(1560, 900);
    private const float RowTop = 232, RowGap = 118;
    private const int DetailCharacters = 150, DetailLines = 3;
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.16f, 0.5f);
    private static readonly Color TitleInk = new(0.24f, 0.3f, 0.72f), Ink = new(0.16f, 0.2f, 0.36f), Quiet = new(0.35f, 0.38f, 0.5f);

    /// <summary>The entries shown, in order.</summary>
    public IReadOnlyList<Credit> entries = [];

    /// <summary>Each row's heading (name and licence) and detail (author, source, changes).</summary>
    public Text[] headings = [], details = [];

    /// <summary>"page / pages" under the rows.</summary>
    public Text? pageText;

    /// <summary>The page showing, from 0.</summary>
    public int Page { get; private set; }

    public int Pages => Math.Max(1, (entries.Count + RowsPerPage - 1) / RowsPerPage);

    /// <summary>Shows the credits page in <paramref name="world"/> (made on first use, then shown again) on its first page.</summary>
    public static CreditsPage Open(World world)
    {
        var page = world.FindObjectOfType<CreditsPage>(includeInactive: true) ?? Build(world);
        page.GameObject.SetActive(true);
        page.Show(0);
        return page;
    }

    public void Next() => Show((Page + 1) % Pages);

    public void Previous() => Show((Page + Pages - 1) % Pages);

    public void Close() => GameObject.SetActive(false);

    /// <summary>Fills the rows with page <paramref name="page"/> (clamped to the pages there are).</summary>
    public void Show(int page)
    {
        Page = Math.Clamp(page, 0, Pages - 1);
        for (var row = 0; row < headings.Length; row++)
        {
            var i = Page * RowsPerPage + row;
            var c = i < entries.Count ? entries[i] : null;
            headings[row].Value = c == null ? "" : $"{c.Name} — {c.Licence}";
            details[row].Value = c == null ? "" : Lines($"{c.Kind}: {c.Author}. {c.Source}" + (c.Changes is { } changed ? $". Changed here: {changed}" : ""));
        }
        if (pageText != null) pageText.Value = $"{Page + 1} / {Pages}";
    }

    // At most three lines: the rest (the English words' own settings) is in CREDITS.md and --credits.
    private static string Lines(string detail)
    {
        var lines = TextWrap.Wrap(detail, DetailCharacters).Split('\n');
        return lines.Length <= DetailLines ? string.Join('\n', lines) : string.Join('\n', lines.Take(DetailLines)) + " …";
    }

    private static CreditsPage Build(World world)
    {
        var book = SpriteBook.Of(world);
        var credits = CreditsBook.Read(world.Paths.AssetPath, world.Log);
        var root = world.Create(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<PopUp>().blocksTouches = true;
        var page = root.AddComponent<CreditsPage>();
        page.entries = [credits.Program with { Source = $"copyright {credits.Copyright}" }, .. credits.All];

        // Backdrop, card, title and close button
        UiFactory.CreateShade("Backdrop", root.Transform, Backdrop);
        var card = UiFactory.CreateImage("Card", root.Transform, book.Get("panel.grownups"), Vector2.Zero, CardSize).Transform;
        var title = Label(card, "Title", "Credits", 72, new Vector2(0, 365), new Vector2(1000, 90), TitleInk);
        title.GameObject.AddComponent<LocalizedUIText>().key = TitleKey;
        Button(card, "CloseButton", book.Get("button.close"), new Vector2(680, 335), 130, page.Close);

        // The rows: a heading over a smaller detail of up to three lines
        page.headings = new Text[RowsPerPage];
        page.details = new Text[RowsPerPage];
        for (var row = 0; row < RowsPerPage; row++)
        {
            var y = RowTop - row * RowGap;
            page.headings[row] = Label(card, $"Heading{row}", "", 34, new Vector2(0, y + 40), new Vector2(1300, 44), Ink);
            page.details[row] = Label(card, $"Detail{row}", "", 22, new Vector2(0, y - 16), new Vector2(1300, 84), Quiet);
            page.headings[row].Alignment = page.details[row].Alignment = TextAlignment.MiddleLeft;
        }

        // Paging: arrows either side of "page / pages"
        var back = Button(card, "PreviousPage", book.Get("button.next"), new Vector2(-200, -360), 110, page.Previous);
        back.Transform.LocalScale = new Vector3(-1, 1, 1);
        Button(card, "NextPage", book.Get("button.next"), new Vector2(200, -360), 110, page.Next);
        page.pageText = Label(card, "PageText", "", 40, new Vector2(0, -360), new Vector2(260, 56), Ink);
        return page;
    }

    private static Button Button(Transform card, string name, Sprite sprite, Vector2 at, float side, Action onClick)
    {
        var button = UiFactory.CreateButton(name, card, sprite, at, new Vector2(side, side));
        button.PressScale = 0.92f;
        ((Image)button.TargetGraphic!).PreserveAspect = true;
        var click = button.GameObject.AddComponent<PlayClickSound>();
        button.OnClick.AddListener(click.PLayClickSound);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static Text Label(Transform parent, string name, string value, float size, Vector2 at, Vector2 box, Color ink)
    {
        var text = UiFactory.CreateText(name, parent, value, size, at, box);
        text.Color = ink;
        return text;
    }
}
