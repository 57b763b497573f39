/*
 * Tests the daily play limit at two levels. Whole-app tests use Launch, which plants a save and
 * preferences and registers a clock tied to the world's time, then step through warning, grace,
 * drive and sleeping scene. Ledger tests use PlayTimeLedger directly with chosen moments to check
 * when a day's count is kept or starts again. The last test reads the minute events from the
 * recorded analytics.
 */
using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.App;

public class PlayTimeTests
{
    /// <summary>
    /// Day changes are reckoned from here: 11 hours later is still the same local day, 13 hours
    /// later is the next.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2027, 1, 4, 12, 0, 0, TimeSpan.FromHours(1));

    /// <summary>A launch with a limit of <paramref name="limit"/> minutes of which <paramref name="usedSeconds"/> are used today.</summary>
    private static (AppRun App, Func<DateTimeOffset> Now) Launch(int limit, int usedSeconds, DateTimeOffset? at = null)
    {
        var start = at ?? Noon;
        var world = (World?)null;
        // Wall clock that moves with the world's unscaled time, so stepping 65 seconds also passes
        // 65 seconds of the day. Until prepareWorld hands over the world it stands at the start
        // moment.
        DateTimeOffset Now() => start.AddSeconds(world?.Time.UnscaledTimeAsDouble ?? 0);
        var app = new AppRun(launchesBefore: 0, prepareData: dir =>
        {
            File.WriteAllBytes(Path.Combine(dir, SaveFile.FileName), GameDataSerializer.Serialize(new GameData { timesPlayed = 3, isSoundOn = true, isMusicOn = true }));
            // Preferences as an earlier session today would leave them. The day is that of the
            // start moment and last-seen is in whole Unix minutes, so the used seconds count
            // towards today.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), JsonSerializer.Serialize(new
            {
                ints = new Dictionary<string, int>
                {
                    [PlayTimeLedger.LimitKey] = limit, [PlayTimeLedger.DayKey] = WallClock.DayOf(start), [PlayTimeLedger.UsedKey] = usedSeconds,
                    [PlayTimeLedger.LastSeenKey] = (int)(start.ToUnixTimeSeconds() / 60),
                },
            }));
        }, prepareWorld: w => { world = w; w.Services.Register(new WallClock { Read = Now }); });
        return (app, Now);
    }

    /// <summary>
    /// The value is in seconds, the same unit Launch writes under this key.
    /// </summary>
    private static int Minutes(AppRun app) => app.World.Prefs.GetInt(PlayTimeLedger.UsedKey);

    [Fact]
    public void A_minute_before_the_limit_a_chime_plays_and_the_train_peeks_in_while_the_game_goes_on()
    {
        // 535 of 600 seconds are used, so 65 remain and the one-minute mark lies 5 seconds of play
        // ahead, inside the 10 stepped below.
        var (app, _) = Launch(limit: 10, usedSeconds: 10 * 60 - 65);
        app.ToHome().Open(ThemedBalloonsModule.Scene, 1);
        Assert.False(app.World.Audio.Recording!.Heard(SoundNames.Chime));

        app.World.StepSeconds(10);

        Assert.True(app.World.Audio.Recording!.Heard(SoundNames.Chime));
        Assert.True(app.Shows("train.engine"));
        Assert.False(app.Game.disableClickOnScreen);
        Assert.Equal(ThemedBalloonsModule.Scene, app.World.CurrentScene);
    }

    [Fact]
    public void At_the_limit_a_busy_child_finishes_within_the_grace_then_the_train_takes_the_animals_to_the_sleeping_scene()
    {
        var (app, _) = Launch(limit: 10, usedSeconds: 10 * 60 - 2);
        app.ToHome().Open(ThemedBalloonsModule.Scene, 1);

        // Mashing the screen: the game goes on for the grace, never longer
        for (var i = 0; i < (PlayTime.GraceSeconds - 2) * 2; i++) app.Input.Tap(new System.Numerics.Vector2(300 + i % 7 * 90, 300), 3);
        // The taps keep the game going; without them IdleSeconds of stillness could already have
        // brought bedtime, as the next test shows.
        Assert.Equal(ThemedBalloonsModule.Scene, app.World.CurrentScene);
        app.World.StepSeconds(4);
        Assert.True(app.Game.disableClickOnScreen, "touches are blocked while the train drives home");
        Assert.True(app.Shows("character.bunny"));

        app.World.StepSeconds(PlayTimeTrain.DriveSeconds + 0.5);
        Assert.Equal(SceneTable.Sleep, app.World.CurrentScene);
        Assert.True(app.World.Audio.Recording!.Heard(SoundNames.Lullaby));
        Assert.True(app.Shows("face.closedeye"), "the animals sleep with their eyes closed");
    }

    [Fact]
    public void A_round_that_ends_or_a_child_who_stops_lets_bedtime_come_before_the_grace_is_over()
    {
        foreach (var roundEnds in new[] { true, false })
        {
            // One second of the allowance is left, so the 1.5 seconds below carry the run past the
            // limit before either trigger comes.
            var (app, _) = Launch(limit: 20, usedSeconds: 20 * 60 - 1);
            app.ToHome().Open(ThemedBalloonsModule.Scene, 1);
            app.World.StepSeconds(1.5);
            if (roundEnds) PlayTime.RoundFinished(app.World);
            // After a finished round bedtime must come almost at once; otherwise nothing is
            // touched for IdleSeconds, and that stillness is the trigger.
            app.World.StepSeconds(roundEnds ? 0.2 : PlayTime.IdleSeconds);
            Assert.True(app.World.FindObjectOfType<PlayTime>()!.Bedtime, roundEnds ? "after the round" : "after the child stopped");
        }
    }

    [Fact]
    public void The_sleeping_scene_ignores_the_back_key_and_mashing_until_a_grown_up_holds_its_button()
    {
        // The allowance is already used up, so the train comes on the home screen without a game
        // being opened.
        var (app, _) = Launch(limit: 10, usedSeconds: 10 * 60);
        app.ToHome();
        app.World.StepSeconds(PlayTimeTrain.DriveSeconds + 1);
        Assert.Equal(SceneTable.Sleep, app.World.CurrentScene);

        app.PressBack();
        // The taps run diagonally from (40, 60) to (1229, 669). The long hold that follows shows
        // that holding elsewhere does not wake the animals either.
        for (var i = 0; i < 30; i++) app.Input.Tap(new System.Numerics.Vector2(40 + i * 41, 60 + i * 21));
        app.Input.Hold(new System.Numerics.Vector2(640, 360), 3);
        app.World.StepSeconds(5);
        Assert.Equal(SceneTable.Sleep, app.World.CurrentScene);

        var wake = app.Named("WakeButton");
        // Holding for 1.5 seconds is too short and 2.2 is enough, so the needed time lies between
        // them.
        app.Input.Hold(wake.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center, 1.5);
        Assert.Equal(SceneTable.Sleep, app.World.CurrentScene);
        app.Input.Hold(wake.GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center, 2.2);
        app.World.Step();
        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        // The day's allowance is still used up, yet after a grown-up's waking the train must not
        // come back within these 20 seconds.
        app.World.StepSeconds(20);
        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
    }

    [Fact]
    public void A_relaunch_after_the_limit_goes_back_to_sleep_and_the_day_s_count_goes_on_from_what_was_stored()
    {
        var (app, _) = Launch(limit: 30, usedSeconds: 30 * 60 + 5);
        app.ToHome();
        app.World.StepSeconds(PlayTimeTrain.DriveSeconds + 1);
        Assert.Equal(SceneTable.Sleep, app.World.CurrentScene);

        var (again, _) = Launch(limit: 30, usedSeconds: 100);
        again.ToHome();
        again.World.StepSeconds(20);
        Assert.Equal(SceneTable.Home, again.World.CurrentScene);
        // The stored count may lag behind play by up to StoreEverySeconds, so after 100 + 20
        // seconds it lies between 120 less that interval and 120.
        Assert.InRange(Minutes(again), 100 + 20 - PlayTime.StoreEverySeconds, 100 + 20);
    }

    [Theory]
    // hours later, used before, the expected count: the same day keeps it, midnight starts again, a clock set back keeps it
    [InlineData(3, 600, 600)]
    [InlineData(13, 600, 0)]
    [InlineData(-13, 600, 600)]
    [InlineData(-50, 600, 600)]
    public void The_day_s_count_survives_a_restart_and_starts_again_only_when_a_later_day_comes_forward(double hoursLater, int used, int expected)
    {
        var file = Path.Combine(TestFolders.New("world"), "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var log = new RecordingLog();
        new PlayTimeLedger(new Preferences(file, log)).Add(used, Noon);

        // A new process (after a kill, everything added is already on disk)
        var ledger = new PlayTimeLedger(new Preferences(file, log));
        // 13 hours on is 01:00 the next day, so the count is 0. 13 hours back is 23:00 the day
        // before: also another day, but an earlier one, so the 600 stay.
        Assert.Equal(expected, ledger.UsedSeconds(Noon.AddHours(hoursLater)));
    }

    [Fact]
    public void A_clock_set_back_and_then_forward_again_gives_no_new_allowance_until_a_day_later_than_the_counted_one()
    {
        var prefs = new Preferences(Path.Combine(TestFolders.New("world"), "prefs.json"), new RecordingLog());
        var ledger = new PlayTimeLedger(prefs) { LimitMinutes = 10 };
        ledger.Add(600, Noon);
        // Exactly 600 of 600 seconds already counts as reached.
        Assert.True(ledger.Reached(Noon));

        Assert.True(ledger.Reached(Noon.AddDays(-3)));
        // The set-back clock passes a midnight of its own here, but 18:00 two days before the
        // counted day is still earlier than that day, so nothing is reset.
        Assert.True(ledger.Reached(Noon.AddDays(-3).AddHours(30)));
        Assert.True(ledger.Reached(Noon.AddHours(11)));
        Assert.False(ledger.Reached(Noon.AddHours(13)));
    }

    [Fact]
    public void Each_minute_of_play_goes_to_the_history_with_the_day_and_the_game_s_tile()
    {
        var (app, _) = Launch(limit: 0, usedSeconds: 0);
        app.ToHome();
        app.World.StepSeconds(65);
        app.Open(ThemedBalloonsModule.Scene, 3); // the music balloons: tile 12
        app.World.StepSeconds(121);

        // Parameters are read by position: the day first, the tile second.
        var minutes = app.Analytics.Events.Where(e => e.Name == Monetization.PlayHistory.MinuteEvent)
            .Select(e => $"{e.Parameters[0].Value} {e.Parameters[1].Value}").ToList();
        // 65 seconds at home complete one minute for tile 0, and 121 in the game complete two for
        // tile 12.
        Assert.Equal(["20270104 0", "20270104 12", "20270104 12"], minutes);
    }
}
