using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;
using Playtrain.Game.Localization;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The one way game code reaches the app: the live managers of a world and what components ask of them. The
/// class-wide instance is used when it belongs to this world; otherwise (a manager made after a world was left
/// behind) the world's components are searched without allocating. With no manager (a scene built on its own) the
/// safe defaults apply: touches are never blocked, manager-routed sounds stay silent, the language is English and the
/// balloons have their default size.
/// </summary>
public static class Managers
{
    /// <summary>The balloon size a world without a game manager plays with.</summary>
    public const int DefaultBalloonSize = 1;

    public static GameManager? Game(World world) => Find(GameManager.instance, world);
    public static SoundManager? Sound(World world) => Find(SoundManager.instance, world);
    public static AnalyticsManager? Analytics(World world) => Find(AnalyticsManager.instance, world);
    public static LocalizationManager? Localization(World world) => LocalizationManager.Of(world);

    /// <summary>The text of <paramref name="key"/> in the loaded language, "" when there is none.</summary>
    public static string Text(World world, string key) => Localization(world)?.GetLocalizedValue(key) ?? "";

    /// <summary>The saved language (0 english … 4 deutsch).</summary>
    public static int Language(World world) => Game(world)?.gameData.language ?? 0;

    /// <summary>The saved balloon size (0 small … 3 huge).</summary>
    public static int BalloonSize(World world) => Game(world)?.gameData.balloonSize ?? DefaultBalloonSize;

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
