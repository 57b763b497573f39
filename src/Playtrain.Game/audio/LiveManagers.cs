using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Localization;

namespace Playtrain.Game.Audio;

/// <summary>
/// The live persistent managers of one world: the class-wide <c>instance</c> when it belongs to that world, else the
/// first live copy found there, else null (a panel or gate placed without the start-up scene, as tests do).
/// Several worlds may run side by side in tests, so a class-wide field alone is not trusted.
/// </summary>
internal static class LiveManagers
{
    public static GameManager? Game(World world) => Find(GameManager.instance, world);

    public static SoundManager? Sound(World world) => Find(SoundManager.instance, world);

    public static LocalizationManager? Localization(World world) => LocalizationManager.Of(world);

    /// <summary>The localized text of <paramref name="key"/>; empty without a localization manager.</summary>
    public static string Text(World world, string key) => Localization(world)?.GetLocalizedValue(key) ?? "";

    private static T? Find<T>(T? instance, World world) where T : Component
    {
        if (Singleton.IsLive(instance, world)) return instance;
        foreach (var c in world.FindObjectsOfType<T>(includeInactive: true))
            if (Singleton.IsLive(c, world)) return c;
        return null;
    }
}
