using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>What a tween's target object means for look-ups and for automatic killing.</summary>
internal static class TweenTargets
{
    /// <summary>The scene object a target belongs to (itself, a transform's or a component's object), or null.</summary>
    public static GameObject? OwnerOf(object? target) => target switch
    {
        GameObject go => go,
        Transform t => t.GameObject,
        Component c => c.GameObject,
        _ => null,
    };

    /// <summary>True once the target's scene object (or the target component itself) has been destroyed.</summary>
    public static bool IsGone(object? target) => target switch
    {
        GameObject go => go.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>
    /// True if <paramref name="own"/> is <paramref name="asked"/>, or <paramref name="asked"/> is the scene object that
    /// <paramref name="own"/> belongs to (asking for an object finds the tweens on its transform and components).
    /// </summary>
    public static bool Matches(object? own, object asked) =>
        own != null && (ReferenceEquals(own, asked) || (asked is GameObject go && OwnerOf(own) == go));
}
