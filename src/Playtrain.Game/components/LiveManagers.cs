using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Components;

/// <summary>
/// The persistent managers as the decoration components see them: the class-wide instance when it lives in the
/// given world, else a live copy found there (see <see cref="ManagerLookup"/>). A scene opened without the start-up
/// scene has none; then taps are never blocked and effects routed through the sound manager stay silent.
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

    public static GameManager? Game(World world) =>
        Singleton.IsLive(GameManager.instance, world) ? GameManager.instance : Lookup(world).Game();

    public static SoundManager? Sound(World world) =>
        Singleton.IsLive(SoundManager.instance, world) ? SoundManager.instance : Lookup(world).Sound();

    private static ManagerLookup Lookup(World world)
    {
        if (world.Services.Find<ManagerLookup>() is { } lookup) return lookup;
        lookup = new ManagerLookup(world);
        world.Services.Register(lookup);
        return lookup;
    }
}
