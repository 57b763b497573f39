/*
 * Describes the coconut shell game as one static record: its scene number, menu tile, painters,
 * pictures and clips, plus the method that builds the scene, which hands this same record back to
 * GameScene.Create.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Play.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>The tiger's coconut shell game: find the coconut the monkey hid the ball under.</summary>
public static class CoconutShellModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 16;

    /// <summary>
    /// Initialising this reads CoconutShellScene.Clips, so that class's static fields must not read
    /// Declaration in turn, or they could see null; Build may, as it runs later. A picture or clip
    /// newly used in the scene belongs in these lists too.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "coconut-shell",
        Land = Lands.Tiger,
        Build = CoconutShellScene.Build,
        Ads = EntryAds.BottomBannerAfter,
        NarrowCameraSize = 6f,
        Tiles = [new(39, -1, "fruit.coconut", "toy.ball", FUN_PARK9)],
        Painters = [CoconutPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_CoconutCurumba", "CoconutCurumba")],
        Pictures =
        [
            CoconutShellScene.Backdrop, CoconutPainter.Shell, CoconutPainter.Palm,
            CoconutShellScene.MonkeyPicture, CoconutShellScene.TreeMonkeyPicture, CoconutShellScene.BallPicture,
            EndButtons.ReplayPicture, EndButtons.NextPicture,
            "bubble", .. PictureNames.Faces, .. BalloonTemplates.Pictures,
        ],
        Clips = CoconutShellScene.Clips,
    };
}
