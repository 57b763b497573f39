using Playtrain.Engine.Core;

namespace Playtrain.Game.Scenes;

/// <summary>
/// (placeholder) The game templates the scene frames create, until the games themselves land: each copy is an empty
/// object named for its game, so the frames' choice and toggling already work.
/// </summary>
public static class GameTemplates
{
    /// <summary>The seven balloon games by game index − 1: alphabet, number, music, animal, vehicle, monster, colour.</summary>
    public static Template[] BalloonGames() =>
    [
        Empty("BalloonAlphabet"), Empty("BalloonNumber"), Empty("BalloonMusic"), Empty("BalloonAnimal"),
        Empty("BalloonVehicle"), Empty("BalloonMonster"), Empty("BalloonColor"),
    ];

    /// <summary>The alphabet and number versions of letters game <paramref name="gameId"/> (0 tap board, 1 monkey, 2 train).</summary>
    /// <exception cref="ArgumentOutOfRangeException">A game id outside 0–2.</exception>
    public static (Template Alphabet, Template Number) LetterGames(int gameId) => gameId switch
    {
        0 => (Empty("AlphabetTap"), Empty("NumberTap")),
        1 => (Empty("MonkeyAlphabet"), Empty("MonkeyNumber")),
        2 => (Empty("AlphabetTrain"), Empty("NumberTrain")),
        _ => throw new ArgumentOutOfRangeException(nameof(gameId), gameId, "Letters games are 0 tap board, 1 monkey, 2 train"),
    };

    private static Template Empty(string name) => new(name, (world, parent) => world.Create(name, parent));
}
