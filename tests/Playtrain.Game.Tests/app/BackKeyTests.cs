using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.App;

public class BackKeyTests
{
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
        var app = new AppWorld().Open(LetterTapModule.Scene, gameIndex: 1);
        var a = PopUpPanel(app.World, "A");
        var b = PopUpPanel(app.World, "B");
        a.SetActive(true);
        b.SetActive(true);

        app.PressBack();
        Assert.False(b.ActiveSelf);
        Assert.True(a.ActiveSelf);

        app.PressBack();
        Assert.False(a.ActiveSelf);
        Assert.Null(app.World.FindObjectOfType<SceneLoader>());
        Assert.Equal(0, GameManager.timePlayedInSingleSession);

        app.PressBack();
        Assert.Equal(SceneTable.SubMenu, app.Game.Requests.Current.Scene);
        Assert.NotNull(app.World.FindObjectOfType<SceneLoader>());
        app.World.StepSeconds(3);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.Equal(0, GameManager.timePlayedInSingleSession);
    }

    [Fact]
    public void On_the_home_screen_the_back_key_opens_and_closes_the_quit_prompt_whose_yes_quits()
    {
        var app = new AppWorld(launchesBefore: 1).ToHome();
        var game = app.Game;

        app.PressBack();
        var prompt = app.Named("QuitPanel");
        Assert.True(game.disableClickOnScreen);
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Leave the game?"));

        app.PressBack();
        Assert.False(prompt.ActiveSelf);
        Assert.False(game.disableClickOnScreen);

        app.PressBack();
        app.TapUi(app.Named("NoButton"));
        Assert.False(prompt.ActiveSelf);
        Assert.False(game.disableClickOnScreen);
        Assert.False(app.World.QuitRequested);

        app.PressBack();
        app.TapUi(app.Named("YesButton"));
        Assert.True(app.World.QuitRequested);
    }

    [Fact]
    public void Back_presses_behind_a_loading_screen_open_nothing_and_the_touches_come_back_when_it_promised()
    {
        var app = new AppWorld(launchesBefore: 1).ToHome();
        var game = app.Game;
        game.LoadGameScene(SceneTable.SubMenu);
        var start = app.World.Time.UnscaledTimeAsDouble;

        for (var i = 0; i < 3; i++)
        {
            app.World.StepSeconds(0.4);
            app.PressBack();
        }
        Assert.Null(app.World.Find("QuitPanel")); // not shown
        while (game.disableClickOnScreen) app.World.Step();

        Assert.InRange(app.World.Time.UnscaledTimeAsDouble - start, 2.46, 2.46 + 2.5 / 60);
    }
}
