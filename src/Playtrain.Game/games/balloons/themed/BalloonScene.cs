using Playtrain.Engine.Core;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>The bunny's balloon scene: the frame creates one of the seven balloon games by the chosen game index.</summary>
public static class BalloonScene
{
    public const string Backdrop = "background.meadow.0";

    public static void Build(World world)
    {
        // Camera, the meadow, exit button, message and banner panels, back key to the sub-menu
        var scene = GameScene.Create(world, ThemedBalloonsModule.Declaration, Backdrop);

        // The frame picks the game
        var games = world.Create("SceneManagement").AddComponent<SceneManagementBalloonGames>();
        games.games = [.. Enumerable.Range(1, BalloonThemes.Names.Count).Select(i => BalloonThemes.Template(i)!)];
        games.entry = scene.Entry;
    }
}
