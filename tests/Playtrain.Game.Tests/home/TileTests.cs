/*
 * Checks what a tap on a sub-menu tile records and opens, and that the tile table agrees with the
 * strip and the game scenes. A tap leaves its traces in the stored play count, in the current
 * request of the game and in the loading screen, and the tests read all three. They open the
 * sub-menu directly on a land, without a tap on a wagon.
 */
using Playtrain.Engine.Animation;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Shadows;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.Home;

public class TileTests
{
    /// <summary>
    /// A value put in before the tap; rows that expect it back are tiles that must leave the game
    /// index alone.
    /// </summary>
    private const int EarlierChoice = 9;

    /// <summary>Tile, its land (0–2), the scene it opens and the game index after the tap.</summary>
    public static TheoryData<int, int, int, int> Tiles => new()
    {
        { 11, 0, ThemedBalloonsModule.Scene, 1 },
        { 23, 1, ShadowMatchModule.Scene, EarlierChoice },
        { 26, 1, MonkeyChooseModule.Scene, 2 },
        { 37, 2, FireworksModule.Scene, EarlierChoice },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_tile_tap_marks_its_game_chooses_the_game_and_opens_it_through_the_loading_screen(int id, int land, int scene, int gameIndex)
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).InSubMenu(land);
        app.Game.Requests.Current = app.Game.Requests.Current with { GameIndex = EarlierChoice };

        app.Tap(app.Named("Tile" + id));

        var key = PlayerPref.KeyOfTile(id)!;
        Assert.Equal(1, PlayerPref.GetPlayTime(app.World.Prefs, key));
        Assert.Equal(scene, app.Game.Requests.Current.Scene);
        Assert.Equal(gameIndex, app.Game.Requests.Current.GameIndex);
        // The land counts from 0 and the character from 1, so a tile on land 1 must record
        // character 2.
        Assert.Equal((land, land + 1), (app.Game.Requests.Current.Land, app.Game.Requests.Current.Character));
        Assert.NotNull(app.World.Find("TileBurst"));
        Assert.True(app.Loading());
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);
        Assert.Equal(scene, app.World.CurrentScene);
    }

    [Fact]
    public void A_tap_while_touches_are_blocked_marks_the_game_and_records_the_scene_but_loads_nothing()
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).InSubMenu(1);
        app.Game.disableClickOnScreen = true;

        app.Tap(app.Named("Tile25"));
        // Waiting as long as a real load takes shows that none was merely delayed.
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);

        Assert.Equal(1, PlayerPref.GetPlayTime(app.World.Prefs, PlayerPref.WATER_LAND5));
        Assert.Equal(LetterTapModule.Scene, app.Game.Requests.Current.Scene);
        Assert.False(app.Loading());
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
    }

    [Fact]
    public void Only_the_tiles_of_games_already_played_sway()
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true);
        // The play count is stored before the sub-menu opens, so the tiles find it when they are
        // set up.
        PlayerPref.SetPlayTime(app.World.Prefs, PlayerPref.WATER_LAND1, 1);
        app.InSubMenu(1);
        app.World.Step();

        Assert.True(app.Named("Tile21").GetComponent<Animator>()!.Enabled);
        Assert.False(app.Named("Tile22").GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_home_button_goes_straight_home_counting_a_return()
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).InSubMenu(2);

        app.Tap(app.Named("HomeButton"));

        // No step follows the tap, so the scene must have changed by the time Tap returns, unlike
        // a tile's load, which needs the loading screen's wait.
        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        Assert.Equal(1, GameManager.timePlayedInSingleSession);
        Assert.False(app.Loading());
    }

    [Fact]
    public void Every_tile_of_the_table_stands_in_the_strip_and_every_game_scene_has_a_tile()
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).InSubMenu(0);

        foreach (var tile in TileTable.All) Assert.NotNull(app.World.Find("Tile" + tile.Id));
        Assert.Equal(30, TileTable.All.Select(t => t.Id).Distinct().Count());
        Assert.All(TileTable.All, t => Assert.NotNull(PlayerPref.KeyOfTile(t.Id)));
        // The second argument of Range is a count, so the last scene expected is
        // ThemedBalloonsModule.Scene + ClockRounds − 1. Distinct allows several tiles to open the
        // same scene, but a gap or a scene outside the range fails.
        Assert.Equal(Enumerable.Range(ThemedBalloonsModule.Scene, SceneTable.ClockRounds), TileTable.All.Select(t => t.Scene).Distinct().Order());
        Assert.DoesNotContain(app.Log.Lines, l => l.Contains("Missing picture"));
    }
}
