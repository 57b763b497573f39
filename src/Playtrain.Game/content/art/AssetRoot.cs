namespace Playtrain.Game.Content.Art;

/// <summary>
/// Finds the assets folder (the one holding package.json and the restored node_modules) that pictures and fonts
/// are read from.
/// </summary>
public static class AssetRoot
{
    /// <summary>Environment variable that, when set, names the assets folder outright.</summary>
    public const string Variable = "PLAYTRAIN_ASSETS";

    /// <summary>
    /// The assets folder: <see cref="Variable"/> if set; else the first "assets" folder with a package.json found
    /// walking up from the program's folder, then from the working folder; else "assets" under the working folder
    /// (pictures then bake as placeholders and say so in the log).
    /// </summary>
    public static string Find()
    {
        var fromEnv = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(candidate, "package.json"))) return candidate;
            }
        }
        return Path.GetFullPath("assets");
    }

    /// <summary>The Fluent emoji (flat) SVG folder inside an assets folder.</summary>
    public static string EmojiDirectory(string assetRoot) =>
        Path.Combine(assetRoot, "node_modules", "@lobehub", "fluent-emoji-flat", "assets");

    /// <summary>The Fredoka font package folder inside an assets folder.</summary>
    public static string FredokaDirectory(string assetRoot) =>
        Path.Combine(assetRoot, "node_modules", "@expo-google-fonts", "fredoka");
}
