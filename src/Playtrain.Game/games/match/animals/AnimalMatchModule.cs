/*
 * Declares the animal match to the app as data: scene number, build method, menu tile, and the
 * pictures and clips it names. AnimalMatchScene.Build reads Declaration back when it creates its
 * GameScene, so the two classes depend on each other.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Match.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Match.Animals;

/// <summary>The tiger's animal drag-and-match game.</summary>
public static class AnimalMatchModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 9;

    /// <summary>
    /// The animals and their calls are spread from AnimalMatchScene's lists and follow changes
    /// there; the other names are written out, so keep them in step with Build.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "animal-match",
        Land = Lands.Tiger,
        Build = AnimalMatchScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        NarrowCameraSize = AnimalMatchScene.NarrowSize,
        Tiles = [new(313, -1, "animal.lion", "animal.lion", FUN_PARK13, PictureAsShadow: true)],
        Painters = [MatchPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_AnimalMatch", "AnimalMatch")],
        Pictures =
        [
            AnimalMatchScene.Backdrop, MatchPieces.TrayPicture, MatchPieces.HandPicture,
            .. AnimalMatchScene.Animals,
            .. CelebrationBalloons.Pictures, EndButtons.ReplayPicture, EndButtons.NextPicture,
        ],
        Clips = [SoundNames.Pop, SoundNames.Swish, SoundNames.Right, SoundNames.Wrong, SoundNames.Cheer, RecordedNames.Applause, .. AnimalMatchScene.Calls],
    };
}
