using Playtrain.Engine.Core;
using Playtrain.Game.Audio;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The live persistent managers of one world. A class-wide <c>instance</c> is used when it belongs to that world;
/// otherwise the first live copy found there. Null when the world has none (a scene opened without the start-up
/// scene, as some tests do), so callers skip the step instead of failing.
/// </summary>
public static class Managers
{
    public static GameManager? Game(World world) => Find(GameManager.instance, world);

    public static SoundManager? Sound(World world) => Find(SoundManager.instance, world);

    public static AnalyticsManager? Analytics(World world) => Find(AnalyticsManager.instance, world);

    private static T? Find<T>(T? instance, World world) where T : Component
    {
        if (Singleton.IsLive(instance, world)) return instance;
        foreach (var c in world.FindObjectsOfType<T>(includeInactive: true))
            if (Singleton.IsLive(c, world)) return c;
        return null;
    }
}
