using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Engine.Web;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The home controller. Each time the home scene opens it decides what greets the player: on the first arrival of a
/// run the first-run welcome (first launch) or the stored audio flags; on a return from the sub-menu the rate prompt,
/// the in-house promotion or an interstitial, by the count of returns in this run. It owns the home scene's panels,
/// and its class-wide <see cref="instance"/> carries the celebration templates and counters that games share, also
/// after the home scene is gone.
/// </summary>
public sealed class HomeController : Component
{
    /// <summary>Camera size (half height, world units) on narrow screens (see <see cref="NarrowScreen"/>), so the whole train fits.</summary>
    public const float NarrowOrthographicSize = 6.5f;

    /// <summary>The current home controller; stays readable (with its templates) after the home scene unloads.</summary>
    public static HomeController? instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ClassWide<HomeController?> InstanceValue = new((HomeController?)null);

    /// <summary>Games completed in the window puzzle.</summary>
    public static int matchGameCounter
    {
        get => MatchGameCounterValue.Value;
        set => MatchGameCounterValue.Value = value;
    }

    private static readonly ClassWide<int> MatchGameCounterValue = new(0);

    // Celebrations that games copy: the first falling-object shower, the spark star and the big spark star.
    public List<Template> fallingObjects = new();
    public Template? sparkStar;
    public Template? bigSparkStar;

    /// <summary>The home scene's message panel, handed to the game manager at start.</summary>
    public GameObject? notificationPanel;

    // Panels of the home scene, each shown over a raised touch block.
    public GameObject? SettingPanel, MenuPanel, rateUsPanel, moreAppsCanvas;

    /// <summary>The badge on the more-apps button, hidden once the more-apps canvas was opened.</summary>
    public GameObject? moreAppsNotification;

    /// <summary>The grown-up gate's countdown panel; hidden when the rate prompt opens.</summary>
    public GameObject? textPanel;

    public Button? rateButton, moreAppButton;

    /// <summary>The home train, whose arrival sound starts once the sound switch has been read.</summary>
    public TrainWagonManager? train;

    /// <summary>The first-run welcome screen; <see cref="ShowWelcomeCanvas"/> keeps the copy that is showing.</summary>
    public Template? welcomeCanvas;

    /// <summary>The address the more-apps button opens; replaced by the fetched link (see <see cref="LoadLink"/>).</summary>
    public string MOREAPPS = "";

    /// <summary>Outside addresses of the grown-up buttons; all empty (nothing opens) until the maker's are set.</summary>
    public HomeLinks links = new();

    private GameObject? _welcomeCopy;

    /// <summary>The welcome copy now showing, or null.</summary>
    public GameObject? WelcomeCopy => _welcomeCopy is { IsDestroyed: false } w ? w : null;

    /// <summary>The home controller of <paramref name="world"/>, or null (the class-wide instance may belong to another).</summary>
    public static HomeController? Of(World world) =>
        Singleton.IsLive(instance, world) ? instance : world.FindObjectsOfType<HomeController>(includeInactive: true).FirstOrDefault(m => Singleton.IsLive(m, world));

    protected override void Awake()
    {
        if (!Singleton.Claim(InstanceValue, this)) Destroy(GameObject);
    }

    protected override void Start()
    {
        World.Log.Info("SceneManager start..");
        StartCoroutine(LoadLink());
        NarrowScreen.Apply(World, NarrowOrthographicSize);

        var game = Managers.Game(World);
        if (game == null)
        {
            World.Log.Error("SceneManager: no game manager; the home screen runs without its arrival rules");
            return;
        }
        game.Requests.Current = game.Requests.Current with { Scene = Games.SceneTable.Home };
        game.notificationPanel = notificationPanel;
        rateUsPanel?.SetActive(false);

        var returns = GameManager.timePlayedInSingleSession;
        if (returns != 0) ReturnArrival(game, returns);
        else FirstArrival(game);

        InitializeSound();
        PlayArrivalSounds(firstArrival: returns == 0);
        ShowRateButton();
    }

    // Only now is the sound switch read, so the screen's own sounds go through the sound manager from here: the
    // meadow's birds (first source) every visit, the start jingle (second source) on the first arrival, the train.
    private void PlayArrivalSounds(bool firstArrival)
    {
        var sources = GetComponents<AudioSource>();
        if (sources.Count > 0) Managers.PlaySfx(World, sources[0]);
        if (firstArrival && sources.Count > 1) Managers.PlaySfx(World, sources[1]);
        train?.PlayTrainSound();
    }

