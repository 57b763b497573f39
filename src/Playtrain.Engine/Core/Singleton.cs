namespace Playtrain.Engine.Core;

/// <summary>
/// The class-wide instance pattern: a component claims a static <c>instance</c> field at creation; a later copy in the
/// same world loses and should destroy its own object. An instance from a destroyed object or from another world
/// (a previous test, say) no longer counts, so the field never pins a stale object.
/// </summary>
public static class Singleton
{
    /// <summary>True if the slot held no live instance of this world and now holds <paramref name="candidate"/>.</summary>
    public static bool Claim<T>(ref T? slot, T candidate) where T : Component
    {
        if (IsLive(slot, candidate.World) && !ReferenceEquals(slot, candidate)) return false;
        slot = candidate;
        return true;
    }

    /// <summary>True if the class-wide slot held no live instance of this world and now holds <paramref name="candidate"/>.</summary>
    public static bool Claim<T>(ClassWide<T?> slot, T candidate) where T : Component
    {
        var held = slot.Value;
        if (!Claim(ref held, candidate)) return false;
        slot.Value = held;
        return true;
    }

    /// <summary>True when <paramref name="instance"/> is alive in <paramref name="world"/>.</summary>
    public static bool IsLive<T>(T? instance, World world) where T : Component =>
        instance != null && !instance.IsDestroyed && !instance.GameObject.IsDestroyPending && instance.World == world;
}
