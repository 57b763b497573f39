using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Finds the persistent app components (game manager, sound manager, analytics) of one world. The class-wide
/// <c>instance</c> fields are used when they belong to that world; otherwise the world is searched, so a stale
/// instance left by an earlier world (or another world running beside this one) is never used.
/// Call on taps and scene starts, not every frame: the search walks the world's components.
/// </summary>
internal static class AppParts
{
    public static GameManager? Game(World world) =>
        Singleton.IsLive(GameManager.instance, world) ? GameManager.instance : Live<GameManager>(world);

    public static SoundManager? Sound(World world) =>
        Singleton.IsLive(SoundManager.instance, world) ? SoundManager.instance : Live<SoundManager>(world);

    public static AnalyticsManager? Analytics(World world) =>
        Singleton.IsLive(AnalyticsManager.instance, world) ? AnalyticsManager.instance : Live<AnalyticsManager>(world);

    /// <summary>Plays <paramref name="source"/> through the sound manager (so the sound switch applies); nothing without one.</summary>
    public static void PlaySfx(World world, AudioSource? source)
    {
        if (source == null || source.IsDestroyed) return;
        Sound(world)?.PlaySFX(source);
    }

    /// <summary>Whether the app-wide touch block is raised; false when there is no game manager.</summary>
    public static bool TouchBlocked(World world) => Game(world)?.disableClickOnScreen ?? false;

    private static T? Live<T>(World world) where T : Component
    {
        foreach (var c in world.FindObjectsOfType<T>(includeInactive: true))
            if (Singleton.IsLive(c, world)) return c;
        return null;
    }
}
