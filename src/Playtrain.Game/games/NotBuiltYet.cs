namespace Playtrain.Game.Games;

/// <summary>
/// The games whose scenes are not built yet, with their reserved scene numbers and their tiles. A game that gets
/// built moves its line from here into <see cref="GameModules.All"/> as a module. Every game is built today; the
/// list stays so a new tile can be placed before its game exists.
/// </summary>
public static class NotBuiltYet
{
    public static readonly IReadOnlyList<UnbuiltGame> All = [];
}
