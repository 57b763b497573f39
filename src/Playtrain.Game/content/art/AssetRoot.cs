using Playtrain.Engine.Storage;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The assets folder pictures and fonts are read from, and where the packages sit inside it. A shipped assets folder
/// has the source tree's layout, holding only the files the game reads.
/// </summary>
public static class AssetRoot
{
    /// <summary>Environment variable that, when set, names the assets folder outright.</summary>
    public const string Variable = AppPaths.AssetVariable;

    /// <summary>The assets folder of this process, by the app's one rule (<see cref="AppPaths.FindAssetDirectory()"/>).</summary>
    public static string Find() => AppPaths.FindAssetDirectory();

    /// <summary>The Fluent emoji (flat) SVG folder inside an assets folder.</summary>
    public static string EmojiDirectory(string assetRoot) =>
        Path.Combine(assetRoot, "node_modules", "@lobehub", "fluent-emoji-flat", "assets");

    /// <summary>The Fredoka font package folder inside an assets folder.</summary>
    public static string FredokaDirectory(string assetRoot) =>
        Path.Combine(assetRoot, "node_modules", "@expo-google-fonts", "fredoka");
}
