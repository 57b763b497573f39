/*
 * Runs the home scene through AppRun and checks the train in three stages: rolling in, an engine
 * tap that stays on the screen, and a wagon tap that leads to the sub-menu. Time moves only when a
 * test steps the world, so each check sits just before or just after a known moment. Results are
 * read from the audio recording, the scene objects, the animator state and the game's current
 * request.
 */
using Playtrain.Engine.Animation;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class TrainTests
{
    [Fact]
    public void The_train_rolls_in_tooting_and_takes_taps_only_once_it_has_arrived()
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).ToHome();
        app.World.Step();
        Assert.True(app.World.Audio.Recording!.Heard(RecordedNames.TrainWhistle));
        Assert.False(app.CollidersOn("Engine"));
        // One step after the scene opens the train is still more than 15 units left of its resting
        // place at x = 0.
        Assert.True(app.Named("Train").Transform.LocalPosition.X < -15);

        app.World.StepSeconds(AppRun.TrainReady);
        Assert.Equal(0f, app.Named("Train").Transform.LocalPosition.X, 3);
        Assert.True(app.CollidersOn("Engine") && app.CollidersOn("Bunny"));
        Assert.Contains("info: enable wagon click", app.Log.Lines);
        Assert.True(app.World.Audio.Recording.Heard(SoundNames.Boing));
    }

    [Fact]
    public void An_engine_tap_only_toots_and_bounces_the_engine_the_scene_stays_and_taps_stay_on()
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).AtHomeWithTrain();
        var heard = app.World.Audio.Recording!;
        // The whistle also sounds as the train arrives, so the recording is emptied first;
        // otherwise the check after the tap could pass on the old whistle.
        heard.Clear();

        app.TapCar("Engine");
        Assert.True(heard.Heard(RecordedNames.TrainWhistle));
        Assert.Equal("EngineToot", app.Named("Train").GetComponent<Animator>()!.CurrentStateName);
        Assert.True(app.Named("ClickBlocker").ActiveInHierarchy);

        // The extra 0.1 seconds carries the clock past the end of the touch block instead of
        // landing on its edge.
        app.World.StepSeconds(TrainCartTouch.EngineBlockSeconds + 0.1);
        Assert.Null(app.World.Find("ClickBlocker"));
        // Three more seconds give a scene change time to show, and let the animator return from
        // "EngineToot" to "Idle".
        app.World.StepSeconds(3);
        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        Assert.False(app.Loading());
        Assert.True(app.CollidersOn("Engine") && app.CollidersOn("Tiger"));
        Assert.Equal("Idle", app.Named("Train").GetComponent<Animator>()!.CurrentStateName);
    }

    /// <summary>Wagon, its rider's call, the land it opens and the loading screen's character.</summary>
    public static TheoryData<string, string, int, int> Wagons => new()
    {
        { "Bunny", "animal.rabbit", 0, 1 },
        { "Hippo", "animal.hippo", 1, 2 },
        { "Tiger", "animal.tiger", 2, 3 },
    };

    [Theory]
    [MemberData(nameof(Wagons))]
    public void A_wagon_tap_plays_its_ride_then_opens_the_sub_menu_on_its_land(string wagon, string sound, int land, int character)
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).AtHomeWithTrain();
        app.World.Audio.Recording!.Clear();

        app.TapCar(wagon);
        Assert.True(app.World.Audio.Recording.Heard(sound));
        Assert.False(app.CollidersOn("Engine") || app.CollidersOn(wagon));
        Assert.True(app.Named("ClickBlocker").ActiveInHierarchy);
        // Stops 0.2 seconds before the ride ends; the 0.3 seconds stepped next reach 0.1 seconds
        // past it, so loading must begin within that gap.
        app.World.StepSeconds(TrainAnimation.RideSeconds - 0.2);
        Assert.False(app.Loading());

        app.World.StepSeconds(0.3);
        Assert.True(app.Loading());
        Assert.Equal((land, character), (app.Game.Requests.Current.Land, app.Game.Requests.Current.Character));
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);

        // The sub-menu opens with the wagon's land in the middle of the screen
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.Contains("Menu SubMenu", app.ScreenViews);
        // The land number picks the object name: Hippo opens land 1, so "Land1" must be centred,
        // to one decimal place.
        var centre = app.Named("Land" + land).GetComponent<RectTransform>()!.ScreenRect.Center.X;
        Assert.Equal(app.World.Screen.Width / 2f, centre, 1);
        Assert.True(app.Shows("character." + wagon.ToLowerInvariant()));
    }
}
