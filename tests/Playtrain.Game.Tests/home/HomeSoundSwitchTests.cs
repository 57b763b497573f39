/*
 * Checks which sounds the home screen plays under the saved sound and music switches, on the first
 * arrival and on a return. Launch sets both switches, the world is stepped through the train's
 * arrival, and the audio recording, which gathers over the whole run, is compared with the
 * expected clips.
 */
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class HomeSoundSwitchTests
{
    private static AppRun Launch(bool soundOn, bool musicOn) => new(soundOn: soundOn, musicOn: musicOn);

    [Fact]
    public void With_sound_switched_off_the_home_screen_plays_only_its_music()
    {
        var app = Launch(soundOn: false, musicOn: true).ToHome();
        app.World.StepSeconds(AppRun.TrainReady + 1);

        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        // Distinct lets the music clip start more than once, while a single other clip name fails
        // the check.
        Assert.Equal([SoundNames.Background], app.World.Audio.Recording!.ClipNames.Distinct());
    }

    [Fact]
    public void With_sound_and_music_off_the_home_screen_is_silent_also_on_a_return()
    {
        var app = Launch(soundOn: false, musicOn: false).ToHome();
        app.World.StepSeconds(AppRun.TrainReady);
        app.World.LoadScene(SceneTable.SubMenu);
        app.World.Step();
        app.Tap(app.Named("HomeButton"));
        app.World.StepSeconds(AppRun.TrainReady);

        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        // The recording was not cleared, so silence is required of the first arrival, the
        // sub-menu, the button tap and the return together.
        Assert.Empty(app.World.Audio.Recording!.Plays);
    }

    [Fact]
    public void With_sound_on_the_first_arrival_greets_with_birds_jingle_and_horn_and_a_return_without_the_jingle()
    {
        var app = Launch(soundOn: true, musicOn: false).ToHome();
        var heard = app.World.Audio.Recording!;
        app.World.Step();
        Assert.True(heard.Heard(RecordedNames.Songbird) && heard.Heard(SoundNames.GameStart) && heard.Heard(RecordedNames.TrainWhistle));

        app.World.StepSeconds(AppRun.TrainReady);
        app.World.LoadScene(SceneTable.SubMenu);
        app.World.Step();
        // Without clearing, the jingle of the first arrival would still be in the recording and
        // the last check would fail.
        heard.Clear();
        app.Tap(app.Named("HomeButton"));
        app.World.Step();
        Assert.True(heard.Heard(RecordedNames.Songbird) && heard.Heard(RecordedNames.TrainWhistle));
        Assert.False(heard.Heard(SoundNames.GameStart));
    }
}
