using Playtrain.Engine.Core;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters;

/// <summary>
/// A hippo scene hosting one letters-and-numbers game in two versions: 0 the tap board, 1 the monkey choose game,
/// 2 the train game. The toggle button at the top right switches between the alphabet and the number version.
/// </summary>
public static class LettersScene
{
    /// <summary>The hippo's water land behind game <paramref name="gameId"/>: one light per game.</summary>
    public static string Backdrop(int gameId) => $"background.water.{gameId}";

    public static void Build(World world, GameModule module, int gameId, Template alphabet, Template number)
    {
        // Camera, the water land, exit button, version toggle, message and banner panels, back key to the sub-menu
        var scene = GameScene.Create(world, module, Backdrop(gameId), withToggle: true);

        // The frame starts a version and swaps on the toggle
        var games = world.Create("SceneManagement").AddComponent<SceneManagementDoubleGame>();
        games.GameId = gameId;
        games.alphabetGameTemplate = alphabet;
        games.numberGameTemplate = number;
        games.toggleButton = scene.Frame.ToggleButton;
        games.alphabetGameSprite = ScenePictures.LettersVersion;
        games.numberGameSprite = ScenePictures.NumbersVersion;
        games.entry = scene.Entry;
        scene.Frame.ToggleButton!.OnClick.AddListener(games.ToggleGame);
    }

    /// <summary>An empty named version until the game itself lands; the frame's choice and toggling work with it.</summary>
    public static Template StandIn(string name) => new(name, (world, parent) => world.Create(name, parent));
}
