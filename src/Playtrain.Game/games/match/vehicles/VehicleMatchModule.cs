/*
 * Describes the vehicle matching game as one static record of data, with the scene's builder held
 * as a delegate. Build in turn hands this same record to GameScene.Create. The picture and clip
 * lists draw on the scene's own vehicle tables, so a vehicle added there is listed here too.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Match.Shared;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Match.Vehicles;

/// <summary>The tiger's vehicle drag-and-match game.</summary>
public static class VehicleMatchModule
{
    /// <summary>
    /// Initialising this reads VehicleMatchScene's static tables, so those must not read
    /// Declaration in their own initialisers; Build may, since it runs later. Distinct keeps a
    /// sound shared by two vehicles from being listed twice.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.VehicleMatch,
        SceneName = "vehicle-match",
        Land = Lands.Tiger,
        Build = VehicleMatchScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        NarrowCameraSize = VehicleMatchScene.NarrowSize,
        Tiles = [new(31, -1, "vehicle.car", "vehicle.car", FUN_PARK1, PictureAsShadow: true)],
        Painters = [MatchPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_VehicleMatch", "VehicleMatch")],
        Pictures =
        [
            VehicleMatchScene.Backdrop, MatchPieces.TrayPicture, MatchPieces.HandPicture, VehicleMatchScene.RoadPicture, "sparkle",
            .. VehicleMatchScene.Vehicles.Select(v => v.Picture), .. VehicleMatchScene.DriveBys.Select(v => v.Picture),
            .. CelebrationBalloons.Pictures, EndButtons.ReplayPicture, EndButtons.NextPicture,
        ],
        Clips =
        [
            SoundNames.Pop, SoundNames.Swish, SoundNames.Right, SoundNames.Boing, SoundNames.Cheer, RecordedNames.Applause,
            .. VehicleMatchScene.Vehicles.Concat(VehicleMatchScene.DriveBys).Select(v => v.Sound).Distinct(),
        ],
    };
}
