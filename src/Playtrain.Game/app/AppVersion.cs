using System.Reflection;

namespace Playtrain.Game.App;

/// <summary>The version the splash shows: the game assembly's informational version without build metadata.</summary>
public static class AppVersion
{
    public const string Fallback = "1.0.0";

    /// <summary>For example "1.0.0"; the part after a "+" (a commit id the build may add) is left off.</summary>
    public static string Current { get; } = Read();

    private static string Read()
    {
        var text = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(text)) return Fallback;
        var plus = text.IndexOf('+');
        var version = (plus >= 0 ? text[..plus] : text).Trim();
        return version.Length == 0 ? Fallback : version;
    }
}
