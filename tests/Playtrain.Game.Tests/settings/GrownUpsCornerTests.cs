/*
 * Plays through the grown-ups' corner in the running app, from the home screen, by holds, taps and
 * the back key. Home writes a save file before the app starts and goes on to the home screen;
 * Corner builds on it by opening the settings panel and holding the corner button until the corner
 * opens. The tests then look at what is drawn, at the text on the buttons, at the files on disk
 * and at the audio volume.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Creative.Shared;
using Playtrain.Game.SettingsPanel.Corner;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.SettingsPanel;

public class GrownUpsCornerTests
{
    /// <summary>
    /// The callback runs after the defaults are set, so a test can override them: d.language = 0
    /// replaces the 2 given here. The file has to be in place before launch for the app to start
    /// from these settings.
    /// </summary>
    private static AppRun Home(Action<GameData>? record = null) =>
        new AppRun(launchesBefore: 0, prepareData: dir =>
        {
            var data = new GameData { timesPlayed = 3, isSoundOn = true, isMusicOn = false, language = 2 };
            record?.Invoke(data);
            File.WriteAllBytes(Path.Combine(dir, SaveFile.FileName), GameDataSerializer.Serialize(data));
        }).ToHome();

    /// <summary>
    /// Gives the middle of the object's screen rectangle, the point at which the tests tap or hold.
    /// </summary>
    private static Vector2 At(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>The home screen with its settings panel open and the corner held open.</summary>
    private static AppRun Corner(Action<GameData>? record = null)
    {
        var app = Home(record);
        HomeController.Of(app.World)!.ShowSetting(true);
        app.World.Step();
        // 2.2 seconds is long enough to open the corner; the first test shows that 1.4 is not.
        app.Input.Hold(At(app.Named("CornerButton")), 2.2);
        app.World.Step();
        return app;
    }

    [Fact]
    public void The_corner_opens_from_the_settings_panel_only_after_the_hold_shows_the_settings_as_they_are_and_leads_to_the_credits()
    {
        var app = Home(d => d.isChildLockOff = true);
        HomeController.Of(app.World)!.ShowSetting(true);
        app.World.Step();
        app.Input.Hold(At(app.Named("CornerButton")), 1.4);
        // The short hold and this second add up to 2.4, more than the 2.2 that opens the corner,
        // so waiting after a short hold must not complete it.
        app.World.StepSeconds(1);
        Assert.Null(app.World.Find(GrownUpsCornerTemplate.Name));

        app.Input.Hold(At(app.Named("CornerButton")), 2.2);
        app.World.Step();
        Assert.NotNull(app.World.Find(GrownUpsCornerTemplate.Name));
        // Music off, sound on and the Portuguese flag come from Home's defaults (language 2), and
        // the open gate from this test's own override.
        foreach (var picture in new[] { "button.music.off", "button.sound.on", "button.gate.off", "button.ads.on", "button.flag.portuguese" })
            Assert.True(app.Shows(picture), picture);
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Para adultos"));

        // The credits open from the corner; the back key closes them, then the corner, then the settings panel
        app.Input.Tap(At(app.Named("CreditsButton")));
        app.World.Step();
        Assert.NotNull(app.World.Find(Game.SettingsPanel.Credits.CreditsPage.ObjectName));
        // Each press may close just the topmost layer, so after every one the test also checks
        // that the layer beneath is still there.
        app.PressBack();
        Assert.Null(app.World.Find(Game.SettingsPanel.Credits.CreditsPage.ObjectName));
        Assert.NotNull(app.World.Find(GrownUpsCornerTemplate.Name));
        app.PressBack();
        Assert.Null(app.World.Find(GrownUpsCornerTemplate.Name));
        Assert.NotNull(app.World.Find("SettingPanel"));
    }

    [Fact]
    public void Each_tap_on_the_play_time_button_takes_the_next_limit_kept_in_the_preferences_and_not_in_the_save()
    {
        // Language 0 is English, which the literal texts below depend on.
        var app = Corner(d => d.language = 0);
        // Taken after the corner is open and before the first tap, so the comparison at the end
        // covers the taps alone.
        var save = File.ReadAllBytes(Path.Combine(app.DataDirectory, SaveFile.FileName));
        Assert.Equal("No limit", app.Named("LimitText").GetComponent<Text>()!.Value);

        var seen = new List<string>();
        // Four taps walk through the limits and the fifth wraps round to no limit.
        for (var i = 0; i < 5; i++)
        {
            app.Input.Tap(At(app.Named("PlayTimeButton")));
            seen.Add(app.Named("LimitText").GetComponent<Text>()!.Value);
        }

        Assert.Equal(["10 min", "20 min", "30 min", "45 min", "No limit"], seen);
        // A new Preferences object reads the file itself, not the app's values in memory. The
        // fallback of -1 tells a missing key from a stored 0, which stands for no limit.
        Assert.Equal(0, new Engine.Storage.Preferences(Path.Combine(app.DataDirectory, "prefs.json"), new RecordingLog()).GetInt(PlayTimeLedger.LimitKey, -1));
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(app.DataDirectory, SaveFile.FileName)));
        Assert.StartsWith("Today: ", app.Named("TodayText").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Calm_mode_halves_the_loudness_and_turns_the_fireworks_glow_from_a_flash_into_a_soft_rise()
    {
        // Returns the highest alpha seen over 40 frames among items sorted just below the bursts.
        // It stays 0 if no such item is drawn, which is why both expected ranges start above 0.
        float BrightestGlow(AppRun app)
        {
            app.Open(Playtrain.Game.Games.Creative.Fireworks.FireworksModule.Scene, -1);
            app.World.StepSeconds(1);
            app.Input.Tap(new Vector2(640, 400), 2);
            var brightest = 0f;
            for (var f = 0; f < 40; f++)
            {
                app.World.Step();
                foreach (var item in app.World.Rendering.BuildDrawList())
                    if (item.SortingOrder == FireworkTemplates.BurstOrder - 1) brightest = Math.Max(brightest, item.Color.A);
            }
            return brightest;
        }

        var normal = Corner();
        Assert.Equal(1f, normal.World.Audio.Volume);
        Assert.InRange(BrightestGlow(normal), 0.4f, 1f);

        // Calm mode gets an app of its own, and is switched on while the corner is still open,
        // before BrightestGlow loads the fireworks scene.
        var calm = Corner();
        calm.Input.Tap(At(calm.Named("CalmButton")));
        Assert.Equal(CalmMode.Volume, calm.World.Audio.Volume);
        Assert.True(calm.Shows("button.calm.on"));
        // This range and the normal one (0.4 to 1) do not meet, so an unchanged glow cannot pass
        // both.
        Assert.InRange(BrightestGlow(calm), 0.01f, 0.25f);
    }
}
