using System.Security.Cryptography;
using System.Text;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The on-disk store of baked pictures: one PNG per source, named by a hash of the source's identity and size, so a
/// changed source simply misses and stale files are never read.
/// </summary>
public static class PictureCache
{
    /// <summary>Raised when the bake pipeline itself changes (pixel format, fitting rules), to drop every old file.</summary>
    private const string FormatVersion = "pictures-v1";

    /// <summary>
    /// The default cache folder: $XDG_CACHE_HOME/playtrain when that variable is set, else ~/.cache/playtrain.
    /// </summary>
    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "playtrain");
    }

    /// <summary>The cache key (32 lower-case hex digits) of a source's identity at a size.</summary>
    public static string Key(PictureSource source, byte[] identity)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes($"{FormatVersion}|{source.GetType().Name}|{source.Width}x{source.Height}|"));
        sha.AppendData(identity);
        return Convert.ToHexStringLower(sha.GetHashAndReset())[..32];
    }

    /// <summary>Where the PNG for a key lives under a cache folder.</summary>
    public static string FilePath(string cacheDirectory, string key) =>
        Path.Combine(cacheDirectory, "pictures", key + ".png");
}
