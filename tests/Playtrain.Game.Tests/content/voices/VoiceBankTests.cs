/*
 * Checks the word lists and clips that VoiceBank delivers for each language, in the plain and the
 * balloon voice. The shipped assets are tested against VoiceKeys and BalloonVoices.Said, and each
 * clip goes through AssertShortAndClear, which uses Quiet to measure the silence around the word.
 * The failure cases run on temporary folders instead. Most tests also read a RecordingLog, because
 * the bank reports a missing word there and returns null rather than throwing.
 */
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.Content.Voices;

public sealed class VoiceBankTests
{
    /// <summary>
    /// The numbers are positions in VoiceBank.Languages. Position 0 is English, the language that
    /// also has the instructions.
    /// </summary>
    public static TheoryData<int> LanguageNumbers => new(Enumerable.Range(0, VoiceBank.Languages.Count));

    private static readonly IReadOnlyList<string> Instructions = VoiceKeys.Instructions;

    private static IEnumerable<string> SharedKeys => VoiceKeys.Shared;

    [Theory]
    [MemberData(nameof(LanguageNumbers))]
    public void Every_language_lists_the_shared_words_and_phrases_and_only_english_the_instructions(int language)
    {
        var keys = new VoiceBank(VoiceAssets.Directory, new RecordingLog()).Keys(language);

        Assert.Empty(SharedKeys.Except(keys));
        if (language == 0) Assert.Empty(Instructions.Except(keys));
        else Assert.Empty(keys.Intersect(Instructions));
        // Together with the checks above this pins the list from both sides: no shared key may be
        // absent, and a key that belongs to neither group fails here, such as one left in the word
        // list after its use has gone.
        Assert.Empty(keys.Except(SharedKeys).Except(Instructions));
    }

