/*
 * Guards the numbers, names and order that connect tiles, scenes and games, and the start-up check
 * that rejects a module at odds with the others. Two tables written out by hand are compared with
 * SceneTable and TileTable, so a renumbering shows up even when the program agrees with itself.
 * The rejection tests feed GameModules.Checked small modules made by the Module helper, next to a
 * made-up list of unbuilt games.
 */
using Playtrain.Game.Games;
using Playtrain.Game.Tests.Games.Example;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.Games;

public class GameModulesTests
{
    /// <summary>Numbers and names as next buttons, saves and logs know them; a new game adds its own pair.</summary>
    private static readonly (int, string)[] Scenes =
    [
        (0, "start-up"), (1, "balloons"), (2, "letter-tap"), (3, "monkey-choose"), (4, "train-game"), (5, "shadow-match"),
        (6, "clock-puzzle"), (7, "color-bounce"), (8, "vehicle-match"), (9, "animal-match"), (10, "alien-match"),
        (11, "coloring-book"), (12, "music-concert"), (13, "animal-scratch"), (14, "fireworks"), (15, "rocket-fireworks"),
        (16, "coconut-shell"), (17, "monkey-sorting"), (18, "window-puzzle"), (19, "vehicle-game"), (20, "monster-bubble"),
        (21, "clock-rounds"), (22, "home"), (23, "sub-menu"), (24, "sleep"),
    ];

    /// <summary>Each tile's scene and the game it chooses there (−1: the scene's one game), in strip order; a new game's tiles come in between.</summary>
    private static readonly (int Tile, int Scene, int Game)[] Tiles =
    [
        (11, 1, 1), (12, 1, 3), (13, 1, 2), (14, 1, 7), (15, 1, 5), (16, 1, 6), (17, 1, 4),
        (21, 2, 1), (22, 21, -1), (23, 5, -1), (24, 4, 1), (25, 2, 2), (26, 3, 2), (27, 4, 2), (28, 3, 1), (29, 7, -1), (210, 6, -1),
        (31, 8, -1), (32, 11, -1), (33, 10, -1), (34, 19, -1), (35, 20, -1), (36, 18, -1), (37, 14, -1), (38, 15, -1),
        (39, 16, -1), (310, 17, -1), (311, 12, -1), (312, 13, -1), (313, 9, -1),
    ];

    [Fact]
    public void Modules_and_the_games_not_built_yet_keep_every_scene_number_and_name()
    {
        // The second set must lie within the first: each pair written above has to be in the scene
        // table, while the table may hold further scenes. New games therefore pass, but renaming
        // or renumbering an old one fails.
        Assert.Subset(SceneTable.All.Select(s => (s.Number, s.Name)).ToHashSet(), Scenes.ToHashSet());
    }

    [Fact]
    public void Tiles_open_the_same_scenes_and_games_in_the_same_strip_order()
    {
        var tiles = TileTable.All.Select(t => (t.Id, t.Scene, t.GameWithinScene)).ToList();
        // Filtering first drops tiles that are not in the table above, so new ones may stand
        // anywhere between. The remaining sequence must match in full, which catches a missing
        // tile as well as two that changed places.
        Assert.Equal(Tiles, tiles.Where(Tiles.Contains));
        // The first digit of a tile's number is its land: 29 and 210 both belong to land 2.
        Assert.All(TileTable.All, t => Assert.Equal(t.Land, t.Id.ToString()[0] - '0'));
    }

    [Fact]
    public void The_catalogue_registers_the_shell_and_exactly_the_built_games()
    {
        using var world = TestWorld.Create();
        SceneCatalog.RegisterAll(world);

        int[] expected = [SceneTable.StartUp, SceneTable.Home, SceneTable.SubMenu, SceneTable.Sleep, .. GameModules.All.Select(m => m.Scene)];
        Assert.All(expected, n => Assert.Equal(SceneTable.NameOf(n), world.Scenes.NameOf(n)));
        // A game on the not-built list must have no scene registered, so finishing a game means
        // taking it off that list too.
        Assert.All(NotBuiltYet.All, u => Assert.False(world.Scenes.Contains(u.Scene)));
    }

    // A game still waiting for its scene, as a new tile would be before its game exists
    private static readonly IReadOnlyList<UnbuiltGame> Unbuilt =
        [new(SceneTable.ColoringBook, "coloring-book", Lands.Tiger, [new(32, -1, "art.palette", "art.crayon", "coloring_book")])];

    /// <summary>
    /// Each row pairs a part of the expected message with the module that should cause it. Number
    /// 399 is a free tile that fits the land, and "new_key" a free play key, so rows using them
    /// leave the fault to the remaining value. The first row also repeats the tile and play key of
    /// the unbuilt game, yet the message must speak of the scene.
    /// </summary>
    public static TheoryData<string, GameModule> BadModules() => new()
    {
        // A game built without taking its line out of the not-built list
        { "both a module and listed as not built yet", Module(SceneTable.ColoringBook, 32, "coloring_book") },
        { "one of the shell's scenes", Module(SceneTable.Home, 399, "new_key") },
        { "one of the shell's scenes", Module(SceneTable.Sleep, 399, "new_key") },
        { "negative", Module(-1, 399, "new_key") },
        { "The tile 32 is declared twice", Module(LetterTapModule.Scene, 32, "new_key") },
        { "The play key coloring_book is declared twice", Module(LetterTapModule.Scene, 399, "coloring_book") },
        { "does not begin with its land", Module(LetterTapModule.Scene, 299, "new_key") },
    };

    [Theory]
    [MemberData(nameof(BadModules))]
    public void A_module_that_does_not_fit_the_others_fails_at_start_up(string says, GameModule module)
    {
        // The module is checked alone against the made-up unbuilt list, so the outcome does not
        // change when real games are added or finished.
        var error = Assert.Throws<InvalidOperationException>(() => GameModules.Checked([module], Unbuilt));
        Assert.Contains(says, error.Message);
    }

    [Fact]
    public void A_new_game_with_a_scene_number_of_its_own_joins_the_built_ones()
    {
        // Checked throws when modules clash, so getting a list back at all shows that the example
        // game fits beside the built ones.
        Assert.Contains(PopStarModule.Declaration, GameModules.Checked([.. GameModules.All, PopStarModule.Declaration]));
    }

    /// <summary>
    /// Varies only the values a rule is tested on. The land is fixed to Tiger, so a tile number
    /// must begin with 3 to pass; 299 breaks that rule on purpose.
    /// </summary>
    private static GameModule Module(int scene, int tile, string playKey) => new()
    {
        Scene = scene, SceneName = "new-game", Land = Lands.Tiger, Build = _ => { },
        Tiles = [new GameTile(tile, -1, "art.palette", null, playKey)],
    };
}
