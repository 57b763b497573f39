/*
 * Drives the ad manager through a launched app while a ScriptedAdNetwork plays the network, so
 * each test decides what a load answers and then reads back which ads were made, shown, paid or
 * destroyed. The launch itself runs the consent flow and, if that succeeds, loads the first
 * interstitial; a test therefore starts with one load already counted. From there the tests either
 * call the ad manager directly or travel through scenes and check what the travel triggered. The
 * app's log, its recorded analytics events and the static session counter on GameManager serve as
 * further evidence.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Home;
using Playtrain.Game.Games.Letters.Clock;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Shadows;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;

namespace Playtrain.Game.Tests.Ads;

public class AdManagerTests
{
    /// <summary>
    /// Launches an app against a scripted network and returns both. With no script the consent flow
    /// succeeds and the launch load fills, so the caller finds exactly one ready interstitial and
    /// no banner.
    /// </summary>
    private static (AppRun App, ScriptedAdNetwork Network) Start(Action<ScriptedAdNetwork>? script = null, int launchesBefore = 1, bool forcedOff = false)
    {
        var network = new ScriptedAdNetwork();
        // The script must run before the app is built, because consent and the first load are
        // answered during the launch; answers queued later would only reach later requests.
        script?.Invoke(network);
        var app = new AppRun(launchesBefore: launchesBefore, prepareWorld: w =>
        {
            w.Services.Register<IAdNetwork>(network);
            // The switch is registered only when forced off, so the other tests run with whatever
            // the app uses by default.
            if (forcedOff) w.Services.Register(new AdsSwitch { ForcedOff = true });
        });
        return (app, network);
    }

    /// <summary>
    /// Rows two and three leave requests allowed, so the error alone must be what stops the start.
    /// Row four has no error at all, so the refusal alone must stop it.
    /// </summary>
    public static TheoryData<string?, string?, bool, bool> ConsentCases => new()
    {
        // consent error, form error, ads may be requested, network started with a first interstitial
        { null, null, true, true },
        { "consent server down", null, true, false },
        { null, "form closed with an error", true, false },
        { null, null, false, false },
    };

    [Theory]
    [MemberData(nameof(ConsentCases))]
    public void The_consent_flow_comes_before_the_first_request_and_an_error_stops_it(string? consentError, string? formError, bool mayRequest, bool started)
    {
        var (app, network) = Start(n =>
        {
            n.ConsentError = consentError == null ? null : new AdError(consentError);
            n.FormError = formError == null ? null : new AdError(formError);
            n.CanRequestAds = mayRequest;
        });
        var ads = app.Game.adManager!;

        // All the start-up effects are tied to one flag: either the network is initialised, one
        // load is made, the ad is ready and the start is logged, or none of it happens.
        Assert.Equal(started, network.Initialized);
        Assert.Equal(started ? 1 : 0, network.LoadRequests);
        Assert.Equal(started, ads.IsInterstitialReady);
        Assert.Equal(started, app.Log.Lines.Contains("info: loading ads "));
        if (started) Assert.DoesNotContain(app.Log.Lines, l => l.StartsWith("error: ")); // a clean start reports no error
        if (consentError != null) Assert.Contains("error: Consent information update failed: " + consentError, app.Log.Lines);
        if (formError != null) Assert.Contains("error: Consent form failed: " + formError, app.Log.Lines);

        // The scenes' own requests still reach the network
        ads.RequestInterstitial();
        // The count rises by one in either case: from 1 to 2 after a clean start, from 0 to 1
        // after a stopped one. A direct request thus does not depend on how the consent flow
        // ended.
        Assert.Equal(started ? 2 : 1, network.LoadRequests);
    }

    [Fact]
    public void A_request_replaces_the_kept_interstitial_and_failures_are_logged_with_their_error()
    {
        var (app, network) = Start(n =>
        {
            // The queue is used up in order: the launch takes the fill, the first request below
            // gets no fill and the second gets the error.
            n.Loads.Enqueue(Fill.Ad);
            n.Loads.Enqueue(Fill.NoFill);
            n.Loads.Enqueue(Fill.Error);
        });
        var ads = app.Game.adManager!;
        // Taken now because the kept ad is dropped by the next request. Only a fill makes an ad,
        // so there is just one here.
        var first = network.Interstitials.Single();
        Assert.Contains("info: Interstitial ad loaded with response : scripted fill", app.Log.Lines);

        ads.RequestInterstitial(); // no fill, no error object
        // The old ad is given up although nothing came to replace it, so after a failed request
        // there is no ad to fall back on.
        Assert.True(first.Destroyed);
        Assert.Null(ads.interstitialAd);
        // No fill arrives with a null error, so the message ends right after its colon and space.
        // The request must cope with that null.
        Assert.Equal(["info: load inter", "info: Loading the interstitial ad.", "error: interstitial ad failed to load an ad with error : "], app.Log.Lines.TakeLast(3));

        ads.RequestInterstitial();
        Assert.Equal("error: interstitial ad failed to load an ad with error : network unreachable", app.Log.Lines.Last());

        // Nothing loaded: an offer shows nothing and the game goes on
        ads.Showinterstitial();
        Assert.Equal(0, network.Shown);
    }

    [Fact]
    public void A_slow_answer_to_a_replaced_request_is_thrown_away()
    {
        // The launch load takes the slow answer, which the network holds until ReleaseSlow, so the
        // app starts without an ad.
        var (app, network) = Start(n => n.Loads.Enqueue(Fill.Slow));
        var ads = app.Game.adManager!;
        Assert.Null(ads.interstitialAd);

        // The script is empty by now and unscripted loads fill, so this later request is answered
        // before the earlier one.
        ads.RequestInterstitial(); // fills at once
        var current = ads.interstitialAd;
        network.ReleaseSlow();

        Assert.Same(current, ads.interstitialAd);
        // Two ads exist: the current one and the one made when the slow answer was released. The
        // late one must be destroyed, not merely ignored, or it would stay alive with nobody
        // holding it.
        Assert.True(network.Interstitials.Single(i => i != current).Destroyed);
        ads.Showinterstitial();
        ads.Showinterstitial(); // shown once only
        Assert.Equal(1, network.Shown);
        // Offers are counted even when there is nothing left to show: two offers, one ad shown.
        Assert.Equal(2, ads.InterstitialOffers);
    }

    [Fact]
    public void A_paid_impression_reaches_analytics_as_value_and_currency()
    {
        var (app, network) = Start();
        var ads = app.Game.adManager!;
        // The launch makes no banner, so one is asked for here to have both kinds of ad to pay.
        ads.ShowBanner();

        network.Interstitials.Single().Pay(new AdValue(1_250_000, "EUR"));
        network.Banners.Single().Pay(new AdValue(300, "USD"));

        // The event carries the currency as its first parameter and the value as its second, and
        // the value goes through unscaled: 1_250_000 stays 1250000.
        var impressions = app.Analytics.Events.Where(e => e.Name == AnalyticsNames.AdImpression)
            .Select(e => $"{e.Parameters[0].Value} {e.Parameters[1].Value}").ToList();
        Assert.Equal(["EUR 1250000", "USD 300"], impressions);
        Assert.Contains("error: 1250000/EUR", app.Log.Lines);

        // A destroyed ad's late payment is no longer counted
        var old = network.Banners.Single();
        // The old banner is picked up first, because after this call the network holds two. The
        // scripted banner raises its paid event even when destroyed, so the silence checked below
        // has to come from the ad manager.
        ads.ShowBanner();
        old.Pay(new AdValue(5, "USD"));
        Assert.Equal(2, app.Analytics.Events.Count(e => e.Name == AnalyticsNames.AdImpression));
    }

    [Fact]
    public void A_trip_into_a_game_shows_the_interstitial_on_entry_and_odd_returns_home_show_it_too()
    {
        var (app, network) = Start();
        app.ToHome();
        app.World.StepSeconds(AppRun.TrainReady);

        // Into the sub-menu: the loading screen asks for a fresh interstitial
        app.TapCar("Hippo");
        app.World.StepSeconds(1.4 + AppRun.ThroughLoadingScreen);
        Assert.Equal(SceneTable.SubMenu, app.World.CurrentScene);
        // The first ad in the list is the one from the launch; it is destroyed because the loading
        // screen's request replaced it.
        Assert.True(network.Interstitials[0].Destroyed);

        // A game: offered on creation, shown, a banner at start and a fresh interstitial
        app.Game.LoadGameScene(MonkeyChooseModule.Scene);
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);
        Assert.Equal(MonkeyChooseModule.Scene, app.World.CurrentScene);
        Assert.Equal(1, network.Shown);
        Assert.True(network.Banners.Last().Showing);
        // The last ad in the list was loaded after the one just shown, so it is still unused and
        // ready for the next offer.
        Assert.False(network.Interstitials.Last().Shown);

        // Leaving hides the banner; game → sub-menu → home makes two returns: an even one shows nothing
        app.Game.Exit();
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);
        Assert.False(network.Banners.Last().Showing);
        app.Tap(app.Named("HomeButton"));
        app.World.Step();
        // The scene and the counter are compared together, since the counter decides whether this
        // return shows an ad. At 2 the total stays at one.
        Assert.Equal((SceneTable.Home, 2), (app.World.CurrentScene, GameManager.timePlayedInSingleSession));
        Assert.Equal(1, network.Shown);

        // Once more through the sub-menu: the third return is odd and shows the interstitial the loading screen asked for
        app.World.StepSeconds(AppRun.TrainReady);
        app.TapCar("Tiger");
        app.World.StepSeconds(1.4 + AppRun.ThroughLoadingScreen);
        app.Tap(app.Named("HomeButton"));
        app.World.Step();
        Assert.Equal(3, GameManager.timePlayedInSingleSession);
        Assert.Equal(2, network.Shown);
    }

    // The ad steps a game runs as it is entered: all three, only the offer (shadows), or none of its own (the clock
    // games and the colouring book, which offers at its end buttons instead).
    private static readonly Dictionary<int, string> EntrySteps = new()
    {
        [ShadowMatchModule.Scene] = "offer",
        [ClockPuzzleModule.Scene] = "",
        [SceneTable.ColoringBook] = "",
        [SceneTable.ClockRounds] = "",
    };

    /// <summary>
    /// Distinct keeps a scene that several modules share from being run more than once.
    /// </summary>
    public static TheoryData<int> GameScenes => [.. GameModules.All.Select(m => m.Scene).Distinct()];

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Entering_a_game_greets_with_the_loaded_interstitial_shows_the_banner_and_asks_for_a_fresh_interstitial(int scene)
    {
        var (app, network) = Start();
        // This is the launch's ad, the one a game should offer on entry. Holding on to it lets the
        // test tell it from any ad loaded later.
        var greeting = network.Interstitials.Single();
        app.Open(scene, gameIndex: GameModules.OfScene(scene)!.Tiles[0].GameIndex);
        app.World.Step();

        // Each step is read from its trace: a shown greeting means an offer, a visible banner
        // means a banner, and a destroyed greeting means a fresh request replaced it. Missing
        // steps are null and drop out, so a game that only offers gives "offer". The array fixes
        // the order of the words, so this checks which steps ran and not their sequence.
        var steps = new[] { greeting.Shown ? "offer" : null, network.Banners.Any(b => b.Showing) ? "banner" : null, greeting.Destroyed ? "fresh" : null };
        Assert.Equal(EntrySteps.GetValueOrDefault(scene, "offer banner fresh"), string.Join(" ", steps.OfType<string>()));
        Assert.True(network.Banners.Count(b => b.Showing) <= 1);
    }

    /// <summary>
    /// The rows for 2 and 3 fit a remainder of 1 when the toggle is divided by the counter: with 3,
    /// toggles 1 and 4. Divided by 1 the remainder is never 1, hence no ad. Zero needs its own row
    /// because a remainder by zero would throw.
    /// </summary>
    [Theory]
    [InlineData(2, "1 3 5")]
    [InlineData(3, "1 4")]
    [InlineData(1, "")]
    [InlineData(0, "1")]
    [InlineData(-1, "")]
    public void Version_toggles_show_an_interstitial_by_the_remote_counter(int counter, string shownOn)
    {
        var (app, network) = Start();
        app.Open(LetterTapModule.Scene, gameIndex: 1);
        GameManager.enableRemoteSettingInterstitialCounter = counter;
        var shown = new List<int>();
        for (var toggle = 1; toggle <= 6; toggle++)
        {
            // Comparing with the count just before each tap leaves out the interstitial shown on
            // entering the game.
            var before = network.Shown;
            app.Tap(app.Named("ToggleButton"));
            if (network.Shown > before) shown.Add(toggle);
        }
        Assert.Equal(shownOn, string.Join(" ", shown));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Ads_switched_off_by_a_grown_up_or_the_host_ask_the_network_for_nothing(bool forcedOff, bool switchedOff)
    {
        var (app, network) = Start(forcedOff: forcedOff, script: null);
        if (switchedOff)
        {
            // A grown-up's choice in the settings panel takes the banner away at once and is remembered
            app.Game.adManager!.ShowBanner();
            // The real settings panel is used, so the test covers the path from the switch to the
            // banner and to the stored preference.
            var settings = app.World.Instantiate(Playtrain.Game.SettingsPanel.SettingsPanelTemplate.Template).GetComponent<Playtrain.Game.SettingsPanel.Settings>()!;
            settings.SwitchAds();
            Assert.True(network.Banners.Single().Destroyed);
            Assert.Equal(1, app.World.Prefs.GetInt(AdsSwitch.PreferenceKey));
        }
        // The baseline is taken after switching off, because in the grown-up's case the launch has
        // already made its request. Only requests from here on count.
        var requests = network.LoadRequests;
        app.Open(MonkeyChooseModule.Scene, gameIndex: 1);
        // The first game is opened directly and the second through the loading screen, which asks
        // for an interstitial of its own when ads are on.
        app.Game.LoadGameScene(TrainGameModule.Scene);
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);

        Assert.Equal(TrainGameModule.Scene, app.World.CurrentScene);
        Assert.Equal(requests, network.LoadRequests);
        Assert.Equal(0, network.Shown);
        Assert.DoesNotContain(network.Banners, b => b.Showing);
    }
}
