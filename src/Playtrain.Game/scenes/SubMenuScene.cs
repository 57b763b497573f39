using Playtrain.Engine.Core;

namespace Playtrain.Game.Scenes;

/// <summary>(placeholder) Builds the sub-menu scene: the three lands with their game tiles.</summary>
public static class SubMenuScene
{
    public static void Build(World world) => world.Create("SubMenu");
}
