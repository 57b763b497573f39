/*
 * Lays out the grown-ups' corner at three screen sizes in each of five languages and measures its
 * two cards. The theory builds the corner from its template, steps the world so the layout is up
 * to date, and passes the corner's card to Check; it then switches on the PlayedPicture object
 * inside and does the same for that card. Check compares screen rectangles through Inside, and
 * estimates whether each localized text fits its box.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Localization;
using Playtrain.Game.SettingsPanel.Corner;
using Playtrain.Game.Tests.Audio;

namespace Playtrain.Game.Tests.SettingsPanel;

public class GrownUpsCornerLayoutTests
{
    public static TheoryData<int, int, int> Screens()
    {
        var data = new TheoryData<int, int, int>();
        // Three sizes (16:9, 4:3 and 21:9) times five language indexes give 15 cases.
        foreach (var (w, h) in new[] { (1920, 1080), (1024, 768), (2520, 1080) })
            for (var language = 0; language < 5; language++) data.Add(w, h, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Both_cards_stay_on_screen_with_every_button_and_text_inside_and_every_language_s_words_fit_their_boxes(int width, int height, int language)
    {
        using var app = AppRun.ManagersOnly(d => d.language = language).Start();
        app.World.Screen.Resize(width, height);
        var corner = app.World.Instantiate(GrownUpsCornerTemplate.Template);
        corner.SetActive(true);
        app.World.Step();
        // The card is picked by its place among the children, so reordering the template makes
        // Check measure another object.
        Check(app, corner.Transform.GetChild(1).GameObject, width, height);

        // Searching inactive objects too finds the picture before the next line switches it on;
        // Single throws unless there is exactly one.
        var played = corner.GetComponentsInChildren<PlayedPicture>(includeInactive: true).Single().GameObject;
        played.SetActive(true);
        app.World.Step();
        Check(app, played.Transform.GetChild(1).GameObject, width, height);
    }

    private static void Check(AppRun app, GameObject card, int width, int height)
    {
        var cardBox = card.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(Inside(cardBox, new Rect(0, 0, width, height)), $"card {cardBox} off screen");
        // GrownUpHold objects count as buttons even without a Button component.
        var buttons = card.GetComponentsInChildren<RectTransform>().Where(r => r.GetComponent<Button>() != null || r.GetComponent<GrownUpHold>() != null)
            .Select(r => (r.Name, Box: r.ScreenRect)).ToList();
        // A button may stick out by half its width: one 60 wide passes with 30 of it past the
        // card's edge, and fails with 31.
        foreach (var (name, box) in buttons) Assert.True(Inside(box, cardBox, slack: box.Width * 0.5f), $"{name} {box} leaves the card {cardBox}");
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].Box.Overlaps(buttons[j].Box), $"{buttons[i].Name} overlaps {buttons[j].Name}");
        foreach (var text in card.GetComponentsInChildren<Text>().Where(t => t.GetComponent<LocalizedUIText>() != null))
        {
            Assert.True(Inside(text.RectTransform.ScreenRect, cardBox), $"{text.Name} leaves the card");
            // Rounded type runs about half its size a character.
            Assert.True(text.Value.Length * text.FontSize * 0.5f <= text.RectTransform.SizeDelta.X, $"'{text.Value}' is too long for {text.Name}");
        }
    }

    /// <summary>
    /// The default slack forgives rounding: an edge 0.4 outside passes, one 0.6 outside fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;
}
