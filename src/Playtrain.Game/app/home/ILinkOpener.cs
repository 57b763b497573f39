namespace Playtrain.Game.App.Home;

/// <summary>
/// The platform's way of showing a web page (the desktop host opens the system browser). Registered by the host in
/// <c>World.Services</c>; without one, addresses are only logged. Callers go through <see cref="SafeLink"/>, which
/// hands over http and https addresses only.
/// </summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="address"/> (an absolute http or https address); false when it could not.</summary>
    bool Open(Uri address);
}
