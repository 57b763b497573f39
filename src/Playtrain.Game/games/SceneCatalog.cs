using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters;

namespace Playtrain.Game.Games;

/// <summary>Registers every scene that is built so far under its number and name from <see cref="SceneTable"/>.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        Register(world, SceneTable.StartUp, StartUpScene.Build);
        Register(world, SceneTable.Balloons, BalloonScene.Build);
        Register(world, SceneTable.LetterTap, w => LettersScene.Build(w, 0));
        Register(world, SceneTable.MonkeyChoose, w => LettersScene.Build(w, 1));
        Register(world, SceneTable.TrainGame, w => LettersScene.Build(w, 2));
        Register(world, SceneTable.Home, HomeScene.Build);
        Register(world, SceneTable.SubMenu, SubMenuScene.Build);
    }

    private static void Register(World world, int number, Action<World> build) =>
        world.Scenes.Register(number, SceneTable.NameOf(number), build);
}
