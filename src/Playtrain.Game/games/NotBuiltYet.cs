using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games;

/// <summary>
/// The games whose scenes are not built yet, with their reserved scene numbers and their tiles. A game that gets
/// built moves its line from here into <see cref="GameModules.All"/> as a module.
/// </summary>
public static class NotBuiltYet
{
    public static readonly IReadOnlyList<UnbuiltGame> All =
    [
        // Tiger's fun park
        new(SceneTable.ColoringBook, "coloring-book", Lands.Tiger, [new(32, -1, "art.palette", "art.crayon", FUN_PARK2)]),
        new(SceneTable.MusicConcert, "music-concert", Lands.Tiger, [new(311, -1, "instrument.guitar", "music.notes", FUN_PARK11)]),
        new(SceneTable.AnimalScratch, "animal-scratch", Lands.Tiger, [new(312, -1, "animal.cow", "nature.sparkles", FUN_PARK12)]),
        new(SceneTable.Fireworks, "fireworks", Lands.Tiger, [new(37, -1, "party.fireworks", null, FUN_PARK7)]),
        new(SceneTable.RocketFireworks, "rocket-fireworks", Lands.Tiger, [new(38, -1, "vehicle.rocket", "party.sparkler", FUN_PARK8)]),
    ];
}