    [Theory]
    [MemberData(nameof(LanguageNumbers))]
    public void Every_listed_word_ships_as_a_short_clear_clip(int language)
    {
        var log = new RecordingLog();
        var bank = new VoiceBank(VoiceAssets.Directory, log);

        foreach (string key in bank.Keys(language))
            AssertShortAndClear(bank.Get(language, key), $"{VoiceBank.Languages[language]}/{key}");
        // An empty log shows that the bank had nothing to report while it loaded the list and the
        // clips.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(LanguageNumbers))]
    public void Every_word_the_balloons_say_and_only_those_ship_in_the_balloon_voice_as_short_clear_clips(int language)
    {
        var log = new RecordingLog();
        var bank = new VoiceBank(VoiceAssets.Directory, log);
        var said = BalloonVoices.Said;

        foreach (string key in said) AssertShortAndClear(bank.Balloon(language, key), $"{VoiceBank.Languages[language]}/balloon/{key}");
        var shipped = Directory.EnumerateFiles(Path.Combine(VoiceAssets.Directory, "voices", VoiceBank.Languages[language], VoiceBank.BalloonFolder))
            .Select(Path.GetFileNameWithoutExtension);
        // Both sides are sorted the same way and compared as sequences, so a missing file and a
        // surplus file both fail. File names count without their extension, which means that a
        // stray file of any type in this folder breaks the test.
        Assert.Equal(said.Order(StringComparer.Ordinal), shipped.Order(StringComparer.Ordinal));
        Assert.Empty(log.Lines);
    }

    private static void AssertShortAndClear(AudioClip? clip, string name)
    {
        Assert.True(clip is not null, $"{name} missing");
        Assert.True(clip.Length is >= 0.15f and <= 2.5f, $"{clip.Name} lasts {clip.Length:0.00} s");
        // The peak is used twice: to judge the loudness of the clip here, and below as the
        // reference from which Quiet derives its threshold.
        float peak = clip.Samples.Max(Math.Abs);
        // The reader clamps at full scale, so a clipped word peaks at 1.
        Assert.True(peak is > 0.3f and < 0.99f, $"{clip.Name} peaks at {peak:0.000}");
        Assert.Equal((22050, 1), (clip.SampleRate, clip.Channels));
        // A tap speaks at once: little quiet before the word, none left dragging after it.
        var (before, after) = Quiet(clip.Samples, clip.SampleRate, peak);
        Assert.True(before <= 0.1 && after <= 0.2, $"{clip.Name}: {before:0.000} s quiet before, {after:0.000} s after");
    }

    // Seconds before the first and after the last 5 ms window louder than 45 dB below the peak.
    private static (double Before, double After) Quiet(float[] samples, int rate, float peak)
    {
        // Integer division gives 110 samples at 22050 Hz, just under 5 ms.
        int window = rate / 200;
        // Only whole windows are examined, so a remainder shorter than one window is not searched
        // for sound. The factor 0.0056 is 45 dB written as an amplitude ratio, 10^(-45/20).
        var loud = Enumerable.Range(0, samples.Length / window)
            .Select(w => samples.Skip(w * window).Take(window).Max(Math.Abs) > peak * 0.0056f).ToList();
        int first = loud.IndexOf(true), last = loud.LastIndexOf(true);
        // With 22050 samples, a first loud window of 10 and a last of 180, this gives 1100 / 22050
        // = 0.050 s before and (22050 - 181 * 110) / 22050 = 0.097 s after. The remainder behind
        // the last whole window counts as quiet.
        return (first * window / (double)rate, (samples.Length - (last + 1) * window) / (double)rate);
    }

    /// <summary>
    /// A null content means that no file is written, while the five bytes give a file that exists
    /// but yields no clip; both must end in the same message. Language 9 lies outside the list and
    /// is therefore logged by its number. The keys with ".." try to step out of the language's
    /// folder and must be treated as missing words.
    /// </summary>
    [Theory]
    [InlineData(1, "letter.a", null, "Missing voice spanish/letter.a")]
    [InlineData(1, "letter.a", new byte[] { 79, 103, 103, 83, 0 }, "Missing voice spanish/letter.a")]
    [InlineData(9, "letter.a", null, "Missing voice 9/letter.a")]
    [InlineData(0, "../english", null, "Missing voice english/../english")]
    [InlineData(1, "letter.a", new byte[] { 79, 103, 103, 83, 0 }, "Missing balloon voice spanish/letter.a", true)]
    [InlineData(0, "../balloon", null, "Missing balloon voice english/../balloon", true)]
    public void A_missing_word_is_null_and_logged_once(int language, string key, byte[]? fileContent, string expected, bool balloon = false)
    {
        string assets = TestFolders.New("voices");
        try
        {
            // The folder made is the Spanish one in each case, and an empty last part leaves the
            // path as it is. Rows for another language thus find no folder of their own.
            string folder = Path.Combine(assets, "voices", "spanish", balloon ? VoiceBank.BalloonFolder : "");
            Directory.CreateDirectory(folder);
            if (fileContent is not null) File.WriteAllBytes(Path.Combine(folder, key + ".ogg"), fileContent);
            var log = new RecordingLog();
            var bank = new VoiceBank(assets, log);
            AudioClip? Get() => balloon ? bank.Balloon(language, key) : bank.Get(language, key);

            Assert.Null(Get());
            // The second request must also return null but add no line, otherwise a child tapping
            // the same picture again and again would fill the log.
            Assert.Null(Get());

            Assert.Single(log.Lines, l => l.EndsWith(expected, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(assets, true);
        }
    }

    /// <summary>
    /// The bank is pointed at the system's temporary folder, which is expected to hold no word
    /// lists. The result must be an empty list and a log line, not an exception.
    /// </summary>
    [Fact]
    public void A_language_without_a_word_list_has_no_keys()
    {
        var log = new RecordingLog();
        Assert.Empty(new VoiceBank(Path.GetTempPath(), log).Keys(2));
        Assert.True(log.Contains("Missing voice list"));
    }
}