    private void ReturnArrival(GameManager game, int returns)
    {
        var sources = GetComponents<AudioSource>();
        if (sources.Count > 1) sources[1].Stop();
        game.Requests.Current = game.Requests.Current with { Scene = Games.SceneTable.Home };
        game.disableClickOnScreen = false;

        var data = game.gameData;
        var rated = false;
        if (data.timesPlayed >= 3 && !data.isRateUs && !data.isRateUsNever && (Random.Range(1, 4) == 1 || data.timesPlayed == 3))
        {
            ShowRateUsCanvas(true);
            rated = true;
        }

        var promoted = false;
        var promotion = game.GetComponent<IInHousePromotion>();
        // The promotion is an ad too: the grown-up's ads switch and the host's no-ads option keep it away.
        if (!rated && !data.isInHouseAdClicked && game.isInHouseAdReady && promotion is { HasPicture: true } && returns % 2 == 0 && AdsSwitch.IsOn(World))
        {
            World.Log.Info($"Return {returns}: showing the in-house promotion");
            promotion.ShowInHouseAdCanvas();
            promoted = true;
        }

        if (!rated && !promoted && returns % 2 != 0)
        {
            World.Log.Info($"Return {returns}: offering the interstitial");
            game.adManager?.Showinterstitial();
        }
    }

    private void FirstArrival(GameManager game)
    {
        var data = game.gameData;
        World.Log.Info("PlayCount: " + data.timesPlayed);
        if (data.timesPlayed == 1 && game.isFirstTime)
        {
            data.balloonSize = 1;
            game.isFirstTime = false;
            data.isSoundOn = true;
            data.isMusicOn = true;
            game.SaveGameData();
            World.Log.Info("IsSoundOn: " + data.isSoundOn);
            ShowWelcomeCanvas();
        }
        else SetSettingsForGameLoad();
    }

    // The sound manager's start-of-screen step: the switches from the record, background music when music is on.
    private void InitializeSound() => Managers.Sound(World)?.Initialize();

    // ---- panels ----

    /// <summary>Shows or hides the settings panel; the touch block follows it.</summary>
    public void ShowSetting(bool status) => ShowPanel(SettingPanel, status);

    /// <summary>Shows or hides the menu panel; the touch block follows it.</summary>
    public void ShowMenu(bool status) => ShowPanel(MenuPanel, status);

    /// <summary>Shows or hides the more-apps canvas and clears its badge.</summary>
    public void ShowMoreAppsCanvas(bool status)
    {
        ShowPanel(moreAppsCanvas, status);
        moreAppsNotification?.SetActive(false);
    }

    /// <summary>Shows or hides the rate prompt and hides the gate's countdown.</summary>
    public void ShowRateUsCanvas(bool status)
    {
        ShowPanel(rateUsPanel, status);
        textPanel?.SetActive(false);
    }

    private void ShowPanel(GameObject? panel, bool status)
    {
        panel?.SetActive(status);
        var game = Managers.Game(World);
        if (game == null) return;
        game.touchBlock.Set((object?)panel ?? this, status); // a shown panel holds the block until it is hidden
        Managers.PlaySfx(World, game.gameCloseSound);
    }

    /// <summary>Shows a copy of the welcome screen (which holds the touch block while up) over the main camera.</summary>
    public void ShowWelcomeCanvas()
    {
        // The welcome screen holds the touch block itself while it is up.
        if (welcomeCanvas == null)
        {
            World.Log.Error("SceneManager: no welcome screen template");
            return;
        }
        _welcomeCopy = Instantiate(welcomeCanvas);
        var canvas = _welcomeCopy.GetComponent<Canvas>();
        if (canvas != null) canvas.WorldCamera = World.Rendering.MainCamera;
    }

    /// <summary>Replaces the welcome screen by the settings panel.</summary>
    public void CloseWelcomeCanvas()
    {
        ShowSetting(true);
        var copy = WelcomeCopy;
        _welcomeCopy = null;
        if (copy != null) Destroy(copy);
        Managers.PlaySfx(World, Managers.Game(World)?.gameCloseSound);
    }

    /// <summary>Hides the rate button during the first two launches.</summary>
    public void ShowRateButton()
    {
        var game = Managers.Game(World);
        if (rateButton != null && game != null && game.gameData.timesPlayed <= 2) rateButton.GameObject.SetActive(false);
    }

    /// <summary>Opens scene <paramref name="sceneNum"/> through the game manager (next buttons of games use it too).</summary>
    public void LoadGameScene(int sceneNum) => Managers.Game(World)?.LoadGameScene(sceneNum);

    /// <summary>Applies the stored audio flags: music flipped off, or all audio paused.</summary>
    public void SetSettingsForGameLoad()
    {
        var game = Managers.Game(World);
        if (game == null) return;
        if (game.gameData.isMusicOff) game.StopBackgroundMusic();
        if (game.gameData.isMute) World.Audio.Paused = true;
    }

    // ---- rating, sharing and outside links (grown-up buttons) ----

    /// <summary>The home screen's rate button: opens the rate prompt.</summary>
    public void RateUsClick()
    {
        ShowRateUsCanvas(true);
        LogRatingEvent("rateappFromScreen");
        Managers.PlaySfx(World, rateButton?.GetComponent<AudioSource>());
    }

