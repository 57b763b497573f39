/*
 * Checks three components that play an AudioSource's clip: on start, on a touch and on request
 * from an animation. Each test builds an app with the managers only, sets the sound switch, and
 * counts the plays heard under the clip's name. The components differ in whether they obey the
 * switch, so a case with sound off may still expect a play.
 */
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Audio;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests.Audio;

public class SoundComponentTests
{
    private static AppRun SoundOff() => AppRun.ManagersOnly(d => d.isSoundOn = false).Start();

    private static GameObject WithSource(AppRun app, string name, string clip)
    {
        var go = app.World.Create(name);
        go.AddComponent<AudioSource>().Clip = SharedKit.Clip(clip);
        return go;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_sound_played_on_start_follows_the_sound_switch(bool soundOn, int plays)
    {
        using var app = AppRun.ManagersOnly(d => d.isSoundOn = soundOn).Start();
        using (app.World.Batch()) WithSource(app, "Jingle", SoundNames.GameStart).AddComponent<PlaySoundOnAwake>();

        app.World.Step();

        Assert.Equal(plays, app.Heard.PlaysOf(SoundNames.GameStart).Count);
    }

    [Fact]
    public void A_touch_sound_plays_on_a_single_tap_even_with_sound_off_but_not_while_touches_are_blocked()
    {
        var app = SoundOff();
        Camera.CreateMain(app.World, 5);
        var bird = WithSource(app, "Bird", SoundNames.Bird0);
        bird.AddComponent<CircleCollider2D>().Radius = 1;
        bird.AddComponent<TouchSound>();
        app.World.Step();

        app.Input.TapWorld(Vector3.Zero);
        Assert.Single(app.Heard.PlaysOf(SoundNames.Bird0));

        app.Game.disableClickOnScreen = true;
        // The pause keeps the next tap apart from the first, so it is the block that holds the
        // count at 1.
        app.World.StepSeconds(1);
        app.Input.TapWorld(Vector3.Zero);
        Assert.Single(app.Heard.PlaysOf(SoundNames.Bird0));
    }

    [Fact]
    public void An_animation_sound_repeats_after_its_clip_and_pause_and_the_direct_one_ignores_the_switch()
    {
        using var app = AppRun.ManagersOnly(d => d.isSoundOn = true).Start();
        var go = WithSource(app, "Drum", SoundNames.Pop);
        var player = go.AddComponent<PlaySoundOnAnimation>();
        app.World.Step();
        player.allSounds[0].playCount = 2;
        player.allSounds[0].pauseTime = 0.5f;
        // A repeat starts one clip length plus the pause after the previous start: a clip of 0.2 s
        // would be heard again at 0.7 s.
        var gap = SharedKit.Clip(SoundNames.Pop).Length + 0.5;

        player.StartSound(0);
        app.World.StepSeconds(gap + 0.1);
        var plays = app.Heard.PlaysOf(SoundNames.Pop);
        Assert.Equal(2, plays.Count);
        Assert.InRange(plays[1].Time - plays[0].Time, gap - 0.02, gap + 0.02);

        app.Sound.ToggleSound();
        player.StartSound(0);
        player.StartSoundDirect(0);
        app.World.StepSeconds(gap * 2);
        // Two plays came before the switch went off. StartSound now adds none and StartSoundDirect
        // adds one, even with playCount still at 2, which makes 3. Two gaps of stepping leave time
        // for an unwanted repeat to show.
        Assert.Equal(3, app.Heard.PlaysOf(SoundNames.Pop).Count);
    }
}
