using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>The scene of the hippo's train game in its letters frame: the alphabet and the number version.</summary>
public static class TrainGameScene
{
    /// <summary>The game's number in the letters frame.</summary>
    public const int GameId = 2;

    public static void Build(World world) =>
        LettersScene.Build(world, TrainGameModule.Declaration, GameId, TrainTemplates.Alphabet(), TrainTemplates.Number());
}
