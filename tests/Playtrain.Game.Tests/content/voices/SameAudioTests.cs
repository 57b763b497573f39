/*
 * Looks for clips that sound identical although their words differ, by hashing the samples of the
 * baked voices. For one language and one voice, keys are grouped by hash, each group is split into
 * pairs, and a pair counts as a clash unless its texts are equal or it is a listed homophone. The
 * texts come from the language's JSON file, the audio from VoiceBank. A second test compares the
 * two voices with each other, key by key.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.Content.Voices;

/// <summary>Two words that differ must not play the same clip: a child tapping K and then Q hears two names.</summary>
public sealed class SameAudioTests
{
    // Words that really do sound alike in their language.
    private static readonly HashSet<(string, string, string)> Homophones =
    [
        ("english", "animal.bee", "letter.b"),
        ("deutsch", "animal.cow", "letter.q"),
    ];

    /// <summary>
    /// Gives two rows for each language: false tests the plain voice, true the balloon voice.
    /// </summary>
    public static TheoryData<int, bool> LanguagesAndVoices
    {
        get
        {
            var data = new TheoryData<int, bool>();
            for (var language = 0; language < VoiceBank.Languages.Count; language++) { data.Add(language, false); data.Add(language, true); }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndVoices))]
    public void Keys_whose_words_differ_never_share_their_audio(int language, bool balloon)
    {
        string name = VoiceBank.Languages[language];
        var bank = new VoiceBank(VoiceAssets.Directory, new RecordingLog());
        var spoken = Spoken(name);
        var keys = balloon ? BalloonVoices.Said : bank.Keys(language);
        // Sorting each group ordinally fixes which key becomes A and which B, and the homophone
        // list relies on it: its entries must be written in that order, as "animal.bee" before
        // "letter.b". A pair entered the other way round would never match. A clip that is missing
        // fails the test with an exception in Hash.
        var clashes = keys
            .GroupBy(key => Hash((balloon ? bank.Balloon(language, key) : bank.Get(language, key))!))
            .SelectMany(same => Pairs(same.OrderBy(k => k, StringComparer.Ordinal).ToList()))
            .Where(p => spoken[p.A] != spoken[p.B] && !Homophones.Contains((name, p.A, p.B)))
            .Select(p => $"{name}: {p.A} \"{spoken[p.A]}\" and {p.B} \"{spoken[p.B]}\"");

        Assert.Empty(clashes);
    }

    [Theory]
    [MemberData(nameof(VoiceBankTests.LanguageNumbers), MemberType = typeof(VoiceBankTests))]
    public void A_word_in_the_balloon_voice_is_spoken_anew_not_a_copy_of_its_plain_clip(int language)
    {
        var bank = new VoiceBank(VoiceAssets.Directory, new RecordingLog());
        Assert.All(BalloonVoices.Said, key => Assert.NotEqual(Hash(bank.Get(language, key)!), Hash(bank.Balloon(language, key)!)));
    }

    /// <summary>
    /// Hashes the exact bits of the samples, so two clips match only when they are identical; a
    /// difference in a single sample is enough to tell them apart.
    /// </summary>
    private static string Hash(AudioClip clip) => Convert.ToHexString(SHA256.HashData(Bytes(clip.Samples)));

    /// <summary>
    /// Pairs each key with those after it: a, b, c gives (a, b), (a, c) and (b, c). A group of one
    /// key gives nothing, which is how clips with audio of their own drop out.
    /// </summary>
    private static IEnumerable<(string A, string B)> Pairs(List<string> keys) =>
        keys.SelectMany((a, i) => keys.Skip(i + 1).Select(b => (a, b)));

    // What the engine was asked to say for each key: the override where there is one.
    private static Dictionary<string, string> Spoken(string language)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(VoiceAssets.Directory, "voices", language + ".json")));
        var spoken = doc.RootElement.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        if (doc.RootElement.TryGetProperty("overrides", out var overrides))
            foreach (var p in overrides.EnumerateObject()) spoken[p.Name] = p.Value.GetString()!;
        // By now an override has replaced the text of the same key, or added the key if it had no
        // text. Two keys with different texts but the same override therefore count as the same
        // words.
        return spoken;
    }

    private static byte[] Bytes(float[] samples)
    {
        // BlockCopy counts in bytes, not elements, so the length is four times the number of
        // samples.
        var bytes = new byte[samples.Length * sizeof(float)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
