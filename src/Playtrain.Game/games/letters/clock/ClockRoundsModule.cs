/*
 * Declares a second scene on the shared ClockPuzzleScene builder, with the Sky set as its stickers
 * and its own scene number, name and tile.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>The clock puzzle's second scene: the same rounds with rockets, aliens and friends.</summary>
public static class ClockRoundsModule
{
    private static readonly ScreenView View = new("Hippo_ClockPuzzle", "ClockPuzzle");

    /// <summary>
    /// Build and Pictures must name the same set, or the scene would show characters it has not
    /// listed. View is read during this initializer, so it must be declared first.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.ClockRounds,
        SceneName = "clock-rounds",
        Land = Lands.Hippo,
        Build = world => ClockPuzzleScene.Build(world, Declaration!, ClockPuzzleContent.Sky),
        Ads = EntryAds.None,
        NarrowCameraSize = ClockPuzzleScene.NarrowSize,
        Tiles = [new(22, -1, "thing.alarmclock", "balloon.yellow", WATER_LAND2)],
        Painters = [ClockPainter.AddTo],
        ScreenViews = [View],
        Pictures = [.. ClockPuzzleScene.Pictures, .. ClockPuzzleContent.Sky],
        Clips = ClockPuzzleScene.Clips,
    };
}
