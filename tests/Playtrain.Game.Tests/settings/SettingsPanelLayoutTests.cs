/*
 * Builds the settings panel from its template at three screen sizes and checks its layout by
 * screen rectangles. The card must lie on the screen, each button and text inside the card, and no
 * button on another.
 */
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.SettingsPanel;
using Playtrain.Game.Tests.Audio;

namespace Playtrain.Game.Tests.SettingsPanel;

public class SettingsPanelLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Every_control_and_text_of_the_panel_is_on_screen_inside_the_card_and_no_two_buttons_overlap(int width, int height)
    {
        using var app = AppRun.ManagersOnly().Start();
        app.World.Screen.Resize(width, height);
        var panel = app.World.Instantiate(SettingsPanelTemplate.Template);
        panel.SetActive(true);
        // The step comes after the resize and the activation, so the rectangles read below belong
        // to this screen size.
        app.World.Step();

        var screen = new Rect(0, 0, width, height);
        // Single throws if the panel has no active image named Card, or more than one.
        var card = panel.GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "Card").RectTransform.ScreenRect;
        Assert.True(Inside(card, screen), $"card {card} off screen {screen}");
        var buttons = panel.GetComponentsInChildren<Button>().Select(b => (b.Name, Box: b.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        var texts = panel.GetComponentsInChildren<Text>().Select(t => (t.Name, Box: t.RectTransform.ScreenRect)).ToList();
        foreach (var (name, box) in buttons.Concat(texts))
            Assert.True(Inside(box, card), $"{name} {box} leaves the card {card}");
        // Starting j after i compares each pair once and no button with itself. Texts are left
        // out, so a label may lie on its button.
        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].Box.Overlaps(buttons[j].Box), $"{buttons[i].Name} overlaps {buttons[j].Name}");
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
