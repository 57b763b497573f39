using Playtrain.Engine.Core;

namespace Playtrain.Game.SettingsPanel.Corner;

/// <summary>
/// Calm mode, a grown-up's switch in the preferences: effects and music play at half their loudness (−6 dB, through
/// the world's master volume), ambient motion runs at <see cref="MotionFactor"/> of its speed, and what strobes (the
/// fireworks' glow, white-hot sparks) fades in and out softly instead. Every game plays the same otherwise.
/// </summary>
public static class CalmMode
{
    /// <summary>Preferences key: 1 while calm mode is on.</summary>
    public const string PreferenceKey = "calm_mode";

    /// <summary>Master volume while calm (−6 dB).</summary>
    public const float Volume = 0.5f;

    /// <summary>Speed of ambient motion while calm, as a share of the normal speed.</summary>
    public const float SlowMotion = 0.5f;

    public static bool IsOn(World world) => world.Prefs.GetInt(PreferenceKey, 0) == 1;

    /// <summary>Speed factor for ambient movers: <see cref="SlowMotion"/> while calm, else 1.</summary>
    public static float MotionFactor(World world) => IsOn(world) ? SlowMotion : 1f;

    /// <summary>Stores the choice, writes the preferences at once and sets the loudness.</summary>
    public static void Set(World world, bool on)
    {
        world.Prefs.SetInt(PreferenceKey, on ? 1 : 0);
        world.Prefs.Save();
        ApplyVolume(world);
    }

    /// <summary>Sets the master volume for the stored choice; a muted run (volume 0) stays muted.</summary>
    public static void ApplyVolume(World world)
    {
        if (world.Audio.Volume <= 0) return;
        world.Audio.Volume = IsOn(world) ? Volume : 1f;
    }
}
