using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Tap;

/// <summary>The scene of the hippo's tap board in its letters frame: the alphabet and the number board.</summary>
public static class LetterTapScene
{
    /// <summary>The game's number in the letters frame.</summary>
    public const int GameId = 0;

    public static void Build(World world) =>
        LettersScene.Build(world, LetterTapModule.Declaration, GameId, TapBoards.Alphabet(), TapBoards.Number());
}
