namespace Playtrain.Game.Monetization;

/// <summary>Event and parameter names the app sends; the predefined ones are those of the local analytics sink.</summary>
public static class AnalyticsNames
{
    public const string ScreenView = "screen_view";
    public const string ScreenName = "screen_name";
    public const string ScreenClass = "screen_class";
    public const string AdImpression = "ad_impression";
    public const string Currency = "currency";
    public const string Value = "value";

    // Rating events, each carrying the launch count.
    public const string RateFromScreen = "rateappFromScreen";
    public const string RateFromPopUp = "rateappFromPopUp";
    public const string RateNever = "rateNever";
    public const string TimesPlayed = "timesplayed";
}
