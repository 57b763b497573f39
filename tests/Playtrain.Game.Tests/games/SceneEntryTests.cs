/*
 * Opens each game whose module declares exactly one screen view and checks how it is entered and
 * left. The expected view and camera size come from the module itself, so a new game of this kind
 * is covered without a new row. Scenes with several views are left out, as their view depends on
 * the game index or the version shown.
 */
using Playtrain.Game.App;
using Playtrain.Game.Games;

namespace Playtrain.Game.Tests.Games;

public class SceneEntryTests
{
    public static TheoryData<int> OneGameScenes() => [.. GameModules.All.Where(m => m.ScreenViews.Count == 1).Select(m => m.Scene)];

    [Theory]
    [MemberData(nameof(OneGameScenes))]
    public void A_game_opens_with_its_one_view_its_panels_and_on_a_narrow_screen_its_camera(int scene)
    {
        var module = GameModules.OfScene(scene)!;
        using var run = new AppRun(width: 1024, height: 768).Open(module);

        var view = module.ScreenViews[0];
        Assert.Equal([$"{view.Name} {view.Class}"], run.ScreenViews);
        // A module without a narrow size of its own keeps the common camera size, even on this 4:3
        // screen.
        Assert.Equal(module.NarrowCameraSize ?? GameScene.CameraSize, run.World.Rendering.MainCamera!.OrthographicSize);
        Assert.Same(run.Named("FrameCanvas"), run.Game.notificationPanel!.Transform.Parent!.GameObject);
    }

    [Theory]
    [MemberData(nameof(OneGameScenes))]
    public void After_the_held_exit_the_game_goes_dark_behind_the_loading_screen(int scene)
    {
        using var run = new AppRun().Open(GameModules.OfScene(scene)!);
        // Collected while the game is still running, so the same objects can be examined after
        // they have been switched off.
        var leaving = run.World.FindObjectsOfType<LeaveOnExit>().ToList();

        Assert.All(leaving, l => Assert.True(l.GameObject.ActiveSelf));

        run.Hold(run.Named("ExitButton"), 2.2);
        // The objects go dark only after this delay, so the check has to wait it out once the
        // button has been held.
        run.Step(LeaveOnExit.DisableDelay);

        Assert.All(leaving, l => Assert.False(l.GameObject.ActiveSelf));
        Assert.True(run.Game.IsLoading);
    }
}
