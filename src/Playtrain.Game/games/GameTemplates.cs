using Playtrain.Engine.Core;

namespace Playtrain.Game.Games;

/// <summary>
/// The game templates the scene frames create: the seven balloon themes, and empty named stand-ins for the letters
/// games until they land (the frames' choice and toggling already work with them).
/// </summary>
public static class GameTemplates
{
    /// <summary>The seven balloon games by game index − 1: alphabet, number, music, animal, vehicle, monster, colour.</summary>
    public static Template[] BalloonGames() =>
        [.. Enumerable.Range(1, 7).Select(i => Games.Balloons.Themed.BalloonThemes.Template(i)!)];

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
