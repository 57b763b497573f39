/*
 * Runs the app with HouseAdNetwork as its ad network, so the ads are cards and strips for the
 * app's own games, drawn in the world and touched through simulated input. Entering a game puts up
 * the full-screen interstitial, and once that has closed the banner can be tested. The tests find
 * an ad by its object name, press, hold or wait, then check that it is gone, that the screen takes
 * clicks again and which scene the app is in. Which game is advertised depends on the play counts
 * in the preferences.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Home;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.Ads;

public class HouseAdTests
{
    /// <summary>
    /// The network is built from the world it will draw in, so it can only be registered once that
    /// world exists, before the launch makes its first request.
    /// </summary>
    private static AppRun Start(Action<string>? prepareData = null) =>
        new(launchesBefore: 1, prepareData: prepareData, prepareWorld: w => w.Services.Register<IAdNetwork>(new HouseAdNetwork(w)));

    /// <summary>
    /// Works only while an ad is on screen, as the tile is read from the live view.
    /// </summary>
    private static TileTable.Tile ShownTile(AppRun app) => app.World.FindObjectOfType<HouseAdView>()!.tile;

    [Fact]
    public void Entering_a_game_shows_an_unplayed_game_that_only_a_grown_ups_hold_on_play_opens_through_the_loading_screen()
    {
        var app = Start();
        app.Open(MonkeyChooseModule.Scene, gameIndex: 1);

        // A full-screen card of another game the child has not played, over a blocked screen
        Assert.NotNull(app.World.Find("HouseInterstitial"));
        // Kept now, because the view goes away with the ad and the checks after the loading screen
        // still need the tile.
        var tile = ShownTile(app);
        Assert.NotEqual(MonkeyChooseModule.Scene, tile.Scene);
        Assert.True(app.Shows(tile.Picture));
        Assert.True(app.Game.disableClickOnScreen);

        app.Input.Press(AppRun.Centre(app.Named("HouseInterstitial").Transform.Find("Card/PlayButton")!.GameObject));
        // The hold is checked part-way: at 1.5 seconds the countdown is still up, and the further
        // 0.55 brings it to 2.05, by which time the game must be opening.
        app.World.StepSeconds(1.5);
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Press for 1 Second to Open"));
        app.World.StepSeconds(0.55);
        app.Input.Release();
        Assert.Null(app.World.Find("HouseInterstitial"));
        Assert.True(app.Loading());
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);

        Assert.Equal(tile.Scene, app.World.CurrentScene);
        // The play time of 1 shows that coming in through an ad counts as playing, which also
        // stops the game from being advertised as unplayed.
        Assert.Equal(1, PlayerPref.GetPlayTime(app.World.Prefs, tile.PlayKey));
        // A tile with -1 names no particular game within its scene, so there is no index to
        // compare.
        if (tile.GameWithinScene != -1) Assert.Equal(tile.GameWithinScene, app.Game.Requests.Current.GameIndex);
        Assert.Equal(tile.Land, app.Game.Requests.Current.Character);
        Assert.Null(app.World.Find("HouseInterstitial")); // no second ad for the game the ad opened
    }

    [Theory]
    [InlineData("HouseInterstitial", "Card", true)]
    [InlineData("HouseInterstitial", "Sky", true)]
    [InlineData("HouseInterstitial", "Card/PlayButton", false)]
    [InlineData("HouseBanner", "Strip", true)]
    [InlineData("HouseBanner", "Strip/PlayButton", false)]
    public void A_childs_touch_on_an_ad_closes_it_and_gives_the_game_back_at_once(string ad, string part, bool closesOnPress)
    {
        var app = Start();
        app.Open(LetterTapModule.Scene, gameIndex: 1);
        // The interstitial covers the screen first, so the banner rows wait until it has closed by
        // itself.
        if (ad == "HouseBanner") app.World.StepSeconds(HouseAdView.InterstitialSeconds + 0.5);
        var target = app.Named(ad).Transform.Find(part)!.GameObject;
        // The sky is pressed in a corner, clear of the card
        var at = part == "Sky" ? new Vector2(60, 360) : AppRun.Centre(target);

        app.Input.Press(at);
        // Outside the play button the press itself closes the ad. On the button it must stay,
        // since the press may be the start of a grown-up's hold.
        Assert.Equal(closesOnPress, app.World.Find(ad) == null);
        // 0.3 seconds is far short of the hold that opens a game, so letting go of the play button
        // also just closes the ad.
        app.World.StepSeconds(0.3);
        app.Input.Release();

        Assert.Null(app.World.Find(ad));
        Assert.False(app.Game.disableClickOnScreen);
        Assert.False(app.Loading());
        // Waiting as long as a trip through the loading screen takes would reveal a scene change
        // that had been started unnoticed.
        app.World.StepSeconds(AppRun.ThroughLoadingScreen);
        Assert.Equal(LetterTapModule.Scene, app.World.CurrentScene);
    }

    [Fact]
    public void The_interstitial_closes_by_itself_after_five_seconds_and_frees_the_screen()
    {
        var app = Start();
        app.Open(LetterTapModule.Scene, gameIndex: 1);
        // The two waits straddle the limit: 0.2 seconds before it the ad is still there, 0.2
        // seconds after it the ad is gone.
        app.World.StepSeconds(HouseAdView.InterstitialSeconds - 0.2);
        Assert.NotNull(app.World.Find("HouseInterstitial"));

        app.World.StepSeconds(0.4);
        Assert.Null(app.World.Find("HouseInterstitial"));
        Assert.False(app.Game.disableClickOnScreen);
        Assert.Equal(LetterTapModule.Scene, app.World.CurrentScene);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_banner_keeps_to_the_bottom_tenth_of_the_right_corner_clear_of_the_frame_buttons_and_shows_a_game(int width, int height)
    {
        // Built directly because Start takes no screen size.
        using var app = new AppRun(launchesBefore: 1, width: width, height: height, prepareWorld: w => w.Services.Register<IAdNetwork>(new HouseAdNetwork(w)));
        app.Open(LetterTapModule.Scene, gameIndex: 1);
        app.World.StepSeconds(HouseAdView.InterstitialSeconds + 0.5);

        // The games lay out their play by the screen's height: the strip must stay as low at every shape
        var strip = app.Named("HouseBanner").Transform.Find("Strip")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Screen rectangles count y upwards from the bottom, so YMax is the strip's top edge. The
        // limit is a tenth of the height and a little slack: 79.2 pixels at a height of 720, 118.8
        // at 1080.
        Assert.True(strip.YMax <= 0.11f * height && strip.Y >= 0 && strip.XMax <= width && strip.X >= width / 2f, $"banner at {strip} on {width}x{height}");
        foreach (var button in new[] { "ExitButton", "ToggleButton" })
            Assert.False(strip.Overlaps(app.Named(button).GetComponent<RectTransform>()!.ScreenRect), $"the banner covers {button}");
        Assert.True(app.Shows(ShownTile(app).Picture));
    }

    [Fact]
    public void With_every_game_played_there_is_nothing_to_show()
    {
        var app = Start(prepareData: null);
        foreach (var t in TileTable.All) PlayerPref.SetPlayTime(app.World.Prefs, t.PlayKey, 1);
        // The launch loaded its ad before the games were marked as played. This request drops that
        // ad and gets no fill, so nothing is left to offer on entry.
        app.Game.adManager!.RequestInterstitial();
        app.Open(MonkeyChooseModule.Scene, gameIndex: 1);

        Assert.Null(app.World.Find("HouseInterstitial"));
        Assert.Null(app.World.Find("HouseBanner"));
        Assert.Contains("error: interstitial ad failed to load an ad with error : no fill: every game has been played", app.Log.Lines);
    }

    [Fact]
    public void No_picture_of_an_ad_nor_of_its_countdown_is_drawn_larger_than_its_own_pixels_on_a_1080_high_screen()
    {
        using var app = new AppRun(launchesBefore: 1, width: 1920, height: 1080, prepareWorld: w => w.Services.Register<IAdNetwork>(new HouseAdNetwork(w)));
        app.Open(MonkeyChooseModule.Scene, gameIndex: 1);
        var catalog = SpriteBook.Of(app.World).Catalog;
        // The press is never released, so the countdown is on screen together with the card when
        // the draw list is built.
        app.Input.Press(AppRun.Centre(app.Named("HouseInterstitial").Transform.Find("Card/PlayButton")!.GameObject));

        var drawn = new List<string>();
        foreach (var item in app.World.Rendering.BuildDrawList().Items)
        {
            // Keeps only textured interface images that belong to an ad; the game behind it is
            // drawn too but is not measured here.
            if (item.Kind != DrawKind.UiImage || item.TextureKey is not { } key || item.Owner?.GetComponentInParent<HouseAdView>() == null) continue;
            var source = catalog[key];
            // The length of the transform's row is the drawn width, even for a turned image. It is
            // divided by the source pixels used: half of a 256-pixel texture drawn 192 wide gives
            // 192 / 128 = 1.5, which fails.
            var across = new Vector2(item.Transform.M11, item.Transform.M12).Length() / (source.Width * item.Uv.Width);
            var down = new Vector2(item.Transform.M21, item.Transform.M22).Length() / (source.Height * item.Uv.Height);
            drawn.Add(key);
            Assert.True(Math.Max(across, down) <= 1.01f, $"{key} ({source.Width}x{source.Height}) is drawn {Math.Max(across, down):0.00} times its size");
        }
        // Without these two checks the loop would also pass if it had found no ad pictures at all.
        Assert.Contains(ShownTile(app).Picture, drawn);
        Assert.Contains(CountdownPanel.Picture, drawn);
    }
}
