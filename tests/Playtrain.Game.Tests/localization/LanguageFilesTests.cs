/*
 * Loads the shipped language files through a real LocalizationManager and compares their contents.
 * English is the reference: its key set is what the other languages must match. The
 * number-to-file-name mapping is checked as well, since a saved language is stored as a number.
 */
using Playtrain.Game.Localization;

namespace Playtrain.Game.Tests.Localization;

public class LanguageFilesTests
{
    public static TheoryData<LanguageFiles> Languages => new(Enum.GetValues<LanguageFiles>());

    /// <summary>
    /// The manager logs a fault and carries on, so the empty log is what proves that the file
    /// loaded without one.
    /// </summary>
    private static Dictionary<string, string> Load(LanguageFiles language)
    {
        var w = LocalizationWorld.Shipped();
        w.Manager.LoadLocalizedText(LanguageFileName.For((int)language));
        Assert.Empty(w.Log.Lines);
        return w.Manager.localizedText;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_file_loads_cleanly_with_the_english_keys_and_no_blank_texts(LanguageFiles language)
    {
        var texts = Load(language);
        var english = Load(LanguageFiles.english);

        // Sorting both key lists makes the order within a file irrelevant, while a missing or an
        // extra key still fails.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), texts.Keys.Order(StringComparer.Ordinal));
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t.Value), $"{language}: {t.Key} is blank"));
    }

    [Fact]
    public void The_english_file_holds_every_key_the_app_looks_up_by_name()
    {
        var english = Load(LanguageFiles.english);
        string[] named = ["MusicOn", "MusicOff", "SoundOn", "SoundOff", "ChildLockOn", "ChildLockOff",
                          "BalloonSize", "Language", "Open", "Exit", "2Seconds", "1Second"];

        Assert.All(named, key => Assert.True(english.ContainsKey(key), key));
        // The countdown sentence is two texts joined with nothing between them, so the space
        // before "Exit" has to be part of one of them.
        Assert.Equal("Press for 2 Seconds to Exit", english["2Seconds"] + english["Exit"]);
        Assert.Equal("Press for 1 Second to Open", english["1Second"] + english["Open"]);
    }

    [Theory]
    [InlineData(0, "english.json")]
    [InlineData(3, "french.json")]
    [InlineData(4, "deutsch.json")]
    [InlineData(5, ".json")]
    [InlineData(-1, ".json")]
    public void A_saved_language_names_its_file_and_an_unknown_one_names_none(int language, string fileName) =>
        Assert.Equal(fileName, LanguageFileName.For(language));

    [Fact]
    public void Language_three_shows_french_texts()
    {
        using var w = LocalizationWorld.Shipped();
        w.Manager.LoadLocalizedText(LanguageFileName.For(3));
        Assert.Equal("Musique activée", w.Manager.GetLocalizedValue("MusicOn"));
    }
}
