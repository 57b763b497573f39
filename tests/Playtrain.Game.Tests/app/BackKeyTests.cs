/*
 * Drives the running app through simulated Escape presses, window-close requests, taps and holds,
 * and checks what closes, what is asked and when the app leaves or quits. Each test builds its own
 * AppRun, whose clock moves only when stepped, so hold lengths and waits are exact. Outcomes are
 * read from the requested scene, the presence of a SceneLoader, the drawn texts and the world's
 * quit flag.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.App;

public class BackKeyTests
{
    /// <summary>
    /// The panel is deactivated before PopUp is attached, so it opens only when the test calls
    /// SetActive(true), and the test controls the opening order.
    /// </summary>
    private static GameObject PopUpPanel(World world, string name)
    {
        var panel = world.Create(name);
        panel.SetActive(false);
        panel.AddComponent<PopUp>();
        return panel;
    }

    [Fact]
    public void In_a_game_the_back_key_closes_the_topmost_pop_up_first_then_leaves_for_the_sub_menu()
    {
        using var app = new AppRun(launchesBefore: 0).Open(LetterTapModule.Scene, gameIndex: 1);
        var a = PopUpPanel(app.World, "A");
        var b = PopUpPanel(app.World, "B");
        a.SetActive(true);
        b.SetActive(true);

        app.PressBack();
        Assert.False(b.ActiveSelf);
        Assert.True(a.ActiveSelf);

        app.PressBack();
        Assert.False(a.ActiveSelf);
        // A press spent on closing a pop-up must not also start leaving, so no loader may exist
        // yet.
        Assert.Null(app.World.FindObjectOfType<SceneLoader>());
        Assert.Equal(0, GameManager.timePlayedInSingleSession);

        // With the child lock on, leaving takes a hold of just over two seconds; the request and
        // loader appear first, and the scene changes only during the steps that follow.
        app.Input.HoldKey(Key.Escape, 2.05);
        Assert.Equal(SceneTable.SubMenu, app.Game.Requests.Current.Scene);
        Assert.NotNull(app.World.FindObjectOfType<SceneLoader>());
        app.World.StepSeconds(3);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.Equal(0, GameManager.timePlayedInSingleSession);
    }

    [Fact]
    public void On_the_home_screen_the_back_key_opens_and_closes_the_quit_prompt_whose_yes_quits_only_after_a_hold()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        var game = app.Game;

        app.PressBack();
        // Named finds only active objects and throws otherwise, so the reference is kept to read
        // ActiveSelf once the prompt has closed.
        var prompt = app.Named("QuitPanel");
        Assert.True(game.disableClickOnScreen);
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Leave the game?"));

        app.PressBack();
        Assert.False(prompt.ActiveSelf);
        Assert.False(game.disableClickOnScreen);

        app.PressBack();
        app.Tap(app.Named("NoButton"));
        Assert.False(prompt.ActiveSelf);
        Assert.False(game.disableClickOnScreen);

        // A child mashing: Escape, then taps in the middle and on yes; yes only says how long to hold
        app.PressBack();
        app.Input.Tap(new Vector2(640, 360));
        app.Tap(app.Named("YesButton"));
        app.Hold(app.Named("YesButton"), 1.5);
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Press for 1 Second to Exit"));
        // The extra second would expose a quit that arrived late after the 1.5 second hold was
        // released.
        app.World.StepSeconds(1);
        Assert.False(app.World.QuitRequested);
        Assert.True(prompt.ActiveSelf);

        app.Hold(app.Named("YesButton"), 2.05);
        Assert.True(app.World.QuitRequested);
    }

    [Fact]
    public void Back_presses_behind_a_loading_screen_open_nothing_and_the_touches_come_back_when_it_promised()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        var game = app.Game;
        game.LoadGameScene(SceneTable.SubMenu);
        var start = app.World.Time.UnscaledTimeAsDouble;

        // Three rounds of 0.4 seconds take about 1.2 seconds, so every press lands while touches
        // are still locked.
        for (var i = 0; i < 3; i++)
        {
            app.World.StepSeconds(0.4);
            app.PressBack();
        }
        Assert.Null(app.World.Find("QuitPanel")); // not shown
        while (game.disableClickOnScreen) app.World.Step();

        // The upper bound adds two and a half frames at 60 per second, about 0.042 seconds, giving
        // roughly 2.46 to 2.50.
        Assert.InRange(app.World.Time.UnscaledTimeAsDouble - start, 2.46, 2.46 + 2.5 / 60);
    }

    [Theory]
    [InlineData(SceneTable.Home)]
    [InlineData(SceneTable.SubMenu)]
    [InlineData(LetterTapModule.Scene)]
    [InlineData(FireworksModule.Scene)]
    public void Closing_the_window_opens_the_quit_prompt_in_every_scene_and_only_a_held_yes_quits(int scene)
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        if (scene != SceneTable.Home) app.Open(scene, gameIndex: 1);

        app.Input.RequestClose();
        // The second request must neither quit nor build another prompt; the count below includes
        // inactive panels, so a hidden duplicate would fail too.
        app.Input.RequestClose();
        var prompt = app.Named("QuitPanel");
        Assert.Single(app.World.FindObjectsOfType<QuitPanelButtons>(includeInactive: true));
        Assert.True(app.Game.disableClickOnScreen);
        app.Tap(app.Named("YesButton"));
        Assert.False(app.World.QuitRequested);
        Assert.Equal(scene, app.World.CurrentScene);

        // The back key closes it again like any pop-up, and the screen plays on
        app.PressBack();
        Assert.False(prompt.ActiveSelf);
        Assert.False(app.Game.disableClickOnScreen);
        Assert.Equal(scene, app.World.CurrentScene);

        app.Input.RequestClose();
        app.Hold(app.Named("YesButton"), 2.05);
        Assert.True(app.World.QuitRequested);
    }

    [Theory]
    [InlineData(false, 0.0, false)]
    [InlineData(false, 1.5, false)]
    [InlineData(false, 2.05, true)]
    [InlineData(true, 0.0, true)]
    public void In_a_game_with_the_child_lock_on_the_back_key_must_be_held_as_long_as_the_exit_button(bool lockOff, double seconds, bool leaves)
    {
        using var app = new AppRun(launchesBefore: 1).Open(LetterTapModule.Scene, gameIndex: 1);
        // Set in memory after the scene has opened, so the lock must be consulted when the key is
        // used.
        app.Game.gameData.isChildLockOff = lockOff;

        if (seconds == 0) app.PressBack();
        else app.Input.HoldKey(Key.Escape, seconds);
        // The notice rounds the remaining time up: a plain press leaves 2 seconds, and a 1.5
        // second hold leaves 0.5, shown as 1.
        if (!lockOff && !leaves) Assert.NotNull(app.World.Rendering.BuildDrawList().FindText(seconds < 1 ? "Press for 2 Seconds to Exit" : "Press for 1 Second to Exit"));
        app.World.StepSeconds(2.5);

        Assert.Equal(leaves, app.Game.Requests.Current.Scene == SceneTable.SubMenu);
        // After 2.5 seconds the loading screen may still be up, so either a loader or the sub-menu
        // itself counts as leaving.
        Assert.Equal(leaves, app.World.FindObjectOfType<SceneLoader>() != null || app.World.CurrentScene == SceneTable.SubMenu);
        Assert.Equal(0, GameManager.timePlayedInSingleSession);
    }
}
