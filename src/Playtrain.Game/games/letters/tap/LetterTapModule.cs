/*
 * Describes the tap board as data and runs no play itself: its Build delegate leads to
 * LetterTapScene.Build, which passes this same Declaration on to LettersScene.Build together with
 * the alphabet and number templates.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.Tap;

/// <summary>The hippo's letter and number tap board, alphabet (game index 1) and number version.</summary>
public static class LetterTapModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 2;

    /// <summary>
    /// Must stay in step with TapBoards: the 20 of NumberKeys matches the numbers 1 to 20 there,
    /// which fill NumberRows (4 × 5 = 20 places), and Pop and Applause are the clips its boards
    /// fetch.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "letter-tap",
        Land = Lands.Hippo,
        Build = LetterTapScene.Build,
        NarrowCameraSize = 5.5f,
        Tiles =
        [
            new(21, 1, "bubble", "letter.a", WATER_LAND1),
            new(25, 2, "bubble", "digit.1", WATER_LAND5),
        ],
        ScreenViews = [new ScreenView("Hippo_Alphabet", "AlphabetTap"), new ScreenView("Hippo_Number", "NumberTap")],
        Pictures = [LettersScene.Backdrop(LetterTapScene.GameId), TapBoards.Skin, .. LearnSpritesCollection.PictureNamesUsed, .. PictureNames.TwoDigitNumbers, .. Celebrations.Pictures],
        Clips = [SoundNames.Pop, RecordedNames.Applause, SoundNames.GameStart],
        VoiceKeys = [.. LetterVoices.LetterKeys, .. LetterVoices.NumberKeys(20)],
    };
}
