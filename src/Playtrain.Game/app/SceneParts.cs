using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games;

namespace Playtrain.Game.App;

/// <summary>Small pieces several scene builders share.</summary>
public static class SceneParts
{
    /// <summary>Drawing order of a scene's full-screen background, behind everything on "Default".</summary>
    public const int BackdropOrder = -100;

    /// <summary>A full-screen background picture centred on the origin.</summary>
    public static SpriteRenderer Backdrop(World world, string pictureName)
    {
        var renderer = world.Create("Background").AddComponent<SpriteRenderer>();
        renderer.Sprite = ScenePictures.Backdrop(pictureName);
        renderer.SortingOrder = BackdropOrder;
        return renderer;
    }

    /// <summary>The back key of a game scene: closes pop-ups, then goes to <paramref name="previousSceneId"/>.</summary>
    public static GamePlaySystemBackButtonHandeler GameBackKey(World world, int previousSceneId = SceneTable.SubMenu)
    {
        var handler = world.Create("BackKey").AddComponent<GamePlaySystemBackButtonHandeler>();
        handler.previousSceneId = previousSceneId;
        return handler;
    }
}
