using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Localization;
using Playtrain.Game.Content.Voices;

namespace Playtrain.Desktop;

/// <summary>
/// Reads every picture source, font, language file, recorded sound and spoken word the game can ask for from one assets folder and
/// names each one that cannot be had, so a build that lost a file says so before a child meets a silent or
/// checkered screen.
/// </summary>
public static class AssetCheck
{
    /// <summary>One line per missing or unreadable file; empty when everything is there.</summary>
    public static IReadOnlyList<string> Problems(string assetRoot)
    {
        var problems = new List<string>();
        foreach (var source in PictureCatalog.CreateDefault(assetRoot))
            if (source is EmojiPicture emoji && emoji.ResolvePath() == null)
                problems.Add($"Missing picture {emoji.Name} ({emoji.CodePoints}.svg)");
        foreach (var weight in Fonts.UsedWeights)
            if (!File.Exists(Fonts.FredokaPath(weight, assetRoot))) problems.Add($"Missing font {Fonts.FredokaPath(weight, assetRoot)}");

        var log = new RecordingLog();
        var recordings = new RecordedSounds(assetRoot, log);
        foreach (var name in RecordedNames.All)
            if (recordings.Get(name) == null) problems.Add($"Missing sound {name}");
        var voices = new VoiceBank(assetRoot, log);
        for (var language = 0; language < VoiceBank.Languages.Count; language++)
        {
            var name = VoiceBank.Languages[language];
            var texts = LanguageFileReader.Read(Path.Combine(assetRoot, name + ".json"), log);
            if (texts?.items is not { Length: > 0 }) problems.Add($"Missing texts {name}.json");
            var keys = voices.Keys(language);
            if (keys.Count == 0) problems.Add($"Missing voice list {name}");
            foreach (var key in keys)
                if (voices.Get(language, key) == null) problems.Add($"Missing voice {name}/{key}");
            foreach (var key in Game.Games.Balloons.Themed.BalloonVoices.Said)
                if (voices.Balloon(language, key) == null) problems.Add($"Missing balloon voice {name}/{key}");
        }
        return problems;
    }
}
