/*
 * Checks which addresses SafeLink passes to the browser, what the sharing and grown-up buttons do
 * with and without an address, how the settings are read, and how the review service and review
 * card are driven. The two link theories use a bare TestWorld with a recording opener and settings
 * registered before the call. The other tests start an AppRun, bring it to the home screen and,
 * where they need one, swap in a fake through prepareWorld. The fakes record what reaches them, so
 * a test can compare both the visible result and the calls made.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.App.Home;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.GateAnalytics;

namespace Playtrain.Game.Tests.Rating;

public class LinkAndShareTests
{
    private const string StorePage = "https://store.example/details?id=";

    /// <summary>
    /// The same market address appears with and without a store page: with one it is rewritten onto
    /// that page, keeping the referrer part unchanged, and with an empty one it is refused. The
    /// control-character rows start with an otherwise accepted https address, so the character
    /// alone is what gets them refused.
    /// </summary>
    public static TheoryData<string, string?, string?> Addresses => new()
    {
        // address, configured store page, what the browser is given (null: refused)
        { "https://maker.example/videos", "", "https://maker.example/videos" },
        { "http://maker.example/", "", "http://maker.example/" },
        { "file:///etc/passwd", StorePage, null },
        { "javascript:alert(1)", StorePage, null },
        { "market://details?id=com.maker.kite", StorePage, StorePage + "com.maker.kite" },
        { "market://details?id=com.maker.kite&referrer=utm_source%3Dx", StorePage, StorePage + "com.maker.kite&referrer=utm_source%3Dx" },
        { "market://details?id=com.maker.kite", "", null },
        { "market://details?id=../../etc", StorePage, null },
        { "market://search?q=maker", StorePage, null },
        { "https://maker.example/a\nb", "", null },
        { "https://maker.example/\u0000", "", null },
        { "https://maker.example/\u001b[31m", "", null },
        { "", "", null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_web_addresses_and_mapped_store_pages_reach_the_browser(string address, string? storePage, string? opened)
    {
        var world = TestWorld.Create();
        var browser = new RecordingLinkOpener();
        world.Services.Register<ILinkOpener>(browser);
        world.Services.Register(new AppSettings { storePagePrefix = storePage ?? "" });

        Assert.Equal(opened != null, SafeLink.Open(world, address));

        // Compares the whole list, so an address opened twice fails just like one that should have
        // been refused.
        Assert.Equal(opened == null ? [] : [opened], browser.Opened);
        if (opened == null)
            Assert.Contains(((RecordingLog)world.Log).Lines, l => l.StartsWith("info: Not opening") && !l.Any(char.IsControl));
    }

    /// <summary>
    /// The settings name two hosts here, store.example through the store page and maker.example
    /// through uRL. Host case does not matter, and STORE.example reaches the browser in lower case.
    /// The last row begins with a permitted host name but belongs to another host, so matching the
    /// start of the text would wrongly let it through.
    /// </summary>
    [Theory]
    [InlineData("https://maker.example/kite", "https://maker.example/kite")]
    [InlineData("market://details?id=com.maker.kite", StorePage + "com.maker.kite")]
    [InlineData("https://STORE.example/other", "https://store.example/other")]
    [InlineData("https://elsewhere.example/kite", null)]
    [InlineData("https://maker.example.elsewhere.example/", null)]
    public void An_address_from_the_server_opens_only_on_a_host_the_settings_name(string address, string? opened)
    {
        var world = TestWorld.Create();
        var browser = new RecordingLinkOpener();
        world.Services.Register<ILinkOpener>(browser);
        world.Services.Register(new AppSettings { storePagePrefix = StorePage, uRL = "https://maker.example/promo/" });

        Assert.Equal(opened != null, SafeLink.Open(world, address, fromServer: true));

        Assert.Equal(opened == null ? [] : [opened], browser.Opened);
    }

    private sealed class Clipboard : IClipboard
    {
        public string? Text;
        /// <summary>
        /// Stores the text first and then reports success, which is true for any text but null.
        /// </summary>
        public bool SetText(string text) => (Text = text) != null;
    }

    // The notice showing now, or null.
    private static string? Notice(AppRun app) =>
        app.Game.notificationPanel is { ActiveInHierarchy: true } panel ? panel.GetComponentInChildren<Engine.UI.Text>()!.Value : null;

    [Fact]
    public void Sharing_puts_the_share_text_on_the_clipboard_and_tells_the_grown_up()
    {
        var clipboard = new Clipboard();
        using var app = new AppRun(launchesBefore: 1, prepareWorld: w => w.Services.Register<IClipboard>(clipboard)).ToHome();
        // Set after the app has started, so the share text has to be put together when the button
        // is pressed and not at start-up.
        Playtrain.Game.App.Home.HomeController.Of(app.World)!.links.storeWebAddress = "https://store.example/playtrain";

        Playtrain.Game.App.Home.HomeController.Of(app.World)!.ShareText();

        Assert.Equal(HomeLinks.ShareText + "https://store.example/playtrain", clipboard.Text);
        Assert.Equal("Copied! Paste it to share the game", Notice(app));
    }

    [Fact]
    public void A_grown_up_button_with_no_address_says_so_instead_of_doing_nothing()
    {
        var browser = new RecordingLinkOpener();
        using var app = new AppRun(launchesBefore: 1, prepareWorld: w => w.Services.Register<ILinkOpener>(browser)).ToHome();
        var home = Playtrain.Game.App.Home.HomeController.Of(app.World)!;

        // These five actions share one rule: with no address configured they show the notice and
        // leave the browser alone. The 3 asks for an app advert whose address has not been set
        // either.
        foreach (var action in new Action[] { home.ShowYoutube, home.FacebookClick, home.MoreAppsButtonClick, () => home.AppAdClick(3), home.RateUsButtonClick })
        {
            // Hides the notice left by the previous action. Without this, Notice would still find
            // the old text and an action that did nothing would pass.
            app.Game.notificationPanel!.SetActive(false);
            action();
            Assert.Equal("This link is not set up yet", Notice(app));
        }
        Assert.Empty(browser.Opened);

        // With its address in the settings file the button opens it
        home.links.videoChannelAddress = "https://videos.example/channel";
        home.ShowYoutube();
        Assert.Equal(["https://videos.example/channel"], browser.Opened);
    }

    /// <summary>
    /// A setting of the wrong type costs just that setting: uRL is given as the number 7 and stays
    /// empty, while the two addresses beside it are still read. Text that is not JSON gives empty
    /// addresses and an error line, and the app still reaches the home screen.
    /// </summary>
    [Fact]
    public void The_addresses_come_from_the_settings_file_and_a_broken_file_leaves_them_empty()
    {
        using var good = new AppRun(launchesBefore: 1, prepareData: dir => File.WriteAllText(Path.Combine(dir, AppSettings.FileName),
            """{"videoChannelAddress": "https://videos.example/c", "otherAppAddresses": ["https://store.example/a1"], "ShareText": "hijack", "uRL": 7}""")).ToHome();
        var links = Playtrain.Game.App.Home.HomeController.Of(good.World)!.links;
        Assert.Equal(("https://videos.example/c", "https://store.example/a1"), (links.videoChannelAddress, links.otherAppAddresses[0]));
        Assert.Equal("", AppSettings.Of(good.World).uRL);

        using var broken = new AppRun(launchesBefore: 1, prepareData: dir => File.WriteAllText(Path.Combine(dir, AppSettings.FileName), "{ not json")).ToHome();
        Assert.Equal("", Playtrain.Game.App.Home.HomeController.Of(broken.World)!.links.videoChannelAddress);
        Assert.Contains(broken.Log.Lines, l => l.StartsWith("error: Settings file") && l.Contains("using empty addresses"));
    }

    /// <summary>
    /// Calls done before returning, so a test sees the whole exchange without stepping the world
    /// for it. Calls keeps the order of the requests; Fail makes the request answer with a null
    /// ticket.
    /// </summary>
    private sealed class Reviews : IReviewService
    {
        public List<string> Calls { get; } = new();
        public bool Fail;
        public void RequestReviewFlow(Action<ReviewTicket?> done)
        {
            Calls.Add("request");
            done(Fail ? null : new ReviewTicket("t"));
        }
        public void LaunchReviewFlow(ReviewTicket? ticket, Action done)
        {
            Calls.Add("launch " + (ticket?.Id ?? "without a ticket"));
            done();
        }
    }

    /// <summary>
    /// A failed request does not stop the flow: the launch still follows, with a null ticket, which
    /// the fake records as "launch without a ticket". The popup line is logged in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "launch t")]
    [InlineData(true, "launch without a ticket")]
    public void Opening_the_sub_menu_asks_the_review_service_for_a_ticket_then_launches_its_flow(bool fail, string launch)
    {
        var reviews = new Reviews { Fail = fail };
        using var app = new AppRun(launchesBefore: 1, prepareWorld: w => w.Services.Register<IReviewService>(reviews)).ToHome();
        app.InSubMenu(land: 0);

        Assert.Equal(["request", launch], reviews.Calls);
        Assert.Contains("info: showing review popup", app.Log.Lines);
    }

    /// <summary>
    /// A tap must leave the card up and the screen blocked, a long hold opens the store page and
    /// removes the card, and the close button removes it without opening anything.
    /// </summary>
    [Theory]
    [InlineData("tap", null)]
    [InlineData("hold", "https://store.example/playtrain")]
    [InlineData("close", null)]
    public void The_review_card_opens_the_store_page_only_after_a_grown_up_holds_its_star(string action, string? opened)
    {
        var browser = new RecordingLinkOpener();
        using var app = new AppRun(launchesBefore: 1, prepareWorld: w => w.Services.Register<ILinkOpener>(browser)).ToHome();
        app.InSubMenu(land: 0);
        AppSettings.Of(app.World).Links.storeWebAddress = "https://store.example/playtrain";
        ReviewPrompt.Show(app.World);
        app.World.Step();
        Assert.True(app.Game.disableClickOnScreen);

        // Taken while the card is still showing, since a hold or the close button removes it.
        var star = app.Named("RateNowButton").GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;
        if (action == "tap") app.Input.Tap(star);
        if (action == "hold") app.Input.Hold(star, 2.1);
        if (action == "close") app.Tap(app.Named("ReviewPrompt").Transform.Find("ReviewPanel")!.Find("Card")!.Find("CloseButton")!.GameObject);
        app.World.StepSeconds(0.1);

        Assert.Equal(opened == null ? [] : [opened], browser.Opened);
        // The card and the click block go together: after a tap both remain, after a hold or a
        // close both are gone. A block that outlived its card would leave the game deaf to
        // touches.
        Assert.Equal(action != "tap", app.World.Find("ReviewPrompt") == null);
        Assert.Equal(action == "tap", app.Game.disableClickOnScreen);
    }
}
