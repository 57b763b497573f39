namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>The sticker sets of the two clock scenes: twelve characters each (emoji names that cast silhouettes).</summary>
public static class ClockPuzzleContent
{
    /// <summary>The clock puzzle's animals.</summary>
    public static readonly IReadOnlyList<string> Animals =
    [
        "animal.dog", "animal.cat", "animal.cow", "animal.pig", "animal.rabbit", "animal.monkey",
        "animal.elephant", "animal.giraffe", "animal.frog", "animal.duck", "animal.penguin", "animal.lion",
    ];

    /// <summary>The clock rounds' sky and space set.</summary>
    public static readonly IReadOnlyList<string> Sky =
    [
        "vehicle.rocket", "vehicle.ufo", "vehicle.airplane", "vehicle.helicopter", "monster.alien", "monster.robot",
        "monster.invader", "vehicle.sailboat", "monster.octopus", "vehicle.tram", "monster.dinosaur", "vehicle.racecar",
    ];
}
