/*
 * Drives a headless app from the home screen and checks when the flag that blocks touches rises
 * and falls, and that a scene load under way can't be doubled. LoadGameScene puts up a
 * SceneLoader, which holds the block during the load; open panels hold it too. Each test steps the
 * world to the moment it wants to look at, so the lengths of the steps are part of the checks.
 */
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.App;

public class TouchBlockTests
{
    [Fact]
    public void A_loading_screen_gone_with_its_scene_leaves_the_screen_touchable()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();

        app.Game.LoadGameScene(SceneTable.SubMenu);
        app.World.StepSeconds(1);
        Assert.True(app.Game.disableClickOnScreen);
        // A direct load (as the sub-menu's exit does) replaces the scene under the loading screen before it lets go.
        app.World.LoadScene(SceneTable.Home);
        // The loader goes with its scene before finishing its own run, so the block has to fall
        // without the loader's help.
        app.World.StepSeconds(0.5);

        Assert.Null(app.World.FindObjectOfType<SceneLoader>());
        Assert.False(app.Game.disableClickOnScreen);
        Assert.Contains(app.Log.Lines, l => l.StartsWith("info: Touch block lowered at "));
    }

    [Fact]
    public void The_block_stays_up_while_any_panel_shows_and_falls_with_the_last()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        var home = HomeController.Of(app.World)!;

        home.ShowMenu(true);
        home.ShowSetting(true);
        home.ShowSetting(false);
        // Closing the settings must not lower the block, since the menu opened before them is
        // still up.
        app.World.Step();
        Assert.True(app.Game.disableClickOnScreen, "the menu is still open");

        // However the menu goes away, the block goes with it.
        home.MenuPanel!.SetActive(false);
        app.World.Step();
        Assert.False(app.Game.disableClickOnScreen);
    }

    [Fact]
    public void A_scene_asked_for_while_another_is_loading_is_ignored()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();

        app.Game.LoadGameScene(SceneTable.SubMenu);
        app.World.Step();
        app.Game.LoadGameScene(LetterTapModule.Scene);

        Assert.Single(app.World.FindObjectsOfType<SceneLoader>());
        // The ignored call must leave neither a second loader nor a changed request, so the
        // request is read during the load and again after arrival.
        Assert.Equal(SceneTable.SubMenu, app.Game.Requests.Current.Scene);
        app.World.StepSeconds(3);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.Equal(SceneTable.SubMenu, app.Game.Requests.Current.Scene);
    }

    [Fact]
    public void A_quick_double_tap_on_the_exit_button_with_the_gate_off_returns_once()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome().Open(LetterTapModule.Scene, gameIndex: 1);
        app.Game.gameData.isChildLockOff = true;
        var exit = app.Named("ExitButton");

        app.Tap(exit);
        app.Tap(exit);

        // The count already stands at 1 during the load. It is read again afterwards, so a second
        // return counted late would show as 2.
        Assert.Equal(1, GameManager.timePlayedInSingleSession);
        Assert.Single(app.World.FindObjectsOfType<SceneLoader>());
        app.World.StepSeconds(3);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.Equal(1, GameManager.timePlayedInSingleSession);
    }

    [Fact]
    public void Each_rise_and_fall_is_logged_with_its_time_and_holder()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        var before = app.Log.Lines.Count;

        app.Game.LoadGameScene(SceneTable.SubMenu);
        app.World.StepSeconds(3);

        var block = app.Log.Lines.Skip(before).Where(l => l.Contains("Touch block")).ToList();
        // Lines logged on the way to home are skipped, so one load must give exactly one rise and
        // one fall.
        Assert.Equal(2, block.Count);
        Assert.Matches(@"^info: Touch block raised at \d+\.\d{3} s by SceneLoader on '.+'$", block[0]);
        // The pattern admits 2.400 to 2.499 s of blocking, which fits inside the 3 s stepped
        // above.
        Assert.Matches(@"^info: Touch block lowered at \d+\.\d{3} s after 2\.4\d\d s$", block[1]);
    }
}
