/*
 * Describes the alien match to the rest of the game as plain data, with no behaviour of its own.
 * Build is held as a method reference and runs only when invoked; AlienMatchScene.Build then
 * passes this same declaration to GameScene.Create, so the two classes refer to each other.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Match.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>The tiger's alien match game.</summary>
public static class AlienMatchModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 10;

    /// <summary>
    /// Names come from AlienMatchScene's constants and lists, so a picture or sound newly used
    /// there needs an entry here too. Clips pairs recordings with their fallbacks: ShipSound falls
    /// back to FireworkWhistle, Applause to Cheer.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "alien-match",
        Land = Lands.Tiger,
        Build = AlienMatchScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        NarrowCameraSize = AlienMatchScene.NarrowSize,
        Tiles = [new(33, -1, "monster.alien", "monster.alien", FUN_PARK3, PictureAsShadow: true)],
        Painters = [MatchPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_AlienMatch", "AlienMatch")],
        Pictures =
        [
            AlienMatchScene.Backdrop, AlienMatchScene.Ship, AlienMatchScene.Pilot, AlienMatchScene.Bubble, MatchPieces.HandPicture,
            AlienMatchScene.Window, AlienMatchScene.Glass, AlienMatchScene.Mask, AlienMatchScene.Spot,
            .. AlienMatchScene.Aliens, .. CelebrationBalloons.Pictures, EndButtons.ReplayPicture, EndButtons.NextPicture,
        ],
        Clips =
        [
            SoundNames.FireworkWhistle, SoundNames.Boing, SoundNames.Swish, SoundNames.Wrong, SoundNames.Cheer, SoundNames.Pop,
            AlienMatchScene.ShipSound, RecordedNames.Applause,
        ],
        VoiceKeys = AlienMatchScene.Voices,
    };
}
