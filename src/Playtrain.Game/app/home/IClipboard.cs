namespace Playtrain.Game.App.Home;

/// <summary>
/// The platform's clipboard, through which this platform shares text (the desktop host puts it on the system
/// clipboard). Registered by the host in <c>World.Services</c>; without one, sharing only logs.
/// </summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when it could not.</summary>
    bool SetText(string text);
}