    /// <summary>"Rate now": remembers the choice, closes the prompt and opens the store page (the app form, else the web form).</summary>
    public void RateUsButtonClick()
    {
        RateUsSave();
        ShowRateUsCanvas(false);
        var opened = !string.IsNullOrWhiteSpace(links.storeAppAddress) && SafeLink.Open(World, links.storeAppAddress);
        if (!opened) GrownUpLink.Open(World, links.storeWebAddress);
        LogRatingEvent("rateappFromPopUp");
    }

    /// <summary>Marks the app as rated (saved once).</summary>
    public void RateUsSave()
    {
        var game = Managers.Game(World);
        if (game == null || game.gameData.isRateUs) return;
        game.gameData.isRateUs = true;
        game.SaveGameData();
    }

    /// <summary>"No, thanks": closes the prompt and ends the automatic prompts for good.</summary>
    public void RateUsNeverButtonClick()
    {
        ShowRateUsCanvas(false);
        var game = Managers.Game(World);
        if (game == null) return;
        game.gameData.isRateUsNever = true;
        game.SaveGameData();
        LogRatingEvent("rateNever");
    }

    public void ShowYoutube()
    {
        if (!GrownUpLink.Open(World, links.videoChannelAddress)) World.Log.Info("Error while opening youtube");
    }

    /// <summary>Opens the social page: in its app when installed, else on the web.</summary>
    public void FacebookClick()
    {
        if (CheckPackageAppIsPresent(HomeLinks.SocialAppPackage) || CheckPackageAppIsPresent(HomeLinks.SocialAppPackageOld))
            GrownUpLink.Open(World, links.socialAppAddress);
        else GrownUpLink.Open(World, links.socialWebAddress);
    }

    /// <summary>Whether an app with exactly this package name is installed; never on this platform.</summary>
    public bool CheckPackageAppIsPresent(string package) => false;

    /// <summary>
    /// Shares the app: the share text with the store's web address goes to the clipboard (this platform's way of
    /// handing text to another app), and a short notice tells the grown-up so.
    /// </summary>
    public void ShareText()
    {
        var text = HomeLinks.ShareText + links.storeWebAddress;
        World.Log.Info($"Share: {HomeLinks.ShareSubject} / {text}");
        var clipboard = World.Services.Find<IClipboard>();
        if (clipboard == null || !clipboard.SetText(text))
        {
            World.Log.Info("No clipboard to share through on this device");
            GrownUpLink.Notice(World, ShareFailedKey, "Sharing is not possible here");
            return;
        }
        GrownUpLink.Notice(World, ShareCopiedKey, "Copied! Paste it to share the game");
    }

    public const string ShareCopiedKey = "ShareCopied", ShareFailedKey = "ShareFailed";

    /// <summary>An icon of another app (1–17), or the more-apps page (18).</summary>
    public void AppAdClick(int appId)
    {
        if (appId >= 1 && appId <= links.otherAppAddresses.Length)
        {
            var address = links.otherAppAddresses[appId - 1];
            GrownUpLink.Open(World, string.IsNullOrWhiteSpace(address) ? address : address + HomeLinks.OtherAppReferrer);
        }
        else if (appId == HomeLinks.MoreAppsId) MoreAppsButtonClick();
    }

    /// <summary>Opens the more-apps page; the address the link file brought opens only on a host of the settings.</summary>
    public void MoreAppsButtonClick() => GrownUpLink.Open(World, MOREAPPS, fromServer: MOREAPPS != links.moreAppsAddress);

    /// <summary>Largest more-apps link file accepted, in bytes.</summary>
    public const int MaxLinkFileBytes = 4096;

    /// <summary>
    /// Fetches the more-apps link file (when an address is set and a network is there) into <see cref="MOREAPPS"/>;
    /// a final line break is dropped, so a file saved by an editor still opens.
    /// </summary>
    public IEnumerator LoadLink()
    {
        if (!SafeLink.IsWebAddress(links.moreAppsLinkFile, out var address)) yield break;
        if (World.Web.Reachability == Reachability.NotReachable && !address.IsLoopback) yield break;
        var request = World.Web.GetText(address.ToString(), MaxLinkFileBytes);
        yield return request;
        if (!request.Succeeded) yield break;
        MOREAPPS = request.Text.TrimEnd('\r', '\n');
        World.Log.Info(SafeLink.Printable(MOREAPPS));
    }

    private void LogRatingEvent(string name)
    {
        var timesPlayed = Managers.Game(World)?.gameData.timesPlayed ?? 0;
        if (Monetization.AnalyticsManager.Of(World) is { } analytics) analytics.LogRatingEvent(name, timesPlayed);
        else World.Log.Info($"analytics {name} timesplayed={timesPlayed}");
    }
}
