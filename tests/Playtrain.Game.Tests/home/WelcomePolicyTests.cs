/*
 * Starts the app on a first launch with a settings file written by the test, holds the welcome's
 * policy link and looks at which addresses reached the recording link opener. The welcome must
 * still be up afterwards, whatever the hold did.
 */
using Playtrain.Game.App.Home;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.GateAnalytics;

namespace Playtrain.Game.Tests.Home;

public class WelcomePolicyTests
{
    private const string Policy = "https://maker.example/privacy";

    [Theory]
    [InlineData(Policy, 0.1, false, null)]
    [InlineData(Policy, 1.5, false, null)]
    [InlineData(Policy, 2.1, true, null)]
    [InlineData("", 2.1, false, "No privacy-policy address is set ('privacyPolicyAddress' in settings.json)")]
    public void The_privacy_policy_from_the_settings_file_opens_only_after_a_grown_ups_hold(string address, double seconds, bool opens, string? logged)
    {
        var browser = new RecordingLinkOpener();
        using var app = new AppRun(launchesBefore: 0, prepareData: dir => File.WriteAllText(Path.Combine(dir, AppSettings.FileName), $$"""{"privacyPolicyAddress": "{{address}}"}"""), prepareWorld: w => w.Services.Register<ILinkOpener>(browser)).ToHome();
        app.World.StepSeconds(1.2);

        app.Hold(app.Named("PolicyLink"), seconds);
        app.World.Step();

        // Holds of 0.1 and 1.5 seconds are too short and 2.1 is enough, but with an empty address
        // even 2.1 opens nothing and logs the reason.
        Assert.Equal(opens ? [Policy] : [], browser.Opened);
        if (logged != null) Assert.True(app.Log.Contains(logged), logged);
        Assert.True(app.Named("WelcomeCanvas").ActiveInHierarchy);
    }
}
