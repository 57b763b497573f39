
namespace Playtrain.Game.Games;

/// <summary>
/// Every scene's build number. Game scenes are 1–21, the home scene 22 and the sub-menu 23; the next buttons of
/// several games load fixed numbers of this table, so a number never moves. Names come from the modules.
/// </summary>
public static class SceneTable
{
    public const int StartUp = 0;
    public const int Balloons = 1;
    public const int LetterTap = 2;
    public const int MonkeyChoose = 3;
    public const int TrainGame = 4;
    public const int ShadowMatch = 5;
    public const int ClockPuzzle = 6;
    public const int ColorBounce = 7;
    /// <summary>Its drive-by vehicles react to taps (they test this number).</summary>
    public const int VehicleMatch = 8;
    public const int AnimalMatch = 9;
    public const int AlienMatch = 10;
    public const int ColoringBook = 11;
    public const int MusicConcert = 12;
    public const int AnimalScratch = 13;
    public const int Fireworks = 14;
    public const int RocketFireworks = 15;
    public const int CoconutShell = 16;
    public const int MonkeySorting = 17;
    public const int WindowPuzzle = 18;
    public const int VehicleGame = 19;
    public const int MonsterBubble = 20;
    public const int ClockRounds = 21;
    public const int Home = 22;
    public const int SubMenu = 23;
    /// <summary>Where play ends when the day's play time is over.</summary>
    public const int Sleep = 24;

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

    public static string NameOf(int number) => All.FirstOrDefault(s => s.Number == number).Name ?? "";
}
