/*
 * Checks when an AudioSource's sounds start, pause and end by stepping a World frame by frame and
 * reading what its audio recording noted. No real time passes: 60 steps make one second, so a
 * sound's end can be pinned to a single frame. Most tests make a world, give a source a silent
 * clip of known length, start it, and look just before and just after the frame in question. The
 * source tells its own state, while the recording tells what reached the output.
 */
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// One folder for the whole class; each test still makes its own world, log and recording.
    /// </summary>
    private static readonly string DataDir = TestFolders.New("audio");

    private static World NewWorld() => new(new WorldOptions { DataDirectory = DataDir, Log = new RecordingLog() });

    /// <summary>A silent clip lasting <paramref name="seconds"/> at 600 frames per second (so lengths are exact).</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)Math.Round(seconds * 600)], 600);

    /// <summary>
    /// With no clip the source has no main sound, which is how the one-shot case shows that
    /// PlayOneShot does not depend on Clip.
    /// </summary>
    private static AudioSource NewSource(World world, AudioClip? clip = null)
    {
        var source = world.Create("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1.0f, 1.0f, false)]
    [InlineData(1.0f, 2.0f, false)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(1.0f, 1.0f, true)]  // one-shot ends the same way
    public void Sound_lasts_clip_length_divided_by_pitch(float length, float pitch, bool oneShot)
    {
        using var world = NewWorld();
        world.Step();
        var clip = Clip("pop", length);
        var source = NewSource(world, oneShot ? null : clip);
        source.Pitch = pitch;
        if (oneShot) source.PlayOneShot(clip); else source.Play();

        // A 1 s clip at pitch 2 lasts 0.5 s, or 30 frames: it must still play after 29 and be over
        // after 30. Rounding absorbs the small float error in the division.
        var frames = (int)Math.Round(length / pitch / Frame);
        world.StepFrames(frames - 1);
        Assert.True(source.IsPlaying);
        world.StepFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        var heard = Assert.Single(world.Audio.Recording!.Plays);
        Assert.Equal(("pop", pitch, false), (heard.ClipName, heard.Pitch, heard.Loop));
    }

    [Fact]
    public void Time_follows_pitch_and_a_loop_wraps_and_never_ends()
    {
        using var world = NewWorld();
        var source = NewSource(world, Clip("tune", 1f));
        source.Loop = true;
        source.Play();
        world.StepFrames(30);
        Assert.Equal(0.5f, source.Time, 3);
        source.Pitch = 2f;                     // from here on twice as fast
        world.StepFrames(30);                  // +1 s of clip: 1.5 s in, wrapped
        Assert.Equal(0.5f, source.Time, 3);
        // At pitch 2 ten seconds cover twenty rounds of the clip, so an end at any wrap would
        // show.
        world.StepSeconds(10);
        Assert.True(source.IsPlaying);
        Assert.Equal(2f, world.Audio.Recording!.Last!.CurrentPitch);
    }

    [Fact]
    public void PlayDelayed_starts_in_the_frame_its_due_time_is_reached()
    {
        using var world = NewWorld();
        world.Step();                                   // frame 1
        var source = NewSource(world, Clip("boing", 0.5f));
        source.PlayDelayed(0.5f);                       // due at frame 31
        // Due at frame 1 + 0.5 x 60 = 31. The 0.5 s clip then takes 30 frames counted from that
        // start, not from the call, so it ends at frame 61.
        var recording = world.Audio.Recording!;

        world.StepFrames(29);                           // frame 30
        Assert.Empty(recording.Plays);
        Assert.True(source.IsPlaying);                  // scheduled counts as playing
        Assert.Equal(0f, source.Time);

        world.Step();                                   // frame 31
        Assert.Equal(31, Assert.Single(recording.Plays).Frame);
        world.StepFrames(29);
        Assert.True(source.IsPlaying);
        world.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_and_cuts_off_the_previous_sound_while_one_shots_overlap()
    {
        using var world = NewWorld();
        var clip = Clip("click", 1f);
        var source = NewSource(world, clip);
        source.Play();
        world.StepFrames(30);
        source.Play();
        source.PlayOneShot(Clip("cheer", 1f), 0.5f);
        source.PlayOneShot(Clip("cheer", 1f), 0.5f);

        var plays = world.Audio.Recording!.Plays;
        Assert.Equal(["click", "click", "cheer", "cheer"], plays.Select(p => p.ClipName));
        // Only the main sound is cut by the second Play. The two cheers share a name and both keep
        // playing, and Time reads 0 below because it follows the restarted main sound, which has
        // not been stepped yet.
        Assert.True(plays[0].IsStopped);
        Assert.All(plays.Skip(1), p => Assert.False(p.IsStopped));
        Assert.Equal(0.5f, plays[3].Volume);
        Assert.Equal(0f, source.Time);

        // Stop ends the one-shots along with the main sound, unlike Play, which leaves them alone.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.All(plays, p => Assert.True(p.IsStopped));
    }

    public static TheoryData<string> SilencedWays => new() { "disabled", "inactive object", "inactive parent" };

    [Theory]
    [MemberData(nameof(SilencedWays))]
    public void A_disabled_source_or_inactive_object_does_not_play_and_turning_off_stops(string how)
    {
        using var world = NewWorld();
        var parent = world.Create("parent");
        var go = world.Create("speaker", parent.Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("pop", 1f);
        // Started while everything is still on, so that turning it off has a running sound to
        // stop.
        source.Play();
        Action off = how switch
        {
            "disabled" => () => source.Enabled = false,
            "inactive object" => () => go.SetActive(false),
            _ => () => parent.SetActive(false),
        };
        off();
        var recording = world.Audio.Recording!;
        Assert.True(recording.Plays[0].IsStopped);
        Assert.False(source.IsPlaying);

        // All three ways of starting must be ignored while off. Ten frames outlast the 0.1 s
        // delay, which is 6 frames, so a play that was merely scheduled would have shown up; the
        // single entry is the one from before.
        source.Play();
        source.PlayDelayed(0.1f);
        source.PlayOneShot(source.Clip);
        world.StepFrames(10);
        Assert.Single(recording.Plays);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound()
    {
        using var world = NewWorld();
        var source = NewSource(world, Clip("tune", 5f));
        source.Play();
        world.Destroy(source.GameObject);
        // The sound is looked at only after a step, so the test does not demand that Destroy
        // silence it at once.
        world.Step();
        Assert.True(world.Audio.Recording!.Last!.IsStopped);
    }

    [Fact]
    public void PlayOnAwake_plays_on_each_enable()
    {
        using var world = NewWorld();
        var go = world.Create("speaker");
        // The batch lets the clip and PlayOnAwake be set before the source is first enabled. That
        // first enable gives one play, and switching the object off and on gives the second.
        using (world.Batch())
        {
            var s = go.AddComponent<AudioSource>();
            s.Clip = Clip("hello", 1f);
            s.PlayOnAwake = true;
        }
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(2, world.Audio.Recording!.PlaysOf("hello").Count);
    }

    [Fact]
    public void Pause_all_freezes_every_sound_and_resumes_where_it_was()
    {
        using var world = NewWorld();
        var playing = NewSource(world, Clip("music", 1f));
        var delayed = NewSource(world, Clip("later", 1f));
        playing.Play();
        delayed.PlayDelayed(0.25f);
        world.StepFrames(12);                           // music at 0.2 s; the delayed play has 0.05 s left

        world.Audio.Paused = true;
        var recording = world.Audio.Recording!;
        Assert.True(recording.Paused);
        Assert.True(recording.Plays[0].IsPaused);
        playing.PlayOneShot(Clip("tap", 0.1f));         // asked while paused: waits
        world.StepSeconds(3);
        // Under a global pause a source still counts as playing, whereas its own Pause makes
        // IsPlaying false.
        Assert.True(playing.IsPlaying);
        Assert.Equal(0.2f, playing.Time, 3);
        // The 3 s spent paused far exceed the delayed play's remaining 0.05 s, so its absence here
        // shows that the delay is frozen too.
        Assert.Equal(["music"], recording.ClipNames);

        world.Audio.Paused = false;
        Assert.False(recording.Plays[0].IsPaused);
        world.Step();                                   // the one-shot starts at the resume
        world.StepFrames(2);                            // the delayed play's last 0.05 s
        Assert.Equal(["music", "tap", "later"], recording.ClipNames);
        // The music has 0.8 s, or 48 frames, left at the resume. Three are already stepped, and 44
        // more stop one short of the end.
        world.StepFrames(48 - 3 - 1);
        Assert.True(playing.IsPlaying);
        world.Step();                                   // 0.2 s + 48 frames = 1 s of music
        Assert.False(playing.IsPlaying);
    }

    [Fact]
    public void Source_pause_holds_its_sound_until_unpaused()
    {
        using var world = NewWorld();
        var source = NewSource(world, Clip("tune", 1f));
        source.Play();
        world.StepFrames(30);
        source.Pause();
        world.StepSeconds(2);
        // Half of the clip has been heard, so 30 frames remain; the two seconds held must not use
        // up any of them.
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 3);

        world.Audio.Paused = true;                      // a global pause and resume leave a paused source paused
        world.Audio.Paused = false;
        Assert.True(world.Audio.Recording!.Last!.IsPaused);

        source.UnPause();
        world.StepFrames(29);
        Assert.True(source.IsPlaying);
        world.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_master_volume_reach_the_voice()
    {
        using var world = NewWorld();
        var source = NewSource(world, Clip("tune", 5f));
        source.Volume = 0.5f;
        world.Audio.Volume = 0.5f;
        source.Play();
        var voice = world.Audio.Recording!.Last!;
        // The source's 0.5 times the master 0.5.
        Assert.Equal(0.25f, voice.Volume);

        source.Mute = true;
        // CurrentVolume is read from the voice that is already sounding, so each change must reach
        // it without a new Play. Muting silences the voice but does not stop it, and unmuting
        // brings back 0.5 times the new master volume of 1.
        Assert.Equal(0f, voice.CurrentVolume);
        Assert.True(source.IsPlaying);
        source.Mute = false;
        world.Audio.Volume = 1f;
        Assert.Equal(0.5f, voice.CurrentVolume);
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_sound()
    {
        using var world = NewWorld();
        var source = NewSource(world, Clip("a", 5f));
        source.Play();
        source.Clip = Clip("b", 5f);
        Assert.False(source.IsPlaying);
        // The last play is still clip a, now stopped: had the new clip started by itself, it would
        // be the last one and running.
        Assert.True(world.Audio.Recording!.Last!.IsStopped);
    }
}
