using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Components;

/// <summary>
/// The persistent managers as the decoration components see them: the class-wide instance when it lives in the
/// given world, else the first live copy there. A scene opened without the start-up scene has none; then taps are
/// never blocked and effects routed through the sound manager stay silent.
/// </summary>
internal static class LiveManagers
{
    /// <summary>True while the app-wide touch block is raised.</summary>
    public static bool TouchBlocked(World world) => Game(world)?.disableClickOnScreen ?? false;

    /// <summary>Plays <paramref name="source"/> through the sound manager (so the sound switch applies).</summary>
    public static void PlaySfx(World world, AudioSource? source)
    {
        if (source != null) Sound(world)?.PlaySFX(source);
    }

    /// <summary>Plays <paramref name="source"/> through the sound manager after <paramref name="delaySeconds"/>.</summary>
    public static void PlaySfxWithDelay(World world, AudioSource? source, float delaySeconds)
    {
        if (source != null) Sound(world)?.PlaySFXWithDelay(source, delaySeconds);
    }

    public static GameManager? Game(World world) => Live(GameManager.instance, world);

    public static SoundManager? Sound(World world) => Live(SoundManager.instance, world);

    private static T? Live<T>(T? instance, World world) where T : Component
    {
        if (Singleton.IsLive(instance, world)) return instance;
        foreach (var c in world.FindObjectsOfType<T>(includeInactive: true))
            if (Singleton.IsLive(c, world)) return c;
        return null;
    }
}
