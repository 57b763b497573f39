using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App.Home;

/// <summary>The home menus' short ways to the persistent managers of their world (see <see cref="Managers"/>).</summary>
internal static class AppParts
{
    public static GameManager? Game(World world) => Managers.Game(world);

    public static SoundManager? Sound(World world) => Managers.Sound(world);

    public static AnalyticsManager? Analytics(World world) => Managers.Analytics(world);

    /// <summary>Plays <paramref name="source"/> through the sound manager (so the sound switch applies); nothing without one.</summary>
    public static void PlaySfx(World world, AudioSource? source)
    {
        if (source == null || source.IsDestroyed) return;
        Sound(world)?.PlaySFX(source);
    }

    /// <summary>Whether the app-wide touch block is raised; false when there is no game manager.</summary>
    public static bool TouchBlocked(World world) => Game(world)?.disableClickOnScreen ?? false;
}
