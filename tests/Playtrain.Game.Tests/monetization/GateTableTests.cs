/*
 * Checks the gate table from two sides. Reflection confirms that each target's class and operation
 * exist in the app's assembly, because the table refers to them by name and the compiler cannot
 * catch a rename. Then a running home screen is used to hold real buttons for just over two
 * seconds and compare the visible effects with an expected line of text. Link openers and the
 * clipboard are replaced by recorders, so no browser opens.
 */
using System.Reflection;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.GateAnalytics;

public class GateTableTests
{
    public static TheoryData<GateTarget> Targets()
    {
        var data = new TheoryData<GateTarget>();
        foreach (var t in GateTable.Targets) data.Add(t);
        // Icon targets are built on demand from an app number, so one sample is added to those
        // listed in the table.
        data.Add(GateTable.OtherAppIcon(3));
        return data;
    }

    // The app's own component classes, not the tests' stand-ins.
    private static List<Type> AppComponents(string name) =>
        [.. typeof(GameManager).Assembly.GetTypes().Where(t => t.Name == name && typeof(Component).IsAssignableFrom(t))];

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_gate_target_names_a_real_class_and_an_operation_it_has(GateTarget target)
    {
        var types = AppComponents(target.TypeName);
        // Exactly one component class may carry the name; a second one in another namespace would
        // fail here as well.
        var type = Assert.Single(types);
        // A target without an argument needs a method with no parameters, and one with an argument
        // needs a single parameter that accepts that value. A target carrying true, for example,
        // matches a public method taking a bool.
        var arity = target.Argument == null ? 0 : 1;
        var operations = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == target.Operation && m.GetParameters().Length == arity
                && (target.Argument == null || m.GetParameters()[0].ParameterType.IsInstanceOfType(target.Argument)));
        Assert.True(operations.Any(), $"{type.Name} has no public {target.Operation}({target.Argument?.GetType().Name})");
    }

    [Fact]
    public void Every_gated_button_of_the_home_screen_has_an_action_and_settings_opens_after_the_hold()
    {
        using var app = new AppRun(launchesBefore: 1).ToHome();
        // Inactive objects are included because many gated buttons sit on panels that are closed
        // when the home screen opens.
        var gates = app.World.FindObjectsOfType<GateButton>(includeInactive: true);
        Assert.NotEmpty(gates);
        Assert.All(gates, g => Assert.True(g.buttonId is GateButton.ExitButton or 5 || GateTable.Of(g.buttonId) != null, $"{g.Name} has gate id {g.buttonId}, which does nothing"));

        app.Input.Hold(app.Named("SettingsButton").GetComponent<RectTransform>()!.ScreenRect.Center, 2.1);
        app.World.Step();
        Assert.True(app.Named("SettingPanel").ActiveInHierarchy);
    }

    private const string Store = "https://store.example/details?id=";

    /// <summary>
    /// The third text lists the effects in the order in which the test collects them, so a new row
    /// must keep that order: opened, rated, never, prompt closed, copied, more games shown.
    /// </summary>
    public static TheoryData<string, string, string> HomeButtons => new()
    {
        // the pop-up the button sits on, the button, what a grown-up sees after holding it
        { "RatePanel", "RateNowButton", "opened " + Store + "com.maker.playtrain, rated, prompt closed" },
        { "RatePanel", "NeverButton", "never, prompt closed" },
        { "MenuPanel", "ShareButton", "copied Try this fun learning game for little ones: https://store.example/playtrain" },
        { "MenuPanel", "VideosButton", "opened https://videos.example/channel" },
        { "MenuPanel", "FollowUsButton", "opened https://social.example/playtrain" },
        { "MenuPanel", "MoreGamesButton", "more games shown" },
        { "MoreAppsCanvas", "App3Button", "opened " + Store + "com.maker.kite&referrer=utm_source%3DPlaytrain%26utm_term%3DMoreAppsSection" },
        { "MoreAppsCanvas", "AllGamesButton", "opened https://maker.example/apps" },
        { "MoreAppsCanvas", "VideosButton", "opened the playlist or the channel" },
    };

    private sealed class Clipboard : Playtrain.Game.App.Home.IClipboard
    {
        public string? Text;
        /// <summary>
        /// Stores the text and reports success for anything but null.
        /// </summary>
        public bool SetText(string text) => (Text = text) != null;
    }

    [Theory]
    [MemberData(nameof(HomeButtons))]
    public void Each_grown_up_button_of_the_home_screen_acts_after_the_two_second_hold(string panel, string button, string seen)
    {
        var browser = new RecordingLinkOpener();
        var clipboard = new Clipboard();
        // The settings give each button its own address, so the opened link shows which setting
        // was used. App3Button takes the third entry of otherAppAddresses: its id, com.maker.kite,
        // is taken out of the market address and put behind storePagePrefix.
        using var app = new AppRun(launchesBefore: 1, prepareData: dir => File.WriteAllText(Path.Combine(dir, AppSettings.FileName), $$"""
            {"storePagePrefix": "{{Store}}", "storeAppAddress": "market://details?id=com.maker.playtrain", "storeWebAddress": "https://store.example/playtrain",
             "videoChannelAddress": "https://videos.example/channel", "videoPlaylistAddress": "https://videos.example/playlist",
             "socialWebAddress": "https://social.example/playtrain", "moreAppsAddress": "https://maker.example/apps",
             "otherAppAddresses": [null, "", "market://details?id=com.maker.kite"]}
            """), prepareWorld: w =>
        {
            w.Services.Register<Playtrain.Game.App.Home.ILinkOpener>(browser);
            w.Services.Register<Playtrain.Game.App.Home.IClipboard>(clipboard);
        }).ToHome();
        var home = Playtrain.Game.App.Home.HomeController.Of(app.World)!;
        if (panel == "RatePanel") home.ShowRateUsCanvas(true);
        if (panel == "MenuPanel") home.ShowMenu(true);
        if (panel == "MoreAppsCanvas") home.ShowMoreAppsCanvas(true);
        app.World.Step();
        // The search starts at the panel's own card because a button name can occur twice: both
        // MenuPanel and MoreAppsCanvas have a VideosButton.
        var target = app.Named(panel).Transform.Find("Card")!.Find(button)!;

        app.Input.Hold(target.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center, 2.1);
        app.World.Step();

        var data = app.Game.gameData;
        // Each effect that took place adds a phrase, so an unwanted extra, such as a rating saved
        // by the "never" button, changes the joined text and fails the row.
        var facts = new List<string>();
        // The more-apps canvas's videos button picks the playlist or the channel by chance
        if (browser.Opened.Count > 0)
            facts.Add("opened " + (panel == "MoreAppsCanvas" && browser.Opened.Single() is "https://videos.example/playlist" or "https://videos.example/channel"
                ? "the playlist or the channel" : browser.Opened.Single()));
        if (data.isRateUs) facts.Add("rated");
        if (data.isRateUsNever) facts.Add("never");
        // Looked at for the rate prompt alone, since on the other rows that panel was not opened
        // by the test and being closed would mean nothing.
        if (panel == "RatePanel" && !home.rateUsPanel!.ActiveSelf) facts.Add("prompt closed");
        if (clipboard.Text != null) facts.Add("copied " + clipboard.Text);
        if (panel != "MoreAppsCanvas" && home.moreAppsCanvas!.ActiveSelf) facts.Add("more games shown");
        Assert.Equal(seen, string.Join(", ", facts));
    }
}
