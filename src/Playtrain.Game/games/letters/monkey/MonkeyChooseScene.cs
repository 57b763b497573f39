using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>The scene of the hippo's monkey choose game in its letters frame: the alphabet and the number version.</summary>
public static class MonkeyChooseScene
{
    /// <summary>The game's number in the letters frame.</summary>
    public const int GameId = 1;

    public static void Build(World world) =>
        LettersScene.Build(world, MonkeyChooseModule.Declaration, GameId, MonkeyTemplates.Alphabet(), MonkeyTemplates.Number());
}
