using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Games;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>The bunny's balloon scene: the frame creates one of the seven balloon games by the chosen game index.</summary>
public static class BalloonScene
{
    public const string Backdrop = "background.meadow.0";

    public static void Build(World world)
    {
        Camera.CreateMain(world, 5f);

        // The meadow behind the games
        SceneParts.Backdrop(world, Backdrop);

        // Exit button, message and banner panels
        var frame = GameFrame.Build(world, withToggle: false);

        // The frame picks the game
        var games = world.Create("SceneManagement").AddComponent<SceneManagementBalloonGames>();
        games.games = GameTemplates.BalloonGames();
        games.notificationPanel = frame.NotificationPanel;
        games.bannerAdPanel = frame.BannerAdPanel;

        // Back key: to the sub-menu
        SceneParts.GameBackKey(world);
    }
}
