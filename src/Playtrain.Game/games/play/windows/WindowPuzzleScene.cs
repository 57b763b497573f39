using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Play.Shared;

namespace Playtrain.Game.Games.Play.Windows;

/// <summary>The window memory scene: the park, then the game object that makes the boards.</summary>
public static class WindowPuzzleScene
{
    public const string Backdrop = "background.park.1";

    /// <summary>Seconds the celebration balloons keep coming, within the board's twelve-second celebration.</summary>
    public const float BalloonSeconds = 8f;

    public static void Build(World world)
    {
        // Camera, the park, exit gate, message and banner panels, back key to the sub-menu
        GameScene.Create(world, WindowPuzzleModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        // The game: boards by the board counter, the animals behind the windows, the celebrations
        var go = world.Create("MemoryMatchGame");
        using (world.Batch())
        {
            go.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, RecordedNames.Applause);
            var game = go.AddComponent<MemoryMatchGame>();
            game.window4 = MemoryBoards.Board(4);
            game.window6 = MemoryBoards.Board(6);
            game.window8 = MemoryBoards.Board(8);
            game.window12 = MemoryBoards.Board(12);
            game.insideWindowTemplates = WindowPictures.Templates();
            game.fallingObjects = CelebrationTemplates.FallingObjects(book)[0];
            game.balloonGameDefault = Celebrations.Balloons(book, BalloonSeconds);
            game.sparkStar = CelebrationTemplates.SparkStar(book);
            game.bigSparkStar = CelebrationTemplates.BigSparkStar(book);
        }
    }

    /// <summary>Pictures of the celebrations: showers, sparkles, balloons and what they burst into.</summary>
    public static IReadOnlyList<string> CelebrationPictures =>
    [
        "candy.wrapped.red", "candy.star", "candy.lollipop", "candy.wrapped.blue", "candy.heart", "candy.gumdrop",
        "sparkle", "sparkle.big", "particle.star",
        .. BalloonArt.BodyNames, .. PictureNames.Faces, .. BalloonTemplates.Pictures,
    ];
}
