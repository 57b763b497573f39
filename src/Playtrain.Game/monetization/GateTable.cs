using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The gated buttons' targets by button id (see <see cref="GateButton"/>). Ids 0 (leave the game) and 5 (the video
/// links) act in the gate itself and are not listed; an id that is neither listed nor one of those does nothing.
/// </summary>
public static class GateTable
{
    private const string Home = nameof(App.Home.HomeController);

    public static readonly IReadOnlyList<GateTarget> Targets =
    [
        new(1, Home, "ShowSetting", true),
        new(2, Home, "RateUsButtonClick"),
        new(4, Home, "RateUsNeverButtonClick"),
        new(6, Home, "ShowYoutube"),
        new(7, Home, "FacebookClick"),
        new(8, Home, "ShowMoreAppsCanvas", true),
        new(10, GateTarget.PromotionType, "InHouseNeverClick"),
        new(11, GateTarget.PromotionType, "InHouseAdClick"),
        new(12, Home, "ShareText"),
        new(PrivacyPolicy, nameof(App.Home.Welcome), "OpenPolicy"),
    ];

    /// <summary>The welcome screen's privacy-policy link.</summary>
    public const int PrivacyPolicy = 13;

    /// <summary>What an other app's icon (<see cref="OtherAppGateButton"/>) calls for app number <paramref name="appId"/>.</summary>
    public static GateTarget OtherAppIcon(int appId) => new(appId, Home, "AppAdClick", appId);

    /// <summary>The target of <paramref name="buttonId"/>, or null.</summary>
    public static GateTarget? Of(int buttonId)
    {
        foreach (var t in Targets)
            if (t.ButtonId == buttonId) return t;
        return null;
    }
}
