/*
 * Registers the monkey sorting game as one GameModule value: its scene, build method, menu tile,
 * and the pictures and sounds it names. Build in MonkeySortingScene reads the same value back when
 * it creates the scene.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Play.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>The tiger's monkey sorting game: small fruit for the small monkey, big fruit for the big one.</summary>
public static class MonkeySortingModule
{
    /// <summary>
    /// The fruit and clip lists come from MonkeySortingScene, so a fruit kind added there reaches
    /// this declaration without an edit here.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.MonkeySorting,
        SceneName = "monkey-sorting",
        Land = Lands.Tiger,
        Build = MonkeySortingScene.Build,
        NarrowCameraSize = 6f,
        Tiles = [new(310, -1, "fruit.banana", "animal.monkey", FUN_PARK10)],
        Painters = [MouthPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_MonkeySorting", "MonkeySorting")],
        Pictures =
        [
            MonkeySortingScene.Backdrop, MonkeySortingScene.MonkeyPicture, MonkeySortingScene.HandPicture, MouthPainter.Mouth,
            MouthPainter.Puzzled,
            .. MonkeySortingScene.Fruits,
            EndButtons.ReplayPicture, EndButtons.NextPicture, .. Celebrations.BalloonPictures,
        ],
        Clips = MonkeySortingScene.Clips,
    };
}
