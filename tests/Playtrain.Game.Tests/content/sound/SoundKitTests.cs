/*
 * Checks the generated sound kit by measuring its samples rather than by listening to them. The
 * tests read clips from the one kit that SharedKit holds and take their expected values from the
 * recipes in SoundCatalogue, so a new recipe is picked up by the theories over names without a
 * change here. The cache test is the exception: it generates twice into a folder of its own and
 * spoils a file in between, then compares the result with the shared kit.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests.Content.Sound;

public sealed class SoundKitTests
{
    private readonly SoundKit _kit = SharedKit.Kit;

    public static TheoryData<string> AllNames => new(SoundCatalogue.All.Select(r => r.Name));
    public static TheoryData<string> LoopNames => new(SoundCatalogue.All.Where(r => r.Loop).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_mono_as_loud_as_its_recipe_says_and_never_clips(string name)
    {
        var clip = _kit[name];
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));

        // The target belongs to the recipe, and Single makes the test fail if two recipes carry
        // the same name. The peak is taken over absolute values, so a deep negative swing counts
        // as much as a positive one.
        double lufs = Loudness.Lufs(clip.Samples, clip.SampleRate), target = SoundCatalogue.All.Single(r => r.Name == name).Lufs;
        float peak = clip.Samples.Max(Math.Abs);

        // Effects as loud as the recordings beside them, so a wrong answer is not a shout and a firework not a whisper.
        Assert.InRange(lufs, target - 0.5, target + 0.5);
        Assert.InRange(peak, 0.01f, (float)Dsp.Gain(-0.9));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Clips_start_and_end_in_silence_and_loops_join_without_a_click(string name)
    {
        var s = _kit[name].Samples;
        // Playback that begins or stops far from zero is heard as a tick, so both outermost
        // samples must lie within 0.02 of silence.
        Assert.True(Math.Abs(s[0]) < 0.02 && Math.Abs(s[^1]) < 0.02, $"{name} starts at {s[0]:0.000}, ends at {s[^1]:0.000}");
        if (SoundKit.IsLoop(name))
        {
            // Across the seam the wave should move no more than it does between ordinary neighbouring samples.
            double typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
            // The limit follows the clip's own movement, with a floor for very quiet ones. An
            // average step of 0.002 allows a jump of 0.008, while one of 0.001 would allow only
            // 0.004 and gets 0.005 instead.
            Assert.True(Math.Abs(s[^1] - s[0]) <= Math.Max(4 * typicalStep, 0.005), $"{name} jumps {Math.Abs(s[^1] - s[0]):0.0000} at the loop point");
        }
    }

    [Theory]
    [InlineData(SoundNames.Pop, 0.05, 0.25)]
    [InlineData(SoundNames.Click0, 0.02, 0.1)]
    [InlineData(SoundNames.Click1, 0.02, 0.1)]
    [InlineData(SoundNames.Appear, 0.1, 0.3)]
    [InlineData(SoundNames.BigPop, 0.2, 0.6)]
    [InlineData(SoundNames.Wrong, 0.3, 1.0)]
    [InlineData(SoundNames.LoopPiano, 2, 8)]
    [InlineData(SoundNames.Background, 20, 40)]
    public void Feedback_is_snappy_and_music_long_enough(string name, double minSeconds, double maxSeconds) =>
        Assert.InRange(_kit[name].Length, minSeconds, maxSeconds);

    /// <summary>
    /// Each recipe is rendered again by itself and reduced to 16 bits before the comparison,
    /// because the kit's clip is compared in that form. A recipe that drew on state shared with
    /// other recipes could come out differently here.
    /// </summary>
    [Fact]
    public void Parallel_generation_gives_the_same_samples_as_rendering_each_recipe_alone()
    {
        foreach (var recipe in SoundCatalogue.All)
            Assert.True(recipe.Render().AsPcm16().Pcm16.AsSpan().SequenceEqual(_kit[recipe.Name].Pcm16), $"{recipe.Name} differs between renders");
    }

    [Fact]
    public void The_bird_songs_differ_from_each_other()
    {
        var songs = SoundNames.Birds.Select(n => _kit[n].Samples).ToArray();
        Assert.False(songs[0].AsSpan().SequenceEqual(songs[1]));
        Assert.False(songs[1].AsSpan().SequenceEqual(songs[2]));
    }

    [Theory]
    [InlineData(3)]    // cut short
    [InlineData(2000)] // garbage where the header should be
    public void Cached_clips_are_read_when_first_played_identical_and_a_damaged_cache_file_is_made_again(int damagedLength)
    {
        string dir = TestFolders.New("kit");
        try
        {
            var log = new RecordingLog();
            SoundKit.Generate(dir, log);
            // The search goes through subfolders, so the test does not depend on where below the
            // folder the kit puts its files. Single also demands that there is exactly one
            // pop.wav.
            string popFile = Directory.GetFiles(dir, SoundNames.Pop + ".wav", SearchOption.AllDirectories).Single();
            // The bytes follow a fixed pattern that wraps at 256 (1, 8, 15 and so on), so each run
            // damages the file in the same way.
            File.WriteAllBytes(popFile, Enumerable.Range(0, damagedLength).Select(i => (byte)(i * 7 + 1)).ToArray());

            var again = SoundKit.Generate(dir, log);
            // This has to be read before the indexer is used below, since playing a clip is what
            // brings its samples into memory. Asking for a clip first would make the expected zero
            // impossible.
            var heldBeforePlaying = again.SampleBytes;
            var length = again[SoundNames.Background].Length;

            Assert.Equal(0, heldBeforePlaying);
            Assert.Equal(_kit[SoundNames.Background].Length, length);
            Assert.True(again[SoundNames.Pop].Samples.AsSpan().SequenceEqual(_kit[SoundNames.Pop].Samples));
            Assert.True(again[SoundNames.Background].Samples.AsSpan().SequenceEqual(_kit[SoundNames.Background].Samples));
            // Both generations write to the same log, so one matching line also shows that the
            // first run, into an empty folder, did not report the file as unreadable.
            Assert.Single(log.Lines, l => l.Contains("pop.wav unreadable"));
            Assert.True(new FileInfo(popFile).Length > 1000);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void An_unknown_name_fails_loudly() =>
        Assert.Throws<KeyNotFoundException>(() => _kit["no.such.sound"]);
}
