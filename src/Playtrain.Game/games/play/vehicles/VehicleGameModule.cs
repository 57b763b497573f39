/*
 * Registers the vehicle bubble game as one GameModule value, taking the backdrop, vehicle pictures
 * and sounds from VehicleGameScene so that its vehicle table stays the single source.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Play.Vehicles;

/// <summary>The tiger's vehicle bubble game.</summary>
public static class VehicleGameModule
{
    /// <summary>
    /// Clips names both the applause and the cheer because the scene falls back to the cheer for
    /// the final sound. Distinct keeps a recording shared by several vehicles from being listed
    /// twice.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.VehicleGame,
        SceneName = "vehicle-game",
        Land = Lands.Tiger,
        Build = VehicleGameScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        NarrowCameraSize = VehicleGameScene.NarrowSize,
        Tiles = [new(34, -1, "vehicle.bus", "bubble", FUN_PARK4)],
        ScreenViews = [new ScreenView("Tiger_VehicleGame", "VehicleGame")],
        Pictures =
        [
            VehicleGameScene.Backdrop, VehicleGameScene.Bubble, "sparkle", "sparkle.big", "particle.star",
            .. VehicleGameScene.Vehicles.Select(v => v.Picture),
        ],
        Clips = [SoundNames.Pop, SoundNames.Appear, SoundNames.Cheer, RecordedNames.Applause, .. VehicleGameScene.Vehicles.Select(v => v.Sound).Distinct()],
    };
}
