using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>(contract placeholder) The app's analytics; events stay on this machine.</summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? instance;

    /// <summary>Sends one screen-view event.</summary>
    public void LogScreenView(string screenName, string screenClass) => World.Log.Info($"screen_view {screenName} {screenClass}");
}
