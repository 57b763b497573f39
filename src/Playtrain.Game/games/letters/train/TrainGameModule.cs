/*
 * Describes the train game as data, while the rounds themselves run in TrainGame: the Build
 * delegate leads to TrainGameScene.Build, which passes this same Declaration on to
 * LettersScene.Build with the alphabet and number templates.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>The hippo's train game, alphabet (game index 1) and number version.</summary>
public static class TrainGameModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 4;

    /// <summary>
    /// The 9 of NumberKeys matches TrainGame's draw, Random.Distinct(4, 1, 10), which yields 1 to
    /// 9; number 9 then plays voice index 8, so widening the draw needs more keys here. Distinct
    /// lists a call once even when several peeking animals share it. The instruction keys are
    /// English only because TrainGame plays that sound just for language 0.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "train-game",
        Land = Lands.Hippo,
        Build = TrainGameScene.Build,
        NarrowCameraSize = 5.5f,
        Tiles =
        [
            new(24, 1, "vehicle.locomotive", "letter.c", WATER_LAND4),
            new(27, 2, "vehicle.locomotive", "digit.3", WATER_LAND7),
        ],
        ScreenViews = [new ScreenView("Hippo_AlphabetTrain", "AlphabetTrain"), new ScreenView("Hippo_NumberTrain", "NumberTrain")],
        Pictures = [LettersScene.Backdrop(TrainGameScene.GameId), .. TrainTemplates.Pictures],
        Clips =
        [
            SoundNames.Appear, RecordedNames.Applause, SoundNames.Wrong, SoundNames.Pop, RecordedNames.TrainWhistle, SoundNames.Swish,
            SoundNames.GameStart, .. TrainTemplates.PeekAnimals.Select(TrainTemplates.PeekCall).Distinct(),
        ],
        VoiceKeys = [.. LetterVoices.LetterKeys, .. LetterVoices.NumberKeys(9)],
        EnglishVoiceKeys = [Content.Voices.VoiceKeys.FindTheLetter, Content.Voices.VoiceKeys.FindTheNumber],
    };
}
