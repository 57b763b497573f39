using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Games;

/// <summary>Registers the shell's scenes and every module's scene under its number and name; a game opens to its land's tune.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        Register(world, SceneTable.StartUp, StartUpScene.Build);
        Register(world, SceneTable.Home, HomeScene.Build);
        Register(world, SceneTable.SubMenu, SubMenuScene.Build);
        Register(world, SceneTable.Sleep, SettingsPanel.Sleep.SleepScene.Build);
        foreach (var module in GameModules.All)
            world.Scenes.Register(module.Scene, module.SceneName, w =>
            {
                module.Build(w);
                SoundManager.Of(w)?.PlayLandTune(module.Land);
            });
    }

    /// <summary>
    /// Looking up the name initialises SceneTable.All, which reads GameModules.All and runs its
    /// checks, so a bad module declaration throws before the first scene is registered.
    /// </summary>
    private static void Register(World world, int number, Action<World> build) =>
        world.Scenes.Register(number, SceneTable.NameOf(number), build);
}
