/*
 * Drives the game's Exit from two places: inside a game it leads to the sub menu through a
 * SceneLoader, on the home screen it saves and asks the world to quit. The static session counter
 * and QuitRequested tell the two outcomes apart.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.App;

public class ExitTests
{
    [Fact]
    public void Exit_from_a_game_counts_a_return_and_goes_back_to_the_sub_menu_behind_the_loading_screen()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        var game = app.Game;
        game.Requests.Current = game.Requests.Current with { Character = 2 };
        game.LoadGameScene(LetterTapModule.Scene);
        app.World.StepSeconds(3);
        Assert.Equal(LetterTapModule.Scene, app.World.CurrentScene);
        Assert.Equal(LetterTapModule.Scene, game.Requests.Current.Scene);

        game.Exit();

        Assert.Equal(1, GameManager.timePlayedInSingleSession);
        // The request changes at once, but the scene follows only when the loader is done, hence
        // the second wait.
        Assert.Equal(SceneTable.SubMenu, game.Requests.Current.Scene);
        Assert.NotNull(app.World.FindObjectOfType<SceneLoader>());
        app.World.StepSeconds(3);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.False(app.World.QuitRequested);
    }

    [Fact]
    public void Exit_on_the_home_screen_saves_and_quits()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        app.Game.gameData.balloonSize = 3;

        app.Game.Exit();

        Assert.True(app.World.QuitRequested);
        // A fresh SaveFile reads from disk, so the 3 must really have been written.
        Assert.Equal(3, new SaveFile(app.DataDirectory, new RecordingLog()).Load().balloonSize);
        Assert.Equal(0, GameManager.timePlayedInSingleSession);
    }
}
