/*
 * Describes the monkey scene to the rest of the game as one static record of data, with no logic
 * of its own. Control goes through its Build delegate to MonkeyChooseScene.Build, which reads the
 * same record back and passes it on with the two templates, so the record must be initialised
 * before a build runs.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>The monkey who asks for one letter or number, alphabet (game index 1) and number version.</summary>
public static class MonkeyChooseModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 3;

    /// <summary>
    /// Several values must agree with MonkeyTemplates: the view names MonkeyAlphabet and
    /// MonkeyNumber repeat its template names, and NumberKeys(9) has the same limit as its
    /// Numbers(9). A tile's second value equals the gameType built there, 1 for letters and 2 for
    /// digits.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "monkey-choose",
        Land = Lands.Hippo,
        Build = MonkeyChooseScene.Build,
        NarrowCameraSize = 5.5f,
        Tiles =
        [
            new(26, 2, "animal.monkeyface", "digit.2", WATER_LAND6),
            new(28, 1, "animal.monkeyface", "letter.a", WATER_LAND8),
        ],
        ScreenViews = [new ScreenView("Hippo_MonkeyAlphabet", "MonkeyAlphabet"), new ScreenView("Hippo_MonkeyNumber", "MonkeyNumber")],
        Pictures = [LettersScene.Backdrop(MonkeyChooseScene.GameId), .. MonkeyTemplates.Pictures],
        Clips =
        [
            SoundNames.Appear, RecordedNames.Applause, SoundNames.Wrong, SoundNames.Pop, SoundNames.BigPop,
            RecordedNames.Animal("chimp"), RecordedNames.Animal("monkey"), SoundNames.GameStart,
        ],
        VoiceKeys = [.. LetterVoices.LetterKeys, .. LetterVoices.NumberKeys(9)],
        EnglishVoiceKeys = [Content.Voices.VoiceKeys.TouchTheLetter, Content.Voices.VoiceKeys.TouchTheNumber],
    };
}
