namespace Playtrain.Game.Games;

/// <summary>
/// Every scene's build number and name. The shell's scenes (start-up 0, home 22, sub-menu 23, sleep 24) have constants here, and
/// so have the game scenes that other code loads by number (next buttons, the drive-by vehicles); every other game's
/// number lives in its module alone. A number never moves: next buttons, tests and soak runs name it.
/// </summary>
public static class SceneTable
{
    public const int StartUp = 0;
    public const int Home = 22;
    public const int SubMenu = 23;

    /// <summary>Where play ends when the day's play time is over.</summary>
    public const int Sleep = 24;

    /// <summary>Its drive-by vehicles react to taps (they test this number).</summary>
    public const int VehicleMatch = 8;

    // What next buttons open: the fruit sorting after the shells, the colouring book after the sorting, the window
    // puzzle after the clock puzzle, the vehicle game after the animal match, the bubble monsters after the alien
    // match, the clock rounds after the vehicle match.
    public const int ColoringBook = 11;
    public const int MonkeySorting = 17;
    public const int WindowPuzzle = 18;
    public const int VehicleGame = 19;
    public const int MonsterBubble = 20;
    public const int ClockRounds = 21;

    /// <summary>The shell's own scenes; the game scenes come from the modules and the games not built yet.</summary>
    private static readonly (int Number, string Name)[] Shell = [(StartUp, "start-up"), (Home, "home"), (SubMenu, "sub-menu"), (Sleep, "sleep")];

    /// <summary>(number, name) of every scene, in number order.</summary>
    public static readonly IReadOnlyList<(int Number, string Name)> All =
    [
        .. Shell
            .Concat(GameModules.All.Select(m => (m.Scene, m.SceneName)))
            .Concat(NotBuiltYet.All.Select(u => (u.Scene, u.SceneName)))
            .OrderBy(s => s.Item1),
    ];

    /// <summary>True for the shell's scenes (start-up, home, sub-menu, sleep), which no game module may claim.</summary>
    public static bool IsShell(int number) => number is StartUp or Home or SubMenu or Sleep;

    public static string NameOf(int number) => All.FirstOrDefault(s => s.Number == number).Name ?? "";
}
