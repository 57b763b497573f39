using Playtrain.Engine.Core;

namespace Playtrain.Game.Scenes;

/// <summary>(placeholder) Builds the home scene: the train of wagons.</summary>
public static class HomeScene
{
    public static void Build(World world) => world.Create("Home");
}
