using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Games;

namespace Playtrain.Game.Games.Letters;

/// <summary>
/// A hippo scene hosting one letters-and-numbers game in two versions: 0 the tap board, 1 the monkey choose game,
/// 2 the train game. The toggle button at the top right switches between the alphabet and the number version.
/// </summary>
public static class LettersScene
{
    public static void Build(World world, int gameId)
    {
        var (alphabet, number) = GameTemplates.LetterGames(gameId);

        Camera.CreateMain(world, 5f);

        // The hippo's water land, one light per game
        SceneParts.Backdrop(world, $"background.water.{gameId}");

        // Exit button, version toggle, message and banner panels
        var frame = GameFrame.Build(world, withToggle: true);

        // The frame starts a version and swaps on the toggle
        var games = world.Create("SceneManagement").AddComponent<SceneManagementDoubleGame>();
        games.GameId = gameId;
        games.alphabetGameTemplate = alphabet;
        games.numberGameTemplate = number;
        games.toggleButton = frame.ToggleButton;
        games.alphabetGameSprite = ScenePictures.LettersVersion;
        games.numberGameSprite = ScenePictures.NumbersVersion;
        games.notificationPanel = frame.NotificationPanel;
        games.bannerAdPanel = frame.BannerAdPanel;
        frame.ToggleButton!.OnClick.AddListener(games.ToggleGame);

        // Back key: to the sub-menu
        SceneParts.GameBackKey(world);
    }
}
