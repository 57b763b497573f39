using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// Whether ads may show: off when the host forced them off (the <c>--no-ads</c> option) or when a grown-up switched
/// them off in the settings panel, which is remembered in the preferences store under <see cref="PreferenceKey"/>.
/// </summary>
public sealed class AdsSwitch
{
    /// <summary>Preferences key: 1 when a grown-up switched ads off.</summary>
    public const string PreferenceKey = "ads_off";

    /// <summary>Set by the host: no ad shows in this run whatever the settings say.</summary>
    public bool ForcedOff { get; init; }

    /// <summary>The world's switch (not forced off unless the host registered one that is).</summary>
    public static AdsSwitch Of(World world) => world.Services.GetOrAdd(() => new AdsSwitch());

    /// <summary>True when ads may show in <paramref name="world"/>.</summary>
    public static bool IsOn(World world) => !Of(world).ForcedOff && world.Prefs.GetInt(PreferenceKey, 0) == 0;

    /// <summary>Stores the grown-up's choice and writes the preferences at once.</summary>
    public static void SetChosen(World world, bool on)
    {
        world.Prefs.SetInt(PreferenceKey, on ? 0 : 1);
        world.Prefs.Save();
    }

    /// <summary>The grown-up's stored choice, whatever the host forced.</summary>
    public static bool Chosen(World world) => world.Prefs.GetInt(PreferenceKey, 0) == 0;
}
