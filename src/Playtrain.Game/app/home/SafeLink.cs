using Playtrain.Engine.Core;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Opens outside addresses for the grown-up buttons: only absolute http and https addresses are handed to the
/// platform's <see cref="ILinkOpener"/>; anything else (an empty setting, a store-app scheme, a file) is refused
/// with a log line, so nothing else leaves the app.
/// </summary>
public static class SafeLink
{
    /// <summary>True when <paramref name="address"/> is an absolute http or https address.</summary>
    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// Opens <paramref name="address"/> through the world's link opener. False (and one log line) when the address is
    /// not a web address, no opener is registered, or the opener fails.
    /// </summary>
    public static bool Open(World world, string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            world.Log.Info($"Not opening '{address}': only http and https addresses are opened");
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
}
