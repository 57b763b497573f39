using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters.Clock;
using Playtrain.Game.Games.Letters.ColorBounce;
using Playtrain.Game.Games.Letters.Shadows;
using Playtrain.Game.Games.Creative.Coloring;
using Playtrain.Game.Games.Creative.Concert;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Creative.Rockets;
using Playtrain.Game.Games.Creative.Scratch;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;
using Playtrain.Game.Games.Play.Coconut;
using Playtrain.Game.Games.Play.Monsters;
using Playtrain.Game.Games.Play.Sorting;
using Playtrain.Game.Games.Play.Windows;
using Playtrain.Game.Games.Match.Aliens;
using Playtrain.Game.Games.Match.Animals;
using Playtrain.Game.Games.Match.Vehicles;
using Playtrain.Game.Games.Play.Vehicles;

namespace Playtrain.Game.Games;

/// <summary>Every game built so far, one line each. The scene table, catalogue, tiles and play keys derive from it.</summary>
public static class GameModules
{
    public static readonly IReadOnlyList<GameModule> All = Checked(
    [
        ThemedBalloonsModule.Declaration,
        LetterTapModule.Declaration,
        MonkeyChooseModule.Declaration,
        TrainGameModule.Declaration,
        WindowPuzzleModule.Declaration,
        CoconutShellModule.Declaration,
        MonsterBubbleModule.Declaration,
        MonkeySortingModule.Declaration,
        ColorBounceModule.Declaration,
        ShadowMatchModule.Declaration,
        ClockPuzzleModule.Declaration,
        ClockRoundsModule.Declaration,
        AnimalMatchModule.Declaration,
        VehicleMatchModule.Declaration,
        AlienMatchModule.Declaration,
        VehicleGameModule.Declaration,
        ColoringBookModule.Declaration,
        FireworksModule.Declaration,
        RocketFireworksModule.Declaration,
        AnimalScratchModule.Declaration,
        MusicConcertModule.Declaration,
    ]);

    /// <summary>The module of scene <paramref name="scene"/>, or null when no built game has that scene.</summary>
    public static GameModule? OfScene(int scene) => All.FirstOrDefault(m => m.Scene == scene);

    /// <summary>
    /// Returns <paramref name="modules"/> when they fit together with the games not built yet; a bad declaration fails
    /// at start-up rather than as a wrong tile or a lost save.
    /// </summary>
    /// <exception cref="InvalidOperationException">A scene claimed twice, negative or the shell's, a tile outside its land, or a
    /// tile id or play key used twice.</exception>
    internal static IReadOnlyList<GameModule> Checked(IReadOnlyList<GameModule> modules) => Checked(modules, NotBuiltYet.All);

    /// <summary>As <see cref="Checked(IReadOnlyList{GameModule})"/>, against the given not-built list.</summary>
    internal static IReadOnlyList<GameModule> Checked(IReadOnlyList<GameModule> modules, IReadOnlyList<UnbuiltGame> unbuilt)
    {
        foreach (var m in modules)
        {
            if (unbuilt.Any(u => u.Scene == m.Scene))
                throw new InvalidOperationException($"Scene {m.Scene} ({m.SceneName}) is both a module and listed as not built yet");
            if (m.Scene < 0 || SceneTable.IsShell(m.Scene))
                throw new InvalidOperationException($"Module {m.SceneName} has scene {m.Scene}, which is negative or one of the shell's scenes (start-up, home, sub-menu, sleep)");
            foreach (var t in m.Tiles)
                if (t.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)[0] - '0' != m.Land)
                    throw new InvalidOperationException($"Tile {t.Id} of {m.SceneName} does not begin with its land {m.Land}");
        }
        Once(modules.Select(m => m.Scene), "scene");
        var tiles = modules.SelectMany(m => m.Tiles).Concat(unbuilt.SelectMany(u => u.Tiles)).ToList();
        Once(tiles.Select(t => t.Id), "tile");
        Once(tiles.Select(t => t.PlayKey), "play key");
        return modules;
    }

    private static void Once<T>(IEnumerable<T> values, string what)
    {
        var twice = values.GroupBy(v => v).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new InvalidOperationException($"The {what} {twice.Key} is declared twice");
    }
}
