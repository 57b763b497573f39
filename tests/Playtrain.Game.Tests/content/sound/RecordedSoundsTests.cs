/*
 * Checks the shipped recordings against their credits and the names the code uses, then how
 * RecordedSounds behaves when files are missing, broken or cached. The first two tests read the
 * real assets folder, and the tests of damage work in temporary folders that they delete
 * themselves. A RecordingLog is passed to each shelf, since a problem shows up as a log line as
 * well as a null or fallback clip.
 */
using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Tests.Content.Voices;
using Playtrain.Game.Content.Voices;

namespace Playtrain.Game.Tests.Content.Sound;

public sealed class RecordedSoundsTests
{
    private static string SoundsFolder => Path.Combine(VoiceAssets.Directory, "sounds");

    [Fact]
    public void Every_recording_ships_as_a_readable_mono_clip_with_its_credit_and_licence()
    {
        var log = new RecordingLog();
        var shelf = new RecordedSounds(VoiceAssets.Directory, log);
        using var credits = JsonDocument.Parse(File.ReadAllText(Path.Combine(SoundsFolder, "credits.json")));
        // ToDictionary throws on a repeated key, so a file credited twice fails here.
        var credited = credits.RootElement.EnumerateArray().ToDictionary(c => c.GetProperty("file").GetString()!, c => c);
        // Paths are made relative with forward slashes so that they match the credits on Windows
        // too.
        var shipped = Directory.EnumerateFiles(SoundsFolder, "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(SoundsFolder, f).Replace('\\', '/')).ToHashSet();

        Assert.Equal(shipped.Order(), credited.Keys.Order());
        // A name without a file falls back to the name itself, which then shows up in the failed
        // comparison. The lists are compared with repeats kept, so two names that lead to one file
        // fail as well.
        Assert.Equal(shipped.Order(), RecordedNames.All.Select(n => Path.GetRelativePath(SoundsFolder, shelf.FileOf(n) ?? n).Replace('\\', '/')).Order());
        foreach (var (file, credit) in credited)
        {
            string licence = credit.GetProperty("licence").GetString()!;
            Assert.False(string.IsNullOrWhiteSpace(credit.GetProperty("author").GetString()), file);
            // GPL files stay apart, beside their licence text; the others' licences sit in licenses/.
            if (licence.StartsWith("GPL", StringComparison.Ordinal)) Assert.StartsWith("gpl/", file);
            else Assert.True(File.Exists(Path.Combine(SoundsFolder, "licenses", licence == "MIT" ? "MIT-FluidR3.txt" : licence + ".txt")), $"{file}: no text for {licence}");
        }
        Assert.True(File.Exists(Path.Combine(SoundsFolder, "gpl", "COPYING")));
        // The band's parts loop in time with each other only if each lasts exactly the same, to the sample.
        foreach (var part in RecordedNames.Band.Select(RecordedNames.BandLoop))
            Assert.Equal(RecordedNames.BandLoopSeconds * shelf.Get(part)!.SampleRate, shelf.Get(part)!.Frames);
        foreach (var name in RecordedNames.All)
        {
            var clip = shelf.Get(name);
            Assert.True(clip is not null, $"{name} missing");
            Assert.Equal(1, clip.Channels);
            Assert.True(clip.Length is >= 0.2f and <= 100f, $"{name} lasts {clip.Length:0.00} s");
            // The largest sample by absolute value, so a negative peak counts as much as a
            // positive one.
            float peak = clip.Samples.Max(Math.Abs);
            Assert.True(peak is > 0.1f and < 0.99f, $"{name} peaks at {peak:0.000}: nearly silent or clipped");
        }
        // Checked last, so it covers the loads of all the clips above.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Every_clip_a_theme_or_the_home_train_plays_exists_and_every_voice_in_every_language()
    {
        var log = new RecordingLog();
        var shelf = new RecordedSounds(VoiceAssets.Directory, log);
        var bank = new VoiceBank(VoiceAssets.Directory, log);
        string[] home = [RecordedNames.Animal("rabbit"), RecordedNames.Animal("hippo"), RecordedNames.Animal("tiger"), RecordedNames.Songbird, RecordedNames.TrainWhistle, RecordedNames.Background, RecordedNames.Applause];
        var played = ThemeContent.Instruments.Concat(ThemeContent.Animals).Concat(ThemeContent.Vehicles).Concat(ThemeContent.Monsters)
            .Select(i => i.Sound).Concat(home);
        // The key lists may overlap; Distinct keeps a missing voice from being reported twice for
        // one language.
        var spoken = BalloonVoices.LetterKeys.Concat(BalloonVoices.NumberKeys).Concat(BalloonVoices.ColorKeys).Concat(VoiceKeys.Shared).Distinct().ToList();

        var missing = played.Where(n => shelf.Get(n) is null).ToList();
        for (var language = 0; language < VoiceBank.Languages.Count; language++)
        {
            // Only the language at index 0 is also required to have the spoken instructions.
            var keys = language == 0 ? spoken.Concat(VoiceKeys.Instructions) : spoken;
            // AddRange runs the query at once, while the captured loop variable still holds this
            // language. Entries read language/key, so one failure lists all the gaps.
            missing.AddRange(keys.Where(k => bank.Get(language, k) is null).Select(k => $"{VoiceBank.Languages[language]}/{k}"));
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Null content means no file is written. The broken files hold eight bytes, fewer than a page
    /// header's 27, or none at all. A name that steps out of the sounds folder is reported as
    /// missing like any other.
    /// </summary>
    [Theory]
    [InlineData("animal.cow", null, "Missing sound animal.cow")]
    [InlineData("animal.cow", new byte[] { 79, 103, 103, 83, 0, 2, 0, 0 }, "unreadable")]
    [InlineData("animal.cow", new byte[0], "unreadable")]
    [InlineData("../credits", null, "Missing sound ../credits")]
    public void A_missing_or_broken_recording_is_null_and_logged_once(string name, byte[]? content, string expected)
    {
        string assets = TestFolders.New("sounds");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "sounds"));
            if (content is not null) File.WriteAllBytes(Path.Combine(assets, "sounds", name + ".ogg"), content);
            var log = new RecordingLog();
            var shelf = new RecordedSounds(assets, log);

            Assert.Null(shelf.Get(name));
            // The second request must give null again without a second log line, which the Single
            // below checks.
            Assert.Null(shelf.Get(name));

            Assert.Single(log.Lines, l => l.Contains(expected, StringComparison.Ordinal));
        }
        finally
        {
            // In the finally block, so the folder goes even when an assertion fails.
            Directory.Delete(assets, true);
        }
    }

    [Fact]
    public void A_missing_recording_gives_the_callers_fallback()
    {
        var fallback = new Playtrain.Engine.Audio.AudioClip("tune", new float[10]);
        var shelf = new RecordedSounds(Path.GetTempPath(), new RecordingLog());
        // Same compares references: the caller gets back its own clip, not a copy.
        Assert.Same(fallback, shelf.Get(RecordedNames.Background, fallback));
    }

    [Fact]
    public void With_a_cache_a_recording_is_decoded_once_played_from_its_file_and_decoded_again_when_that_file_is_damaged()
    {
        var cache = TestFolders.New("recordings");
        try
        {
            var log = new RecordingLog();
            // Decoded without a cache, as the reference for the clips below.
            var decoded = new RecordedSounds(VoiceAssets.Directory, log).Get("animal.cow")!;

            var first = new RecordedSounds(VoiceAssets.Directory, log, cache);
            var firstClip = first.Get("animal.cow")!;
            // Single also checks that one recording leaves exactly one file in the cache.
            var file = Directory.GetFiles(cache).Single();
            // A second shelf on the same folder acts as the next start and should play from the
            // file.
            var next = new RecordedSounds(VoiceAssets.Directory, log, cache);
            var kept = next.Get("animal.cow")!;
            // The tuple is filled from left to right, so SampleBytes is read before the samples
            // are asked for. The 0 expected below means the shelf counts no samples as held.
            var (held, frames, samples) = (next.SampleBytes, kept.Frames, kept.Pcm16);
            var bytes = File.ReadAllBytes(file);
            // The two slices together drop just the final byte, so the start of the file stays as
            // it was.
            File.WriteAllBytes(file, [.. bytes[..44], .. bytes[44..^1]]); // cut short under a clip already handed out
            // The clip was handed out before the damage, so this read has to notice the short file
            // and decode the recording again.
            var afterDamage = kept.Pcm16;

            Assert.Equal(decoded.Pcm16, firstClip.Pcm16);
            Assert.Equal((0L, decoded.Frames), (held, frames));
            Assert.Equal(decoded.Pcm16, samples);
            Assert.Equal(decoded.Pcm16, afterDamage);
            // The cache file is back to its earlier bytes, so the repair reaches the disk and not
            // only this clip.
            Assert.Equal(bytes, File.ReadAllBytes(file));
            Assert.Single(log.Lines, l => l.Contains("unreadable; decoding animal.cow again", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(cache, true);
        }
    }
}
