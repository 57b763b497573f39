using System.Security.Cryptography;
using System.Text;

namespace Playtrain.Game.Monetization;

/// <summary>
/// Where a downloaded promotion picture is kept: a file in the data directory whose name is derived from the
/// picture's address ("promotion-" and a hash, ".png"), so no address can name a file elsewhere or another of the
/// app's own files.
/// </summary>
public static class PromotionCache
{
    public const string Prefix = "promotion-";
    public const string Extension = ".png";

    /// <summary>The cache file's name for <paramref name="address"/>: only letters, digits and one dot.</summary>
    public static string FileName(string address) =>
        Prefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32] + Extension;

    /// <summary>The cache file's path inside <paramref name="dataDirectory"/>.</summary>
    public static string PathFor(string dataDirectory, string address) => Path.Combine(dataDirectory, FileName(address));
}
