using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Creative.Coloring;
using Playtrain.Game.Games.Creative.Concert;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Creative.Rockets;
using Playtrain.Game.Games.Creative.Scratch;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;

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
        ColoringBookModule.Declaration,
        FireworksModule.Declaration,
        RocketFireworksModule.Declaration,
        AnimalScratchModule.Declaration,
        MusicConcertModule.Declaration,
    ]);

    /// <summary>The module of scene <paramref name="scene"/>, or null when no built game has that scene.</summary>
    public static GameModule? OfScene(int scene) => All.FirstOrDefault(m => m.Scene == scene);

    // Bad declarations fail at start-up rather than as a wrong tile or a lost save.
    private static IReadOnlyList<GameModule> Checked(GameModule[] modules)
    {
        foreach (var m in modules)
        {
            if (NotBuiltYet.All.Any(u => u.Scene == m.Scene))
                throw new InvalidOperationException($"Scene {m.Scene} ({m.SceneName}) is both a module and listed as not built yet");
            if (m.Scene is < SceneTable.Balloons or > SceneTable.ClockRounds)
                throw new InvalidOperationException($"Module {m.SceneName} has scene {m.Scene}, outside the game scenes {SceneTable.Balloons}–{SceneTable.ClockRounds}");
            foreach (var t in m.Tiles)
                if (t.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)[0] - '0' != m.Land)
                    throw new InvalidOperationException($"Tile {t.Id} of {m.SceneName} does not begin with its land {m.Land}");
        }
        var scenes = modules.GroupBy(m => m.Scene).FirstOrDefault(g => g.Count() > 1);
        if (scenes != null) throw new InvalidOperationException($"Two modules claim scene {scenes.Key}");
        return modules;
    }
}
