/*
 * Checks what the home screen shows, offers and blocks on a first launch, on later launches and on
 * returns from the sub-menu. The tests start an AppRun with a given number of earlier launches,
 * drive it with taps and world steps, then read the scene objects, the log and the game's flags.
 * Returns are counted in the static GameManager.timePlayedInSingleSession, which is not tied to
 * one AppRun, so the count has to be right before the home scene loads.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Home;

public class HomeArrivalTests
{
    [Fact]
    public void First_launch_greets_with_the_welcome_which_gives_way_to_the_settings_whose_close_frees_the_screen()
    {
        using var app = new AppRun(launchesBefore: 0).ToHome();
        app.World.StepSeconds(0.2);

        // First-run setup saved, welcome up, touches blocked
        var saved = new SaveFile(app.DataDirectory, new RecordingLog()).Load();
        // A fresh SaveFile reads the data folder, so these values prove that the setup reached the
        // disk and is not only held in memory.
        Assert.True(saved.isSoundOn && saved.isMusicOn);
        Assert.Equal(1, saved.balloonSize);
        Assert.False(app.Game.isFirstTime);
        Assert.Contains("info: IsSoundOn: True", app.Log.Lines);
        Assert.True(app.Shows("character.tiger") && app.Named("WelcomeCanvas").ActiveInHierarchy);
        Assert.True(app.Game.disableClickOnScreen);

        // Something lowering the block meanwhile does not free the screen while the welcome is up
        app.Game.disableClickOnScreen = false;
        // The block is raised again as the world steps, so time must pass between lowering the
        // flag and checking it.
        app.World.StepSeconds(0.5);
        Assert.True(app.Game.disableClickOnScreen);

        app.Tap(app.Named("PlayButton"));
        app.World.Step();
        Assert.Null(app.World.Find("WelcomeCanvas"));
        Assert.True(app.Named("SettingPanel").ActiveInHierarchy);
        Assert.True(app.Game.disableClickOnScreen);

        // The block has passed from the welcome to the settings, so only this second close may
        // release it.
        app.Tap(app.Named("SettingPanel").Transform.Find("Card/CloseButton")!.GameObject);
        Assert.Null(app.World.Find("SettingPanel"));
        Assert.False(app.Game.disableClickOnScreen);
    }

    [Fact]
    public void Later_launches_open_without_the_welcome_and_hide_the_rate_button_until_the_third()
    {
        using var second = new AppRun(launchesBefore: 1, musicOn: true).ToHome();
        Assert.Null(second.World.Find("WelcomeCanvas"));
        // One earlier launch plus this one gives 2, one short of the launch that brings the rate
        // button.
        Assert.Contains("info: PlayCount: 2", second.Log.Lines);
        Assert.Null(second.World.Find("RateButton"));

        using var third = new AppRun(launchesBefore: 2, musicOn: true).ToHome();
        Assert.NotNull(third.World.Find("RateButton"));
    }

    [Fact]
    public void On_the_third_launch_the_first_return_from_the_sub_menu_opens_the_rate_prompt_and_nothing_else()
    {
        using var app = new AppRun(launchesBefore: 2, musicOn: true).AtHomeWithTrain();
        var ads = app.Game.adManager!;
        app.TapCar("Hippo");
        app.World.StepSeconds(1.4 + AppRun.ThroughLoadingScreen);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);

        app.Tap(app.Named("HomeButton"));
        app.World.Step();

        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        Assert.Equal(1, GameManager.timePlayedInSingleSession);
        Assert.True(app.Named("RatePanel").ActiveInHierarchy);
        Assert.True(app.Game.disableClickOnScreen);
        // A first return is odd and on a second launch offers the interstitial, so zero offers
        // here shows that the rate prompt took its place.
        Assert.Equal(0, ads.InterstitialOffers);

        // Declining for good is a rating event carrying the launch count
        Playtrain.Game.App.Home.HomeController.Of(app.World)!.RateUsNeverButtonClick();
        var (name, parameters) = app.Analytics.Events.Last();
        Assert.Equal(("rateNever", 3L), (name, parameters.Single().Value));
    }

    /// <summary>Returns in this run, whether the promotion has its picture, and what the return offers.</summary>
    public static TheoryData<int, bool, bool, bool> Returns => new()
    {
        { 1, true, true, false },
        { 2, true, false, true },
        { 2, false, false, false },
        { 3, true, true, false },
    };

    /// <summary>
    /// A count of 2 without a picture gives neither offer: a missing promotion does not fall back
    /// to the interstitial.
    /// </summary>
    [Theory]
    [MemberData(nameof(Returns))]
    public void Odd_returns_offer_the_interstitial_and_even_ones_the_promotion_when_it_is_ready(int returns, bool picture, bool interstitial, bool promotion)
    {
        using var app = new AppRun(launchesBefore: 1, musicOn: true).ToHome();
        app.Game.inhouseAds!.adImage = picture ? new Engine.Rendering.Sprite("promotion.test", 800, 400) : null;
        // The ready flag is set for all rows, so on an even return the picture alone decides.
        app.Game.isInHouseAdReady = true;
        // Raising the block first gives the later check its meaning: the arrival has to lower it
        // when no promotion opens.
        app.Game.disableClickOnScreen = true;

        // The count goes in before the load because the arrival acts on it, and a second launch
        // keeps the rate prompt out of the way.
        GameManager.timePlayedInSingleSession = returns;
        app.World.LoadScene(SceneTable.Home);
        app.World.Step();

        Assert.Equal(interstitial ? 1 : 0, app.Game.adManager!.InterstitialOffers);
        Assert.Equal(promotion, app.World.Find("InHouseCanvas") != null);
        Assert.Equal(promotion, app.Game.disableClickOnScreen); // the promotion holds the block while it is up
        Assert.Null(app.World.Find("RatePanel"));
    }

    [Fact]
    public void A_narrow_screen_widens_the_home_camera_so_the_whole_train_shows()
    {
        using var narrow = new AppRun(launchesBefore: 0, width: 1024, height: 768).ToHome();
        using var wide = new AppRun(launchesBefore: 0, width: 1280, height: 720).ToHome();

        // Half the height times the aspect gives half the width: 6.5 × 1024/768 is about 8.67 and
        // 5 × 1280/720 about 8.89, while 5 on the narrow screen would reach only 6.67 to each
        // side.
        Assert.Equal(6.5f, narrow.World.Rendering.MainCamera!.OrthographicSize);
        Assert.Equal(5f, wide.World.Rendering.MainCamera!.OrthographicSize);
        foreach (var app in new[] { narrow, wide })
        {
            app.World.StepSeconds(AppRun.TrainReady);
            var view = app.World.Rendering.MainCamera!.ViewRect;
            foreach (var car in new[] { "Engine", "Bunny", "Hippo", "Tiger" })
            {
                var body = app.Named(car).Transform.Find("Body")!.GameObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Bounds;
                Assert.True(body.Min.X >= view.X && body.Max.X <= view.XMax && body.Min.Y >= view.Y, $"{car} leaves the view {view}");
            }
        }
    }
}
