using Playtrain.Game.Games;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>What the toddler checks run over: every game tile's scene and game index, at the three window shapes.</summary>
internal static class EveryGame
{
    /// <summary>16:9, 4:3 and 21:9.</summary>
    public static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (2520, 1080)];

    /// <summary>One case per scene and game index a tile opens, named by the scene so a failure says which game.</summary>
    public static TheoryData<string, int> Tiles()
    {
        var data = new TheoryData<string, int>();
        foreach (var module in GameModules.All)
            foreach (var index in module.Tiles.Select(t => t.GameIndex).Distinct())
                data.Add(module.SceneName, index);
        return data;
    }

    /// <summary>The module of the scene named <paramref name="sceneName"/>.</summary>
    public static GameModule Named(string sceneName) => GameModules.All.Single(m => m.SceneName == sceneName);
}
