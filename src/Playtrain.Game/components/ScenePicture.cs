using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>The one way scene initializers place a still picture: a named child holding a sprite renderer.</summary>
public static class ScenePicture
{
    /// <summary>
    /// A child of <paramref name="parent"/> (null: at the scene's top) called <paramref name="name"/> showing <paramref name="sprite"/> at the local
    /// position <paramref name="at"/> (world units), drawn at sorting order <paramref name="order"/>.
    /// </summary>
    public static SpriteRenderer Add(World world, Transform? parent, string name, Sprite? sprite, Vector3 at, int order)
    {
        var go = world.Create(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
