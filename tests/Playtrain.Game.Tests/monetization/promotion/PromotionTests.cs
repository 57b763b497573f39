/*
 * Checks how the app fetches its in-house promotion from a local HTTP server, stores it and shows
 * it on the home screen. Launch writes the settings and an optional saved game before the app
 * starts, and Settle then steps frames until fetching ends, so it has to run before any result is
 * read. An even launch asks the server for the list, whose text gives a number, a file id and an
 * optional address; an odd launch goes by what the saved game holds. The picture is kept in the
 * data directory under a name made by PromotionCache. Later tests return home to see the promotion
 * shown, acted on or held back.
 */
using System.Diagnostics;
using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.GateAnalytics;
using SkiaSharp;

namespace Playtrain.Game.Tests.Promotion;

public class PromotionTests
{
    /// <summary>
    /// Used both as the file id, which names the picture on the server, and as the id at the end of
    /// a store address.
    /// </summary>
    private const string Kite = "com.maker.kite";
    private const string StorePage = "https://store.example/details?id=";
    private static readonly byte[] KitePicture = Png(60, 30);

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes are copied out before the encoded data is disposed at the end of the method.
        return data.ToArray();
    }

    /// <summary>
    /// A launch with the server's promotion folder in the settings file; the record counts <paramref name="launchesBefore"/>.
    /// Requests time out after <paramref name="timeout"/>, by default a minute so that a busy machine never trips it.
    /// </summary>
    private static AppRun Launch(LocalHttpServer server, int launchesBefore = 1, GameData? saved = null, Action<string>? prepareData = null,
        TimeSpan? timeout = null, RecordingLinkOpener? browser = null, AdsSwitch? ads = null) =>
        new(launchesBefore: saved == null ? launchesBefore : 0, prepareData: dir =>
        {
            // Written before the app is built, because the launch reads the server's address from
            // it. The store prefix is what an opened promotion's address is later built on.
            File.WriteAllText(Path.Combine(dir, AppSettings.FileName),
                JsonSerializer.Serialize(new Dictionary<string, string> { ["uRL"] = Folder(server), ["storePagePrefix"] = StorePage }));
            // With a saved game the launch count comes from its timesPlayed, and launchesBefore is
            // passed as 0. A saved count of 2 therefore makes this the third launch.
            if (saved != null) File.WriteAllBytes(Path.Combine(dir, SaveFile.FileName), GameDataSerializer.Serialize(saved));
            // Runs last, so a test can add to or overwrite what was written above.
            prepareData?.Invoke(dir);
        }, prepareWorld: w =>
        {
            // Set while the world is being prepared, since requests begin with the launch and
            // would otherwise run under the default time-out.
            w.Web.Timeout = timeout ?? TimeSpan.FromMinutes(1);
            if (browser != null) w.Services.Register<ILinkOpener>(browser);
            if (ads != null) w.Services.Register(ads);
        });

    /// <summary>
    /// Runs the app's frames until the promotion has fetched all it will (the server answers on other threads). The
    /// wall-clock bound only keeps a broken build from hanging the run.
    /// </summary>
    private static void Settle(AppRun app)
    {
        var safetyNet = Stopwatch.StartNew();
        do
        {
            // At least one frame runs before the flag is looked at. The short sleep gives the
            // server's threads time to answer.
            app.World.Step();
            Thread.Sleep(2);
        }
        while (app.Game.inhouseAds!.IsFetching && safetyNet.Elapsed < TimeSpan.FromMinutes(1));
        // The loop also ends when the time is up, so this tells a finished fetch from an abandoned
        // one.
        Assert.False(app.Game.inhouseAds.IsFetching, "the promotion was still fetching after a minute");
        app.World.StepSeconds(0.2);
    }

    /// <summary>The promotion folder's address on <paramref name="server"/>, as the settings file gives it.</summary>
    private static string Folder(LocalHttpServer server) => server.BaseUrl + "promo/";

    /// <summary>
    /// The cache name is derived from the picture's full address, so it has to be put together just
    /// as the app does it: folder, file id, then the extension.
    /// </summary>
    private static string CacheOf(AppRun app, LocalHttpServer server, string fileId) =>
        PromotionCache.PathFor(app.DataDirectory, Folder(server) + fileId + ".png");

    /// <summary>
    /// Without an address, or with an empty one after the second semicolon, a market address is
    /// made from the file id. Each rejected list leaves the number at 0 and the address null. The
    /// last two columns differ because a list with too few fields is ignored without a log line
    /// being required here.
    /// </summary>
    public static TheoryData<string, string?, int, string?, string?> Lists => new()
    {
        // list answer ("404", "slow", "huge" or the text), stored number, stored address, a log line the run writes
        { "7;com.maker.kite", "ready", 7, "market://details?id=com.maker.kite", null },
        { "8;com.maker.kite;https://maker.example/kite", "ready", 8, "https://maker.example/kite", null },
        { "9;com.maker.kite;\n", "ready", 9, "market://details?id=com.maker.kite", null },
        { "", null, 0, null, null },
        { "just one field", null, 0, null, null },
        { "seven;com.maker.kite", null, 0, null, "Either Text file is not present or Data is not correct in the file 'seven' is not a promotion number" },
        { "404", null, 0, null, "HTTP 404" },
        { "slow", null, 0, null, "timed out" },
        { "huge", null, 0, null, "larger than the limit of 4096 bytes" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_from_the_server_stores_a_promotion_and_its_picture_or_is_logged_and_ignored(string answer, string? ready, int number, string? address, string? logged)
    {
        using var server = new LocalHttpServer();
        var list = "/promo/" + "android_Floopa_Interstitial.txt";
        switch (answer)
        {
            // Nothing is put on the server, so the path has no answer and gives a 404.
            case "404": break;
            case "slow": server.Put(list, System.Text.Encoding.UTF8.GetBytes("7;" + Kite), delayMs: LocalHttpServer.Never); break;
            // The text comes to 17 + 5000 = 5017 bytes, over the limit of 4096. Its first two
            // fields are valid, so only the size can be the reason for refusing it.
            case "huge": server.Put(list, "7;" + Kite + ";" + new string('x', 5000)); break;
            default: server.Put(list, answer); break;
        }
        // The picture is served in every case, so where it is missing afterwards the list must be
        // the cause.
        server.Put("/promo/" + Kite + ".png", KitePicture);

        // Only the server that never answers meets a short time-out; the others get a minute however busy the machine is.
        var app = Launch(server, timeout: answer == "slow" ? TimeSpan.FromMilliseconds(400) : null);
        Settle(app);

        var data = app.Game.gameData;
        Assert.Equal((number, address), (data.inHouseAdNumber, data.inHouseAdURL));
        Assert.Equal(ready != null, app.Game.isInHouseAdReady && app.Game.inhouseAds!.HasPicture);
        // A rejected list must not lead to a picture download either.
        Assert.Equal(ready != null, File.Exists(CacheOf(app, server, Kite)));
        if (logged != null) Assert.Contains(app.Log.Lines, l => l.Contains(logged));
        // Read back through a new SaveFile, which shows that the number reached the disk and not
        // only the running game.
        if (number > 0) Assert.Equal(number, new SaveFile(app.DataDirectory, new RecordingLog()).Load().inHouseAdNumber);
    }

    [Fact]
    public void The_servers_words_reach_the_log_only_as_printable_text()
    {
        using var server = new LocalHttpServer();
        // The first field holds an escape character and a line break. It is no number, so it gets
        // quoted in the log message, which is the way server text reaches the log.
        server.Put("/promo/android_Floopa_Interstitial.txt", "\u001b[2J\n[error] savedGame.dat is corrupt, delete it;" + Kite);

        var app = Launch(server);
        Settle(app);

        Assert.Contains(app.Log.Lines, l => l.Contains("\\u001b[2J\\u000a[error] savedGame.dat is corrupt") && l.Contains("is not a promotion number"));
        Assert.DoesNotContain(app.Log.Lines, l => l.Any(char.IsControl));
        Assert.DoesNotContain(app.Log.Lines, l => l.StartsWith("error: savedGame.dat"));
    }

    [Fact]
    public void A_picture_download_cut_off_by_a_kill_leaves_no_temporary_file_past_the_next_launch()
    {
        using var server = new LocalHttpServer();
        // The name is built around the cache's own name for this picture, with a leading dot and a
        // .tmp ending, so the launch can recognise it as a leftover.
        var stray = "." + PromotionCache.FileName(Folder(server) + Kite + ".png") + ".999999999.0123456789abcdef0123456789abcdef.tmp";

        var app = Launch(server, prepareData: dir => File.WriteAllBytes(Path.Combine(dir, stray), [0x89, 0x50]));
        Settle(app);

        Assert.False(File.Exists(Path.Combine(app.DataDirectory, stray)));
    }

    /// <summary>
    /// The three rows fail at different points: the content is no PNG, it starts as one but ends
    /// too early, or there is no file at all.
    /// </summary>
    public static TheoryData<string, string> BadPictures => new()
    {
        { "an error page", "not a PNG picture" },
        { "a cut-off PNG", "damaged" },
        { "404", "HTTP 404" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_picture_that_is_not_a_whole_png_is_not_shown_and_not_kept(string picture, string logged)
    {
        using var server = new LocalHttpServer();
        server.Put("/promo/android_Floopa_Interstitial.txt", "7;" + Kite);
        if (picture == "an error page") server.Put("/promo/" + Kite + ".png", "<html>Not found</html>");
        // Half of a real picture keeps a proper beginning, so looking at the start of the file is
        // not enough to refuse it.
        if (picture == "a cut-off PNG") server.Put("/promo/" + Kite + ".png", KitePicture[..(KitePicture.Length / 2)]);

        var app = Launch(server);
        Settle(app);

        Assert.Contains(app.Log.Lines, l => l.Contains(logged));
        Assert.False(app.Game.isInHouseAdReady);
        Assert.False(app.Game.inhouseAds!.HasPicture);
        // Searching by prefix catches a rejected picture under whatever cache name it might have
        // been given.
        Assert.Empty(Directory.GetFiles(app.DataDirectory, PromotionCache.Prefix + "*"));
    }

    /// <summary>
    /// In the first row the dots are resolved in the address: one step up leaves /promo/ and the
    /// second has nowhere further to go, giving /escape.png. In the second the id is simply
    /// appended to the folder, hence the double slash.
    /// </summary>
    [Theory]
    [InlineData("../../escape", "/escape.png")]
    [InlineData("/tmp/absolute", "/promo//tmp/absolute.png")]
    public void A_file_id_that_looks_like_a_path_is_kept_under_a_name_of_its_own_inside_the_data_directory(string fileId, string servedAt)
    {
        using var server = new LocalHttpServer();
        server.Put("/promo/android_Floopa_Interstitial.txt", "7;" + fileId);
        server.Put(servedAt, KitePicture);

        var app = Launch(server);
        Settle(app);

        // The picture must really have arrived, or the checks on where it was written would prove
        // nothing.
        Assert.True(app.Game.inhouseAds!.HasPicture);
        var kept = Assert.Single(Directory.GetFiles(app.DataDirectory, PromotionCache.Prefix + "*"));
        // The name consists of the prefix and 32 hex digits, so no part of the file id ends up in
        // the path.
        Assert.Matches("^promotion-[0-9a-f]{32}\\.png$", Path.GetFileName(kept));
        // Only the last part of the id is kept, such as escape.png, and looked for in the places a
        // literal use of the id could have reached.
        var name = Path.GetFileName(fileId) + ".png";
        foreach (var outside in new[] { Path.GetDirectoryName(app.DataDirectory)!, Path.GetTempPath(), "/tmp" })
            Assert.False(File.Exists(Path.Combine(outside, name)), $"{name} was written to {outside}");
    }

    [Fact]
    public void The_same_number_again_after_a_grown_up_declined_stays_silent()
    {
        using var server = new LocalHttpServer();
        server.Put("/promo/android_Floopa_Interstitial.txt", "7;" + Kite);
        server.Put("/promo/" + Kite + ".png", KitePicture);

        // One earlier launch makes this the second, so the list is fetched. It brings the number 7
        // that is already stored and marked as acted on.
        var app = Launch(server, saved: new GameData { timesPlayed = 1, inHouseAdNumber = 7, inHouseFileId = Kite, isInHouseAdClicked = true });
        Settle(app);

        Assert.True(app.Game.gameData.isInHouseAdClicked);
        // The known number ends the matter before the picture is requested. A new number would be
        // needed to bring a promotion back.
        Assert.False(server.Requests.ContainsKey("/promo/" + Kite + ".png"));
        Assert.False(app.Game.isInHouseAdReady);
    }

    [Fact]
    public void An_odd_launch_reuses_the_stored_promotion_and_a_damaged_kept_picture_is_fetched_again()
    {
        using var server = new LocalHttpServer();
        server.Put("/promo/" + Kite + ".png", KitePicture);
        // Filled in by the prepareData callback below, where the data directory first becomes
        // known, and used again at the end to read the same file.
        var damaged = "";
        // The stored count of 2 makes this launch the third, an odd one, so number, file id and
        // address all have to come from the saved game.
        var app = Launch(server, saved: new GameData { timesPlayed = 2, inHouseAdNumber = 7, inHouseFileId = Kite, inHouseAdURL = "market://details?id=" + Kite },
            prepareData: dir => File.WriteAllText(damaged = PromotionCache.PathFor(dir, Folder(server) + Kite + ".png"), "garbage"));
        Settle(app);

        Assert.Equal(3, app.Game.gameData.timesPlayed);
        Assert.False(server.Requests.ContainsKey("/promo/android_Floopa_Interstitial.txt"));
        Assert.Contains(app.Log.Lines, l => l.Contains("is unusable"));
        // The fresh download replaces the damaged file under the same name, so the next launch
        // finds a good picture.
        Assert.Equal(KitePicture, File.ReadAllBytes(damaged));
    }

    /// <summary>
    /// The list gives no address, so the stored one is a market address. Opening it must lead to
    /// the web store page instead: the prefix from the settings followed by the id. Declining opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("OpenButton", StorePage + Kite)]
    [InlineData("NeverButton", null)]
    public void On_the_second_return_home_the_promotion_shows_and_a_grown_up_acts_on_it_for_good(string button, string? opened)
    {
        using var server = new LocalHttpServer();
        server.Put("/promo/android_Floopa_Interstitial.txt", "7;" + Kite);
        server.Put("/promo/" + Kite + ".png", KitePicture);
        var browser = new RecordingLinkOpener();
        var app = Launch(server, browser: browser);
        Settle(app);
        app.ToHome();

        // The session counter is static and set by hand to save two real trips. It must be in
        // place before the home scene loads, because that is when the promotion is decided on.
        GameManager.timePlayedInSingleSession = 2;
        app.World.LoadScene(SceneTable.Home);
        app.World.Step();
        var canvas = app.Named("InHouseCanvas");
        Assert.True(app.Shows(app.Game.inhouseAds!.adImage!.TextureKey));
        Assert.True(app.Game.disableClickOnScreen);

        // Both buttons answer to a hold and not to a tap, so the press lasts 2.1 seconds.
        app.Input.Hold(canvas.Transform.Find(button)!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center, 2.1);
        app.World.Step();

        Assert.Null(app.World.Find("InHouseCanvas"));
        Assert.False(app.Game.disableClickOnScreen);
        Assert.Equal(opened == null ? [] : [opened], browser.Opened);
        // Opening and declining both set this flag, and it is read from the disk because the
        // choice has to outlast the session.
        Assert.True(new SaveFile(app.DataDirectory, new RecordingLog()).Load().isInHouseAdClicked);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_ads_off_in_the_settings_or_by_the_host_the_promotion_never_shows(bool forcedOff, bool switchedOff)
    {
        using var server = new LocalHttpServer();
        server.Put("/promo/android_Floopa_Interstitial.txt", "7;" + Kite);
        server.Put("/promo/" + Kite + ".png", KitePicture);
        var app = Launch(server, ads: new AdsSwitch { ForcedOff = forcedOff });
        // The grown-up's choice is stored after the launch, so this case also covers ads being
        // turned off while the app is running.
        if (switchedOff) AdsSwitch.SetChosen(app.World, on: false);
        Settle(app);
        app.ToHome();

        // Covers odd returns, which would show an interstitial, as well as the second, on which
        // the promotion would appear.
        foreach (var returns in new[] { 1, 2, 3, 4 })
        {
            GameManager.timePlayedInSingleSession = returns;
            app.World.LoadScene(SceneTable.Home);
            app.World.Step();
            // The promotion has been fetched and is ready, so its absence is down to the switch
            // and not to a failed download.
            Assert.True(app.Game.isInHouseAdReady);
            Assert.Null(app.World.Find("InHouseCanvas"));
            Assert.Null(app.World.Find("HouseInterstitial"));
            Assert.False(app.Game.disableClickOnScreen);
        }
    }
}
