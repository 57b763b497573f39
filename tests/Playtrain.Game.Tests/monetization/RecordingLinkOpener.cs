using Playtrain.Game.App.Home;

namespace Playtrain.Game.Tests.GateAnalytics;

/// <summary>A browser that only remembers what it was asked to open.</summary>
internal sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(Uri address)
    {
        Opened.Add(address.AbsoluteUri);
        return true;
    }
}
