using Playtrain.Game.App;

namespace Playtrain.Game.Games;

/// <summary>
/// The sub-menu's thirty game tiles: which scene and game each opens and what its picture shows. Lands are
/// 1 bunny (balloon games), 2 hippo (letters and numbers), 3 tiger (play and puzzles); the land is also the loading
/// screen's character. Bunny tiles choose the balloon theme 1–7 (alphabet, number, music, animal, vehicle, monster,
/// colour); hippo letter/number tiles choose version 1 (letters) or 2 (numbers) of their scene; −1 leaves the choice
/// alone in a scene that holds one game. Tiles are listed land by land in the order they stand in the strip.
/// </summary>
public static class TileTable
{
    /// <summary>
    /// One tile. <paramref name="Picture"/> is the catalogue picture standing on the island; <paramref name="Badge"/>
    /// (may be null) is a smaller picture on it that says which version the game is; with
    /// <paramref name="PictureAsShadow"/> the main picture is drawn as a dark shadow (a matching game).
    /// </summary>
    public readonly record struct Tile(int Id, int Land, int Scene, int GameWithinScene, string Picture, string? Badge, bool PictureAsShadow = false);

    public static readonly IReadOnlyList<Tile> All =
    [
        // Bunny's meadow: one balloon scene, seven themes.
        new(11, 1, SceneTable.Balloons, 1, "balloon.red", "letter.a"),
        new(12, 1, SceneTable.Balloons, 3, "balloon.purple", "music.notes"),
        new(13, 1, SceneTable.Balloons, 2, "balloon.blue", "digit.1"),
        new(14, 1, SceneTable.Balloons, 7, "balloon.yellow", "nature.rainbow"),
        new(15, 1, SceneTable.Balloons, 5, "balloon.green", "vehicle.car"),
        new(16, 1, SceneTable.Balloons, 6, "balloon.lightblue", "monster.alien"),
        new(17, 1, SceneTable.Balloons, 4, "balloon.orange", "animal.puppy"),

        // Hippo's water land.
        new(21, 2, SceneTable.LetterTap, 1, "bubble", "letter.a"),
        new(22, 2, SceneTable.ClockRounds, -1, "thing.alarmclock", "balloon.yellow"),
        new(23, 2, SceneTable.ShadowMatch, -1, "letter.b", "letter.b", PictureAsShadow: true),
        new(24, 2, SceneTable.TrainGame, 1, "vehicle.locomotive", "letter.c"),
        new(25, 2, SceneTable.LetterTap, 2, "bubble", "digit.1"),
        new(26, 2, SceneTable.MonkeyChoose, 2, "animal.monkeyface", "digit.2"),
        new(27, 2, SceneTable.TrainGame, 2, "vehicle.locomotive", "digit.3"),
        new(28, 2, SceneTable.MonkeyChoose, 1, "animal.monkeyface", "letter.a"),
        new(29, 2, SceneTable.ColorBounce, -1, "toy.ball", "art.palette"),
        new(210, 2, SceneTable.ClockPuzzle, -1, "thing.clock", "toy.puzzle"),

        // Tiger's fun park.
        new(31, 3, SceneTable.VehicleMatch, -1, "vehicle.car", "vehicle.car", PictureAsShadow: true),
        new(32, 3, SceneTable.ColoringBook, -1, "art.palette", "art.crayon"),
        new(33, 3, SceneTable.AlienMatch, -1, "monster.alien", "monster.alien", PictureAsShadow: true),
        new(34, 3, SceneTable.VehicleGame, -1, "vehicle.bus", "bubble"),
        new(35, 3, SceneTable.MonsterBubble, -1, "monster.invader", "bubble"),
        new(36, 3, SceneTable.WindowPuzzle, -1, "thing.window", "animal.kitten"),
        new(37, 3, SceneTable.Fireworks, -1, "party.fireworks", null),
        new(38, 3, SceneTable.RocketFireworks, -1, "vehicle.rocket", "party.sparkler"),
        new(39, 3, SceneTable.CoconutShell, -1, "fruit.coconut", "toy.ball"),
        new(310, 3, SceneTable.MonkeySorting, -1, "fruit.banana", "animal.monkey"),
        new(311, 3, SceneTable.MusicConcert, -1, "instrument.guitar", "music.notes"),
        new(312, 3, SceneTable.AnimalScratch, -1, "animal.cow", "nature.sparkles"),
        new(313, 3, SceneTable.AnimalMatch, -1, "animal.lion", "animal.lion", PictureAsShadow: true),
    ];

    /// <summary>The tiles of one land (1–3) in strip order.</summary>
    public static IReadOnlyList<Tile> OfLand(int land) => [.. All.Where(t => t.Land == land)];

    /// <summary>The tile with this id; throws for an id no tile carries.</summary>
    public static Tile ById(int id) => All.FirstOrDefault(t => t.Id == id) is { Id: > 0 } t ? t : throw new KeyNotFoundException($"No tile {id}");
}
