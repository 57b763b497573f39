namespace Playtrain.Game.Games;

/// <summary>
/// The sub-menu's thirty game tiles, gathered from the modules and the games not built yet: which scene and game each
/// opens and what its picture shows. Lands are 1 bunny (balloon games), 2 hippo (letters and numbers), 3 tiger (play
/// and puzzles); the land is also the loading screen's character. Tiles stand land by land, in the order of their
/// place in the land (the id's digits after the land digit).
/// </summary>
public static class TileTable
{
    /// <summary>One tile with its scene and land; see <see cref="GameTile"/> for the rest.</summary>
    public readonly record struct Tile(int Id, int Land, int Scene, int GameWithinScene, string Picture, string? Badge, string PlayKey, bool PictureAsShadow = false);

    public static readonly IReadOnlyList<Tile> All =
    [
        .. GameModules.All.SelectMany(m => m.Tiles.Select(t => Of(t, m.Land, m.Scene)))
            .Concat(NotBuiltYet.All.SelectMany(u => u.Tiles.Select(t => Of(t, u.Land, u.Scene))))
            .OrderBy(t => t.Land).ThenBy(t => new GameTile(t.Id, 0, "", null, "").Place),
    ];

    /// <summary>The tiles of one land (1–3) in strip order.</summary>
    public static IReadOnlyList<Tile> OfLand(int land) => [.. All.Where(t => t.Land == land)];

    /// <summary>The tile with this id; throws for an id no tile carries.</summary>
    public static Tile ById(int id) => All.FirstOrDefault(t => t.Id == id) is { Id: > 0 } t ? t : throw new KeyNotFoundException($"No tile {id}");

    private static Tile Of(GameTile t, int land, int scene) => new(t.Id, land, scene, t.GameIndex, t.Picture, t.Badge, t.PlayKey, t.PictureAsShadow);
}
