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
        // Hippo's water land
        new(SceneTable.ShadowMatch, "shadow-match", Lands.Hippo, [new(23, -1, "letter.b", "letter.b", WATER_LAND3, PictureAsShadow: true)]),
        new(SceneTable.ClockPuzzle, "clock-puzzle", Lands.Hippo, [new(210, -1, "thing.clock", "toy.puzzle", WATER_LAND10)]),
        new(SceneTable.ColorBounce, "color-bounce", Lands.Hippo, [new(29, -1, "toy.ball", "art.palette", WATER_LAND9)]),
        new(SceneTable.ClockRounds, "clock-rounds", Lands.Hippo, [new(22, -1, "thing.alarmclock", "balloon.yellow", WATER_LAND2)]),

        // Tiger's fun park
        new(SceneTable.VehicleMatch, "vehicle-match", Lands.Tiger, [new(31, -1, "vehicle.car", "vehicle.car", FUN_PARK1, PictureAsShadow: true)]),
        new(SceneTable.AnimalMatch, "animal-match", Lands.Tiger, [new(313, -1, "animal.lion", "animal.lion", FUN_PARK13, PictureAsShadow: true)]),
        new(SceneTable.AlienMatch, "alien-match", Lands.Tiger, [new(33, -1, "monster.alien", "monster.alien", FUN_PARK3, PictureAsShadow: true)]),
        new(SceneTable.CoconutShell, "coconut-shell", Lands.Tiger, [new(39, -1, "fruit.coconut", "toy.ball", FUN_PARK9)]),
        new(SceneTable.MonkeySorting, "monkey-sorting", Lands.Tiger, [new(310, -1, "fruit.banana", "animal.monkey", FUN_PARK10)]),
        new(SceneTable.WindowPuzzle, "window-puzzle", Lands.Tiger, [new(36, -1, "thing.window", "animal.kitten", FUN_PARK6)]),
        new(SceneTable.VehicleGame, "vehicle-game", Lands.Tiger, [new(34, -1, "vehicle.bus", "bubble", FUN_PARK4)]),
        new(SceneTable.MonsterBubble, "monster-bubble", Lands.Tiger, [new(35, -1, "monster.invader", "bubble", FUN_PARK5)]),
    ];
}
