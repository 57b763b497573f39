using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;
using Playtrain.Game.Localization;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The live app managers of a world, for components that act through them. The class-wide instance is used when it
/// belongs to this world; otherwise (another world claimed it, as parallel tests do) the world's components are
/// searched without allocating. With no manager, touches are never blocked and manager-routed sounds stay silent.
/// </summary>
public static class Managers
{
    public static GameManager? Game(World world) => Find(GameManager.instance, world);
    public static SoundManager? Sound(World world) => Find(SoundManager.instance, world);
    public static AnalyticsManager? Analytics(World world) => Find(AnalyticsManager.instance, world);
    public static LocalizationManager? Localization(World world) => LocalizationManager.Of(world);

    /// <summary>The text of <paramref name="key"/> in the loaded language, "" when there is none.</summary>
    public static string Text(World world, string key) => Localization(world)?.GetLocalizedValue(key) ?? "";

    /// <summary>True while the game manager's touch block is raised.</summary>
    public static bool TouchBlocked(World world) => Game(world)?.disableClickOnScreen ?? false;

    /// <summary>Plays <paramref name="source"/> through the sound manager (only while sound effects are on).</summary>
    public static void PlaySfx(World world, AudioSource? source)
    {
        if (source != null && !source.IsDestroyed) Sound(world)?.PlaySFX(source);
    }

    public static void PlaySfxWithDelay(World world, AudioSource? source, float delaySeconds)
    {
        if (source != null && !source.IsDestroyed) Sound(world)?.PlaySFXWithDelay(source, delaySeconds);
    }

    private static T? Find<T>(T? instance, World world) where T : Component
    {
        if (Singleton.IsLive(instance, world)) return instance;
        var all = world.AllComponents;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is T c && Singleton.IsLive(c, world)) return c;
        return null;
    }
}
