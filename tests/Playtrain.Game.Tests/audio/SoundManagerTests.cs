/*
 * Checks the sound manager through its public calls: effects, the two switches, the looping tune
 * and the rule that one manager survives. Every test starts an app whose record holds the chosen
 * switches, acts on it, steps the world and then reads what was heard, saved or left in the world.
 * Each app has its own world and list of plays, so one with sound on can be set against one with
 * sound off.
 */
using Playtrain.Engine.Audio;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// The switches go into the record before Start, because initialisation reads them from there.
    /// </summary>
    private static AppRun App(bool soundOn, bool musicOn = false) =>
        AppRun.ManagersOnly(d => { d.isSoundOn = soundOn; d.isMusicOn = musicOn; }).Start();

    private static AudioSource GameSource(AppRun app, string clip)
    {
        var source = app.World.Create("Game").AddComponent<AudioSource>();
        source.Clip = SharedKit.Clip(clip);
        return source;
    }

    public static TheoryData<string> EffectCalls => new() { "PlaySFX(source)", "PlaySFXWithDelay", "PlayClick()", "PlayBrightClick()", "PlayButtonSound(clip)", "PlaySFX(clip, loop)", "PlaySFX(source, clip, loop)" };

    /// <summary>
    /// Makes the call named by the label and returns the clip it should be heard as. The source
    /// carries Pop, so the last case, which passes both a source and Swish, shows that the clip
    /// passed wins over the source's own.
    /// </summary>
    private static string Call(AppRun app, string call)
    {
        var source = GameSource(app, SoundNames.Pop);
        switch (call)
        {
            case "PlaySFX(source)": app.Sound.PlaySFX(source); return SoundNames.Pop;
            case "PlaySFXWithDelay": app.Sound.PlaySFXWithDelay(source, 0.5f); return SoundNames.Pop;
            case "PlayClick()": app.Sound.PlayClick(); return SoundNames.Click0;
            case "PlayBrightClick()": app.Sound.PlayBrightClick(); return SoundNames.Click1;
            case "PlayButtonSound(clip)": app.Sound.PlayButtonSound(SharedKit.Clip(SoundNames.Boing)); return SoundNames.Boing;
            case "PlaySFX(clip, loop)": app.Sound.PlaySFX(SharedKit.Clip(SoundNames.Cheer), false); return SoundNames.Cheer;
            // This branch serves the last label in EffectCalls. A label added there without its
            // own case would end up here and test this overload again.
            default: app.Sound.PlaySFX(source, SharedKit.Clip(SoundNames.Swish), false); return SoundNames.Swish;
        }
    }

    [Theory]
    [MemberData(nameof(EffectCalls))]
    public void Effects_are_heard_only_while_sound_is_on(string call)
    {
        var on = App(soundOn: true);
        var expected = Call(on, call);
        // The step has to outlast the 0.5 s delay of PlaySFXWithDelay; a shorter one would miss
        // its play here and prove nothing in the silent half below.
        on.World.StepSeconds(0.6);
        Assert.True(on.Heard.Heard(expected), $"{call} with sound on should play {expected}");

        var off = App(soundOn: false);
        Call(off, call);
        off.World.StepSeconds(0.6);
        // No clip at all may be heard, not just the expected one. This works because App leaves
        // music off unless asked.
        Assert.Empty(off.Heard.Plays);
    }

    [Fact]
    public void Initialize_reads_the_switches_from_the_record_and_logs_the_sound_switch()
    {
        var app = App(soundOn: false, musicOn: true);

        Assert.True(app.Log.Contains("InitializeSoundManagerFalse"));
        Assert.False(app.Sound.IsSoundOn);
        var music = Assert.Single(app.Heard.PlaysOf(SoundNames.Background));
        Assert.True(music.Loop);

        // A second arrival at home leaves the running music alone.
        app.Sound.Initialize();
        app.World.Step();
        Assert.Single(app.Heard.PlaysOf(SoundNames.Background));
    }

    [Fact]
    public void Toggling_sound_clicks_only_on_the_way_off_and_saves_each_time()
    {
        var app = App(soundOn: true);

        app.Sound.ToggleSound();
        app.World.Step();
        // The click on the way off is heard although the switch ends up off. The toggle back on
        // must leave this count at 1.
        Assert.Single(app.Heard.PlaysOf(SoundNames.Click0));
        Assert.False(app.Saved.isSoundOn);

        app.Sound.ToggleSound();
        app.World.Step();
        Assert.Single(app.Heard.PlaysOf(SoundNames.Click0));
        Assert.True(app.Saved.isSoundOn);
    }

    [Fact]
    public void Music_off_stops_the_tune_and_music_on_restarts_it_from_the_beginning_at_full_volume()
    {
        var app = App(soundOn: false, musicOn: true);
        var first = app.Heard.PlaysOf(SoundNames.Background)[0];

        app.Sound.ToggleMusic();
        app.World.StepSeconds(1);
        Assert.True(first.IsStopped);
        Assert.False(app.Saved.isMusicOn);

        // Lowering the volume first gives the check for 1 its meaning: the restart has to raise it
        // again.
        app.Sound.asForBackground!.Volume = 0.3f;
        app.Sound.ToggleMusic();
        app.World.Step();
        var again = app.Heard.PlaysOf(SoundNames.Background);
        Assert.Equal(2, again.Count);
        Assert.True(again[1].Loop);
        Assert.Equal(1f, again[1].Volume);
        Assert.True(app.Saved.isMusicOn);
    }

    [Fact]
    public void A_second_repeating_effect_replaces_the_first_and_a_single_effect_ends_it()
    {
        var app = App(soundOn: true);
        app.Sound.sfxSound = [SharedKit.Clip(SoundNames.Pop), SharedKit.Clip(SoundNames.Boing), SharedKit.Clip(SoundNames.Right)];

        app.Sound.PlaySFXLoop(0, 0.5f);
        app.Sound.PlaySFXLoop(1, 0.5f);
        app.World.StepSeconds(1.6);
        Assert.Single(app.Heard.PlaysOf(SoundNames.Pop));
        // Pop sounds once and is then replaced. Boing, repeating every 0.5 s, is heard at about 0,
        // 0.5, 1.0 and 1.5 s, so 1.6 s gives four plays.
        Assert.Equal(4, app.Heard.PlaysOf(SoundNames.Boing).Count);

        app.Sound.PlaySFX(2);
        app.World.StepSeconds(2);
        // Four more intervals fit into these 2 s, so an unchanged count shows that the repeat has
        // ended.
        Assert.Equal(4, app.Heard.PlaysOf(SoundNames.Boing).Count);
        Assert.Single(app.Heard.PlaysOf(SoundNames.Right));
    }

    [Fact]
    public void A_second_sound_manager_removes_itself()
    {
        var app = App(soundOn: true);
        var copy = app.World.Create("SoundManager copy").AddComponent<Playtrain.Game.Audio.SoundManager>();
        app.World.Step();

        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(app.Sound, Playtrain.Game.Audio.SoundManager.Of(app.World));
    }
}
