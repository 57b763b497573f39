/*
 * Declares one scene that serves seven balloon games, as static data with BalloonScene.Build as
 * its build function. Each tile pairs a number from 11 to 17 with a BalloonGame value, so the
 * games differ by that value and not by scene. The picture and clip lists cover all the games
 * together and are put together from ThemeContent's four lists, the shared balloon art and the
 * fixed names given here. Letters, numbers and colours get their voice keys from BalloonVoices
 * instead.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>The bunny's seven themed balloon games, one scene chosen by game index 1…7.</summary>
public static class ThemedBalloonsModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 1;

    /// <summary>
    /// The lists are computed once, when the class is initialised. An item added to one of
    /// ThemeContent's four lists reaches both Pictures and Clips without a change here: the puppy
    /// adds "animal.puppy" to Pictures and "animal.dog" to Clips. Distinct keeps a recording listed
    /// once even if several items name it.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "balloons",
        Land = Lands.Bunny,
        Build = BalloonScene.Build,
        Ads = EntryAds.TopBannerAfter,
        NarrowCameraSize = 6.5f,
        Tiles =
        [
            new(11, BalloonGame.Alphabet, "balloon.red", "letter.a", FLOOPA1),
            new(12, BalloonGame.Music, "balloon.purple", "music.notes", FLOOPA2),
            new(13, BalloonGame.Number, "balloon.blue", "digit.1", FLOOPA3),
            new(14, BalloonGame.ColorTheme, "balloon.yellow", "nature.rainbow", FLOOPA4),
            new(15, BalloonGame.Vehicle, "balloon.green", "vehicle.car", FLOOPA5),
            new(16, BalloonGame.Monster, "balloon.lightblue", "monster.alien", FLOOPA6),
            new(17, BalloonGame.Animal, "balloon.orange", "animal.puppy", FLOOPA7),
        ],
        ScreenViews =
        [
            new ScreenView("Bunny_AlphabetPop", "Alphabet_Floopa"),
            new ScreenView("Bunny_NumberPop", "Number_Floopa"),
            new ScreenView("Bunny_MusicPop", "Music_Floopa"),
            new ScreenView("Bunny_AnimalPop", "Animal_Floopa"),
            new ScreenView("Bunny_VehiclePop", "Vehicle_Floopa"),
            new ScreenView("Bunny_MonsterPop", "Monster_Floopa"),
            new ScreenView("Bunny_ColorPop", "Color_Floopa"),
        ],
        Pictures =
        [
            .. PictureNames.Backgrounds("meadow"), .. BalloonArt.BodyNames, .. PictureNames.Faces,
            .. PictureNames.Letters, .. PictureNames.Numbers,
            .. ThemeContent.Instruments.Select(i => i.Picture), .. ThemeContent.Animals.Select(i => i.Picture),
            .. ThemeContent.Vehicles.Select(i => i.Picture), .. ThemeContent.Monsters.Select(i => i.Picture),
            .. BalloonThemes.RoadVehicles,
            .. BalloonTemplates.Pictures,
        ],
        Clips =
        [
            SoundNames.Pop, RecordedNames.Songbird,
            .. ThemeContent.Instruments.Concat(ThemeContent.Animals).Concat(ThemeContent.Vehicles).Concat(ThemeContent.Monsters).Select(i => i.Sound).Distinct(),
        ],
        VoiceKeys = [.. BalloonVoices.LetterKeys, .. BalloonVoices.NumberKeys, .. BalloonVoices.ColorKeys],
    };
}
