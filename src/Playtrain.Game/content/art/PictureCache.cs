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

    /// <summary>Where the copy of a cached picture decoded smaller, at <paramref name="width"/> × <paramref name="height"/>, lives.</summary>
    public static string ScaledPath(string fullSizePath, int width, int height) =>
        Path.ChangeExtension(fullSizePath, null) + $"-{width}x{height}.png";

    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] EndChunk = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];

    /// <summary>
    /// A cheap check that a cached file is a whole PNG: it starts with the PNG signature and ends with the end chunk, so
    /// a file cut short or zeroed (a crash mid-write, a full disk) is drawn again instead of trusted. Damage in the
    /// middle is caught when the picture is decoded.
    /// </summary>
    public static bool LooksWhole(string path)
    {
        try
        {
            using var file = Engine.Storage.SafeFile.OpenRead(path);
            if (file.Length < Signature.Length + EndChunk.Length) return false;
            Span<byte> head = stackalloc byte[8], tail = stackalloc byte[12];
            file.ReadExactly(head);
            file.Seek(-EndChunk.Length, SeekOrigin.End);
            file.ReadExactly(tail);
            return head.SequenceEqual(Signature) && tail.SequenceEqual(EndChunk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
