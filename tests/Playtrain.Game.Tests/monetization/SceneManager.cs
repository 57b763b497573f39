using Playtrain.Engine.Core;

namespace Playtrain.Game.Tests.GateAnalytics;

/// <summary>A home controller stand-in that records the calls the gate makes to it by name.</summary>
public sealed class HomeController : Component
{
    public List<string> Calls { get; } = new();

    public void ShowSetting(bool status) => Calls.Add($"ShowSetting({status})");
    public void AppAdClick(int appId) => Calls.Add($"AppAdClick({appId})");
}
