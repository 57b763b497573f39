/*
 * Tests the settings panel by itself, without the home screen, by tapping its parts and reading
 * the outcome. Open starts an app with prepared settings and shows the panel; Part finds what to
 * tap, while Shown and MarkedButtons tell what the player would see. The tests keep two states
 * apart: app.Game.gameData, which changes with the tap, and app.Saved, which follows at once for
 * music and sound but only on closing for the child lock, the language and the balloon size.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Save;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.SettingsPanel;
using Playtrain.Game.Tests.Audio;

namespace Playtrain.Game.Tests.SettingsPanel;

public class SettingsPanelTests
{
    /// <summary>
    /// The setup callback fills the settings before the app starts, so the panel already opens with
    /// them.
    /// </summary>
    private static (AppRun App, GameObject Panel) Open(Action<GameData> setup)
    {
        var app = AppRun.ManagersOnly(setup).Start();
        var panel = app.World.Instantiate(SettingsPanelTemplate.Template);
        app.Game.disableClickOnScreen = true; // as the home screen's ShowSetting does
        panel.SetActive(true);
        app.World.Step();
        return (app, panel);
    }

    /// <summary>
    /// Throws with the missing name, so a renamed part fails here and not later as a null
    /// reference.
    /// </summary>
    private static GameObject Part(GameObject panel, string name) =>
        Find(panel.Transform, name) ?? throw new InvalidOperationException($"The panel has no {name}");

    /// <summary>
    /// Searches depth first, beginning with the object itself, and stops at the first match; if two
    /// parts share a name, the one earlier in the tree wins.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    private static bool Shown(AppRun app, string picture) => app.World.Rendering.BuildDrawList().FindByTexture(picture) != null;

    /// <summary>
    /// Names the parent of each active Mark image, in tree order: with language 3 and size 2 that
    /// is Flag3, then Size2. Marks on the other choices have to be inactive, or they would be
    /// listed too.
    /// </summary>
    private static List<string> MarkedButtons(GameObject panel) =>
        panel.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "Mark").Select(i => i.Transform.Parent!.GameObject.Name).ToList();

    [Fact]
    public void The_panel_opens_showing_the_stored_switches_and_choices_in_the_stored_language()
    {
        var (app, panel) = Open(d => (d.isMusicOn, d.isSoundOn, d.isChildLockOff, d.language, d.balloonSize) = (false, true, true, 3, 2));

        Assert.True(Shown(app, "button.music.off"));
        Assert.True(Shown(app, "button.sound.on"));
        Assert.True(Shown(app, "button.gate.off"));
        // Looks for the opposite pictures as well, since a switch drawing both its states would
        // pass the checks above.
        Assert.False(Shown(app, "button.music.on") || Shown(app, "button.gate.on"));
        Assert.Equal(["Flag3", "Size2"], MarkedButtons(panel));
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Réglages"));
    }

    [Theory]
    [InlineData("MusicButton", "button.music.off", "Music off", "Music on", true)]
    [InlineData("SoundButton", "button.sound.off", "Sound off", "Sound on", true)]
    [InlineData("GateButton", "button.gate.off", "Child lock off", "Child lock on", false)]
    public void Each_switch_flips_its_setting_with_a_notice_and_its_picture(
        string button, string offPicture, string offNotice, string onNotice, bool savedAtOnce)
    {
        var (app, panel) = Open(d => (d.isMusicOn, d.isSoundOn, d.isChildLockOff) = (true, true, false));
        // The child lock is stored as "off", so it is negated here; true then means "on" for all
        // three switches, and the assertions below can be shared.
        bool Value(GameData d) => button switch { "MusicButton" => d.isMusicOn, "SoundButton" => d.isSoundOn, _ => !d.isChildLockOff };

        app.Tap(Part(panel, button));
        Assert.False(Value(app.Game.gameData));
        Assert.Equal(offNotice, app.Notice);
        Assert.True(Shown(app, offPicture));
        // The setting is now off. A switch saved at once reads false in the save as well; the
        // child lock's save still reads true, as nothing has been written yet.
        Assert.Equal(!savedAtOnce, Value(app.Saved));

        app.Tap(Part(panel, button));
        Assert.True(Value(app.Game.gameData));
        Assert.Equal(onNotice, app.Notice);
        // The notice has to be gone 3.1 seconds after the second tap.
        app.World.StepSeconds(3.1);
        Assert.Null(app.Notice);
    }

    [Fact]
    public void Music_off_stops_the_tune_and_music_on_starts_it_again()
    {
        var (app, panel) = Open(d => (d.isMusicOn, d.isSoundOn) = (true, false));
        // Music is on from the start, so the first play already exists before any tap.
        var tune = app.Heard.PlaysOf(SoundNames.Background)[0];

        app.Tap(Part(panel, "MusicButton"));
        Assert.True(tune.IsStopped);

        app.Tap(Part(panel, "MusicButton"));
        // A count of 2 means that the tune is played anew; resuming the stopped one would leave it
        // at 1.
        Assert.Equal(2, app.Heard.PlaysOf(SoundNames.Background).Count);
    }

    [Theory]
    [InlineData("Flag4", 4, 1, "Einstellungen", "Ballongröße", "Sprache")]
    [InlineData("Size3", 0, 3, "Settings", "Balloon size", "Language")]
    public void A_choice_moves_the_mark_stores_the_choice_and_a_flag_reloads_the_texts(
        string button, int language, int size, string title, string sizeHeading, string languageHeading)
    {
        // Sound is on so that the click can be heard. Both rows start from language 0 and size 1,
        // and each changes one of them, so the other must stay put.
        var (app, panel) = Open(d => (d.isSoundOn, d.language, d.balloonSize) = (true, 0, 1));

        app.Tap(Part(panel, button));

        Assert.Equal(["Flag" + language, "Size" + size], MarkedButtons(panel));
        Assert.Equal((language, size), (app.Game.gameData.language, app.Game.gameData.balloonSize));
        // Exactly one click: a tap that set off the sound twice would fail.
        Assert.Single(app.Heard.PlaysOf(SoundNames.Click1));
        var shown = app.World.Rendering.BuildDrawList();
        Assert.NotNull(shown.FindText(title));
        Assert.NotNull(shown.FindText(sizeHeading));
        Assert.NotNull(shown.FindText(languageHeading));
    }

    [Fact]
    public void Closing_saves_the_choices_hides_the_panel_and_frees_touches()
    {
        var (app, panel) = Open(d => (d.language, d.balloonSize, d.isChildLockOff) = (0, 1, false));
        app.Tap(Part(panel, "Flag2"));
        app.Tap(Part(panel, "Size0"));
        app.Tap(Part(panel, "GateButton"));
        // The save still holds the starting values after three taps, so the change seen below must
        // come from closing.
        Assert.Equal((0, 1, false), (app.Saved.language, app.Saved.balloonSize, app.Saved.isChildLockOff));

        app.Tap(Part(panel, "CloseButton"));

        Assert.Equal((2, 0, true), (app.Saved.language, app.Saved.balloonSize, app.Saved.isChildLockOff));
        Assert.False(panel.ActiveSelf);
        // Open set this flag to true, so false here shows that closing the panel cleared it.
        Assert.False(app.Game.disableClickOnScreen);
    }
}
