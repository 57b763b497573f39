using System.Text.RegularExpressions;
using Playtrain.Engine.Core;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Opens outside addresses for the grown-up buttons: only absolute http and https addresses without control
/// characters are handed to the platform's <see cref="ILinkOpener"/>. A store-app address
/// ("market://details?id=" and a package id) becomes the configured store web page of that package
/// (<see cref="AppSettings.storePagePrefix"/>). Anything else (an empty setting, a file, a script, another scheme) is
/// refused with a log line, so nothing else leaves the app.
/// </summary>
public static partial class SafeLink
{
    /// <summary>The store-app address form this platform maps to the store's web page.</summary>
    public const string StoreAppPrefix = "market://details?id=";

    /// <summary>True when <paramref name="address"/> is an absolute http or https address with no control characters.</summary>
    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || HasControlCharacters(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    /// <summary>True when <paramref name="text"/> holds a control character (a line break, a tab, a NUL, DEL…).</summary>
    public static bool HasControlCharacters(string text) => text.Any(char.IsControl);

    /// <summary>
    /// The web address <paramref name="address"/> is opened as in <paramref name="world"/>: itself when it is a web
    /// address, the store page of a store-app address when a store page is configured; otherwise null.
    /// </summary>
    public static Uri? Resolve(World world, string? address)
    {
        if (IsWebAddress(address, out var uri)) return uri;
        if (address == null || !address.StartsWith(StoreAppPrefix, StringComparison.OrdinalIgnoreCase)) return null;
        // The package id, then anything after it (such as a referrer) carried over to the web page.
        var rest = address[StoreAppPrefix.Length..];
        var end = rest.IndexOf('&');
        var package = end < 0 ? rest : rest[..end];
        if (!PackageId().IsMatch(package)) return null;
        var prefix = AppSettings.Of(world).storePagePrefix;
        return prefix.Length > 0 && IsWebAddress(prefix + rest, out var page) ? page : null;
    }

    /// <summary>
    /// Opens <paramref name="address"/> (see <see cref="Resolve"/>) through the world's link opener. An address that
    /// came from the maker's server (<paramref name="fromServer"/>) must also lead to a host that one of the settings
    /// file's own addresses names (<see cref="AppSettings.TrustedHosts"/>), so an answer from the network can only
    /// point at places the maker set up. False (and one log line) when it is refused, no opener is registered, or the
    /// opener fails.
    /// </summary>
    public static bool Open(World world, string? address, bool fromServer = false)
    {
        if (Resolve(world, address) is not { } uri)
        {
            world.Log.Info($"Not opening '{Printable(address)}': only http and https addresses are opened");
            return false;
        }
        if (fromServer && !AppSettings.Of(world).TrustedHosts.Contains(uri.IdnHost))
        {
            world.Log.Info($"Not opening {uri.GetLeftPart(UriPartial.Path)} from the server: {uri.IdnHost} is none of the settings' hosts");
            return false;
        }
        var opener = world.Services.Find<ILinkOpener>();
        if (opener == null)
        {
            world.Log.Info($"No browser on this device for {uri.GetLeftPart(UriPartial.Path)}");
            return false;
        }
        try
        {
            return opener.Open(uri);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            world.Log.Error($"Opening {uri.GetLeftPart(UriPartial.Path)} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>The address for a log line: control characters shown as escapes, long ones cut.</summary>
    public static string Printable(string? address) => Engine.Core.LogText.Printable(address);

    [GeneratedRegex("^[A-Za-z0-9_]+(\\.[A-Za-z0-9_]+)+$")]
    private static partial Regex PackageId();
}
