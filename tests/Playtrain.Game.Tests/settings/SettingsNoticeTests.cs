/*
 * Taps the music switch in the open settings panel, at three window shapes, and checks that the
 * notice it raises can be read and hides nothing. The order of the draw list tells what is painted
 * in front, and screen rectangles tell what overlaps.
 */
using Playtrain.Engine.UI;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.SettingsPanel;

public class SettingsNoticeTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void A_switchs_notice_shows_in_front_of_the_settings_panel_and_covers_none_of_its_buttons_nor_its_title(int width, int height)
    {
        using var app = new AppRun(width: width, height: height, launchesBefore: 1).ToHome();
        Game.App.Home.HomeController.Of(app.World)!.ShowSetting(true);
        app.World.Step();

        app.Tap(app.Named("MusicButton"));
        app.World.Step();

        var draws = app.World.Rendering.BuildDrawList();
        var notice = app.Named("NotificationPanel").GetComponent<Image>()!;
        var line = app.Named("NotificationPanel").GetComponentInChildren<Text>()!;
        // The switch flips the setting, so this text also means that music was off before the tap.
        Assert.Equal("Music on", line.Value);
        var card = app.Named("SettingPanel").Transform.Find("Card")!.GameObject.GetComponent<Image>()!;
        // Items later in the draw list are painted over earlier ones, so a higher index means in
        // front.
        Assert.True(draws.IndexOf(notice) > draws.IndexOf(card), "the notice is drawn behind the panel");
        Assert.True(draws.IndexOf(line) > draws.IndexOf(card), "the notice's text is drawn behind the panel");

        var shown = notice.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(shown.Y >= 0 && shown.X >= 0 && shown.XMax <= width && shown.YMax <= height, $"the notice leaves the screen: {shown}");
        foreach (var button in app.Named("SettingPanel").GetComponentsInChildren<Button>())
            Assert.False(button.GetComponent<RectTransform>()!.ScreenRect.Overlaps(shown), $"the notice covers {button.Name}");
        // The notice's own text must not sit under SettingPanel, or it would be found here and
        // count as covered by its own notice.
        foreach (var text in app.Named("SettingPanel").GetComponentsInChildren<Text>())
            Assert.False(text.GetComponent<RectTransform>()!.ScreenRect.Overlaps(shown), $"the notice covers the text {text.Name} ({text.Value})");
    }
}
