using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class WelcomeBackKeyTests
{
    [Theory]
    [InlineData(0.2)]   // while the welcome still raises the touch block
    [InlineData(1.5)]   // once it has settled
    public void The_back_key_on_the_welcome_hands_over_to_the_settings_and_the_touch_block_follows_what_is_up(double after)
    {
        using var app = new AppRun(launchesBefore: 0).ToHome();
        app.World.StepSeconds(after);
        Assert.True(app.Named("WelcomeCanvas").ActiveInHierarchy);

        app.PressBack();
        app.World.StepSeconds(1.2);
        Assert.Null(app.World.Find("WelcomeCanvas"));
        Assert.Null(app.World.Find("QuitPanel"));
        Assert.True(app.Named("SettingPanel").ActiveInHierarchy);
        Assert.True(app.Game.disableClickOnScreen);

        app.PressBack();
        Assert.Null(app.World.Find("SettingPanel"));
        Assert.False(app.Game.disableClickOnScreen);

        // The home screen is free: the next back key asks whether to quit
        app.PressBack();
        Assert.True(app.Named("QuitPanel").ActiveInHierarchy);
    }
}
