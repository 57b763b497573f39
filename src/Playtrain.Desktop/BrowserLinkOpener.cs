using System.Diagnostics;
using Playtrain.Game.App.Home;

namespace Playtrain.Desktop;

/// <summary>
/// Opens a web address in the user's browser. The address is handed over as one argument, never through a shell,
/// and only after the game checked it is http or https.
/// </summary>
internal sealed class BrowserLinkOpener : ILinkOpener
{
    public bool Open(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps) return false;
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (!OperatingSystem.IsWindows()) start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
        return process != null;
    }
}
