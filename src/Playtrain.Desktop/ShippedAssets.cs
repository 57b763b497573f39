using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop;

/// <summary>
/// The files under the assets folder the game reads, as paths relative to it with '/' separators: every file outside
/// the npm packages except the package manifests and dot files (language files, voices, sounds, credits and licence texts, whatever
/// is there), and from the packages only the emoji the catalogue names, the font weights drawn with, and the
/// packages' licence texts. The build copies exactly these next to the program.
/// </summary>
public static class ShippedAssets
{
    private static readonly string[] PackageNotes = ["LICENSE", "LICENSE_FONT", "README.md", "package.json"];

    /// <summary>The relative paths, sorted, of files that exist under <paramref name="assetRoot"/>.</summary>
    public static IReadOnlyList<string> Files(string assetRoot)
    {
        var root = Path.GetFullPath(assetRoot);
        var files = new SortedSet<string>(StringComparer.Ordinal);
        void Take(string? path)
        {
            if (path == null || !File.Exists(path)) return;
            var relative = Path.GetRelativePath(root, Path.GetFullPath(path)).Replace('\\', '/');
            // Dot files are tool state (ignore lists, build stamps), not content.
            if (!relative.StartsWith("../", StringComparison.Ordinal) && !relative.Split('/').Any(part => part.StartsWith('.')))
                files.Add(relative);
        }

        if (Directory.Exists(root))
        {
            foreach (var file in Directory.EnumerateFiles(root))
                if (Path.GetFileName(file) is not ("package.json" or "package-lock.json")) Take(file);
            foreach (var dir in Directory.EnumerateDirectories(root))
                if (Path.GetFileName(dir) != "node_modules")
                    foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)) Take(file);
        }

        foreach (var source in PictureCatalog.CreateDefault(root))
            if (source is EmojiPicture emoji) Take(emoji.ResolvePath());
        foreach (var weight in Fonts.UsedWeights) Take(Fonts.FredokaPath(weight, root));
        foreach (var package in new[] { Path.GetDirectoryName(AssetRoot.EmojiDirectory(root))!, AssetRoot.FredokaDirectory(root) })
            foreach (var note in PackageNotes) Take(Path.Combine(package, note));
        return files.ToList();
    }
}
