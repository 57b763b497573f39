/*
 * Checks PlayerPref.KeyOfTile in both directions: sample ids give their key or null, and a scan of
 * ids finds exactly the tiles in the saved-key table.
 */
using Playtrain.Game.App.Save;

namespace Playtrain.Game.Tests.Save;

/// <summary>
/// Ids read as a group digit followed by the place in decimal, so place 10 of group 2 is 210, not
/// 20. The groups hold 7, 10 and 13 tiles, which is why 18 and 314 name nothing.
/// </summary>
public class PlayerPrefTests
{
    [Theory]
    [InlineData(11, "alpha_floopa")]
    [InlineData(21, "alpha_learn")]
    [InlineData(210, "clock_game")]
    [InlineData(31, "veh_shadow")]
    [InlineData(310, "monkey_food")]
    [InlineData(313, "animal_shadow")]
    [InlineData(20, null)]   // 2·10 is no tile
    [InlineData(30, null)]
    [InlineData(18, null)]
    [InlineData(314, null)]
    [InlineData(0, null)]
    public void A_tile_id_names_its_key_and_an_unknown_id_names_none(int tileId, string? key)
    {
        Assert.Equal(key, PlayerPref.KeyOfTile(tileId));
    }

    /// <summary>The thirty keys as saves hold them: a key spelt differently here or in a tile loses a child's marks.</summary>
    private static readonly (int Tile, string Key)[] SavedKeys =
    [
        (11, "alpha_floopa"), (12, "music_floopa"), (13, "num_floopa"), (14, "col_floopa"), (15, "veh_floopa"),
        (16, "alien_floopa"), (17, "animal_floopa"),
        (21, "alpha_learn"), (22, "alpha_planets"), (23, "alpha_shadow"), (24, "alpha_train"), (25, "num_learn"),
        (26, "num_monkey"), (27, "num_train"), (28, "alpha_monkey"), (29, "col_game"), (210, "clock_game"),
        (31, "veh_shadow"), (32, "coloring_book"), (33, "alien_shadow"), (34, "veh_game"), (35, "alien_game"),
        (36, "window_game"), (37, "fire_works"), (38, "rocket_game"), (39, "coconut_curumba"), (310, "monkey_food"),
        (311, "music_concert"), (312, "farm_game"), (313, "animal_shadow"),
    ];

    [Fact]
    public void Every_tile_marks_the_key_saves_know_it_by()
    {
        // Scans past the highest id, 313, so an extra tile up to 400 fails the comparison too. A
        // tile numbered above 400 would need a wider range.
        var tiles = Enumerable.Range(1, 400).Where(id => PlayerPref.KeyOfTile(id) != null).Select(id => (id, PlayerPref.KeyOfTile(id)!));

        Assert.Equal(SavedKeys.OrderBy(k => k.Tile), tiles);
        // Equal lists alone would allow two tiles to share a key. The count has to change together
        // with the table.
        Assert.Equal(30, SavedKeys.Select(k => k.Key).Distinct().Count());
    }
}
