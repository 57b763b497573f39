/*
 * Follows the loading screen from LoadGameScene to the new scene. One test checks which friend is
 * shown for each Character number; the other walks a single timeline measured from the moment of
 * the request: uncovered game, covering panel, blocked touches with a moving bar, then the load
 * itself. Its phases build on each other, so the steps cannot be reordered.
 */
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.App;

public class LoadingScreenTests
{
    /// <summary>
    /// The order must match the pictures array in the test below, as both are read with the same
    /// index.
    /// </summary>
    private static readonly string[] Characters = ["bunny", "hippo", "tiger", "bird"];

    [Theory]
    [InlineData(1, "bunny")]
    [InlineData(2, "hippo")]
    [InlineData(3, "tiger")]
    [InlineData(4, "bird")]
    [InlineData(0, "bird")]
    public void The_loading_screen_shows_the_character_of_the_land(int character, string shown)
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        app.Game.Requests.Current = app.Game.Requests.Current with { Character = character };

        app.Game.LoadGameScene(SceneTable.SubMenu);
        app.World.Step();

        // Only the loading screen's own pictures count: the home screen's train carries the friends too
        var loader = app.World.FindObjectOfType<SceneLoader>()!;
        var pictures = new[] { loader.bunny, loader.hippo, loader.tiger, loader.bird };
        // Being drawn (index 0 or higher) must agree with being the expected friend, so exactly
        // one picture shows. Character 0 ends at the bird, just as 4 does.
        for (var i = 0; i < Characters.Length; i++)
            Assert.Equal(Characters[i] == shown, app.DrawIndex(pictures[i]!.GetComponent<Image>()!) >= 0);
        Assert.Single(app.Log.Lines, l => l.StartsWith("info: Character "));
        Assert.Contains("info: Character " + shown, app.Log.Lines);
    }

    [Fact]
    public void The_loading_screen_covers_after_0_46_s_blocks_touches_until_2_46_s_with_a_growing_bar_and_follows_the_load_into_the_new_scene()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome().Open(ThemedBalloonsModule.Scene, gameIndex: 1);
        var game = app.Game;
        var exit = app.Named("ExitButton").GetComponent<Image>()!;
        game.Requests.Current = game.Requests.Current with { Character = 1 };
        // Zero point for the times below; waits are worked out from it so that small step errors
        // do not add up.
        var start = app.World.Time.TimeAsDouble;

        game.LoadGameScene(SceneTable.SubMenu);
        var loader = app.World.FindObjectOfType<SceneLoader>()!;
        var panel = loader.panel!.GetComponent<Image>()!;
        var bunny = loader.bunny!.GetComponent<Image>()!;
        Assert.True(game.disableClickOnScreen);

        // The game shows around the bunny at first
        app.World.StepSeconds(0.4);
        Assert.Equal(-1, app.DrawIndex(panel));
        Assert.True(app.DrawIndex(bunny) > app.DrawIndex(exit));

        // Then the panel covers the game, the bunny stays in front
        app.World.StepSeconds(start + 0.5 - app.World.Time.TimeAsDouble);
        Assert.True(app.DrawIndex(panel) > app.DrawIndex(exit));
        Assert.True(app.DrawIndex(bunny) > app.DrawIndex(panel));
        Assert.InRange(loader.slider!.Value, 0f, 0.05f);

        // Touches stay blocked and the old scene stays until the load starts; meanwhile the screen is never still:
        // the bar grows and the bunny hops
        var waiting = new List<(float Bar, float BunnyY)>();
        // Samples the bar and the bunny every 0.3 s. Min shortens the last step: after the sample
        // at 2.3 only 0.1 is stepped, which stays short of 2.46. The 1e-6 keeps a rounding
        // remainder from adding a near-empty step in which the bar could not grow.
        while (app.World.Time.TimeAsDouble < start + 2.4 - 1e-6)
        {
            app.World.StepSeconds(Math.Min(0.3, start + 2.4 - app.World.Time.TimeAsDouble));
            waiting.Add((loader.slider.Value, bunny.GetComponent<RectTransform>()!.AnchoredPosition.Y));
        }
        Assert.True(game.disableClickOnScreen);
        Assert.Equal(ThemedBalloonsModule.Scene, app.World.CurrentScene);
        Assert.All(waiting.Zip(waiting.Skip(1)), w => Assert.True(w.Second.Bar > w.First.Bar, $"The bar stands still at {w.First.Bar:0.00}"));
        // Waiting alone fills the bar no further than WaitShare; what lies above is left for the
        // load.
        Assert.InRange(waiting[^1].Bar, 0.5f, SceneLoader.WaitShare);
        Assert.True(waiting.Select(w => w.BunnyY).Distinct().Count() > 2, "The bunny stands still while the screen waits");

        var progress = new List<float>();
        // The limit of 4 seconds ends the loop if the scene never changes, so the checks below
        // fail instead of the test hanging.
        while (app.World.CurrentScene == ThemedBalloonsModule.Scene && app.World.Time.TimeAsDouble < start + 4)
        {
            app.World.Step();
            // The step just taken may have destroyed the loader, so its slider is read only while
            // it lives.
            if (app.World.Time.TimeAsDouble >= start + 2.46 + 1e-6 && !loader.GameObject.IsDestroyed)
            {
                Assert.False(game.disableClickOnScreen);
                progress.Add(loader.slider.Value);
            }
        }

        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        Assert.True(loader.GameObject.IsDestroyed);
        Assert.Null(app.World.Find("SceneManagement"));
        Assert.NotNull(app.World.Find("SubMenuCanvas"));
        Assert.Same(game, app.Game);
        Assert.True(progress.Count >= 3, "the bar shows the load for a few frames");
        // The load must pick the bar up where the wait left it, without a visible jump.
        Assert.InRange(progress[0], SceneLoader.WaitShare - 0.05f, SceneLoader.WaitShare);
        Assert.All(progress.Zip(progress.Skip(1)), p => Assert.True(p.Second > p.First));
        Assert.InRange(progress[^1], 0.5f, 1f);
    }
}
