using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Save;
using Playtrain.Game.Localization;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The persistent game state: the saved record, the touch block, the shared sounds and panels, and every scene change
/// (through the loading screen). Lives on the persistent app object of the start-up scene.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The sub-menu scene, where <see cref="Exit"/> returns from a game.</summary>
    public const int SubMenuScene = 23;

    /// <summary>Remote key of the toggle-interstitial divisor, and its value when absent.</summary>
    public const string InterstitialFilterKey = "FloopaInterstitialFilter";
    public const int InterstitialFilterDefault = 2;

    /// <summary>The one game manager of the running app.</summary>
    public static GameManager? instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ClassWide<GameManager?> InstanceValue = new((GameManager?)null);

    /// <summary>Returns made in this run: game → sub-menu and sub-menu → home each add 1. Not saved.</summary>
    public static int timePlayedInSingleSession
    {
        get => TimePlayedInSingleSessionValue.Value;
        set => TimePlayedInSingleSessionValue.Value = value;
    }

    private static readonly ClassWide<int> TimePlayedInSingleSessionValue = new(0);

    /// <summary>How often a letters/numbers version toggle offers an interstitial.</summary>
    public static int enableRemoteSettingInterstitialCounter
    {
        get => EnableRemoteSettingInterstitialCounterValue.Value;
        set => EnableRemoteSettingInterstitialCounterValue.Value = value;
    }

    private static readonly ClassWide<int> EnableRemoteSettingInterstitialCounterValue = new(4);

    // Wired in the start-up scene; frames and the home screen overwrite the panels with their own.
    public GameObject? notificationPanel;
    public GameObject? bannerAdPanel;
    public AudioSource? gameStartSound;
    public AudioSource? gameCloseSound;
    public AudioSource? gameBGSound;
    public AudioSource? cheerSound;
    public Template? loadingCanvas;

    public AdManager? adManager;

    /// <summary>The in-house promotion on the same object, or null.</summary>
    public AdInHouse? inhouseAds;
    public GameData gameData = new();

    /// <summary>
    /// True while the touch block is raised: touch handlers ignore touches and no scene load starts. Reading it asks
    /// <see cref="touchBlock"/>; setting it holds or lets go of the manager's own hold only (the start routine's, and
    /// tests'). Anything that shows on screen holds the block through <see cref="touchBlock"/> with itself as owner.
    /// </summary>
    public bool disableClickOnScreen
    {
        get => touchBlock.IsRaised;
        set => touchBlock.Set(OwnHold, value);
    }

    /// <summary>The touch block's holders; see <see cref="TouchBlock"/>.</summary>
    public TouchBlock touchBlock => _touchBlock ??= new TouchBlock(World.Time, World.Log);

    /// <summary>True from <see cref="LoadGameScene(SceneRequest)"/> until its loading screen is gone (with the old scene, or on failure).</summary>
    public bool IsLoading => _loadingScreen is { IsDestroyed: false, IsDestroyPending: false };

    public bool isInHouseAdReady;
    public bool isFirstTime;

    private IRemoteSettings? _remote;
    private TouchBlock? _touchBlock;
    private SceneRequests? _requests;
    private GameObject? _loadingScreen;
    private const string OwnHold = "the game manager";

    // Whether this copy won the claim at creation. The class-wide instance may since point into another world (a
    // second world made while this one lives), which must not stop this world's start routine.
    private bool _claimed;

    protected override void Awake()
    {
        if (!Singleton.Claim(InstanceValue, this))
        {
            World.Destroy(GameObject);
            return;
        }
        _claimed = true;
        DataHelper.Load(World, this);
        adManager = GetComponent<AdManager>();
        HideBanner();
        _remote = World.Services.GetOrAdd<IRemoteSettings>(() => new LocalRemoteSettings(World.Paths.PersistentDataPath, World.Log));
        _remote.Updated += RemoteSettingsUpdated;
        RemoteSettingsUpdated();
        Requests.Current = Requests.Current with { Scene = Games.SceneTable.StartUp };
    }

    protected override void Start()
    {
        if (!_claimed) return;
        StartCoroutine(StartRoutine());
    }

    // Holders that left the screen this frame lower the block now, so its log shows when it really fell.
    protected override void LateUpdate() => _touchBlock?.Refresh();

    protected override void OnDestroy()
    {
        if (_remote != null) _remote.Updated -= RemoteSettingsUpdated;
        _touchBlock?.ReleaseAll();
    }

    private IEnumerator StartRoutine()
    {
        isFirstTime = true;
        if (gameData.timesPlayed < int.MaxValue) gameData.timesPlayed++; // a counter at its ceiling stays there
        SaveGameData();
        inhouseAds ??= GetComponent<AdInHouse>();
        inhouseAds?.ReadTextFile();
        var localization = LocalizationManager.Of(World);
        localization?.LoadLocalizedText(LanguageFileName.For(gameData.language));
        disableClickOnScreen = true;
        while (localization == null || !localization.isReady)
        {
            yield return null;
            localization ??= LocalizationManager.Of(World);
        }
        disableClickOnScreen = false;
        timePlayedInSingleSession = 0;
    }

    /// <summary>The world's scene requests; <see cref="SceneRequests.Current"/> is the one of the scene showing or loading.</summary>
    public SceneRequests Requests => _requests ??= SceneRequests.Of(World);

    /// <summary>Opens scene <paramref name="sceneNum"/> with the current request's game, character and land; see <see cref="LoadGameScene(SceneRequest)"/>.</summary>
    public void LoadGameScene(int sceneNum) => LoadGameScene(Requests.Current with { Scene = sceneNum });

    /// <summary>
    /// Records <paramref name="request"/> and, unless touches are blocked, opens its scene behind the loading screen,
    /// which reads the request as it starts. While a loading screen is already running only the scene is refused: the
    /// request's game, character and land become the current ones, so the scene being loaded opens on that game and
    /// the next request keeps that land (as a tile or house ad tapped in the first half second of a load always did).
    /// </summary>
    public void LoadGameScene(SceneRequest request)
    {
        if (IsLoading)
        {
            Requests.Current = request with { Scene = Requests.Current.Scene };
            return;
        }
        // A scene that is not in the build is refused here, before a loading screen covers the current one.
        if (!World.Scenes.Contains(request.Scene))
        {
            World.Log.Error($"Scene {request.Scene} is not registered; staying in scene {World.CurrentScene}");
            return;
        }
        Requests.Current = request;
        if (disableClickOnScreen) return;
        if (loadingCanvas == null)
        {
            World.Log.Error("No loading screen template; loading scene directly");
            World.LoadScene(request.Scene);
            return;
        }
        _loadingScreen = World.Instantiate(loadingCanvas);
    }

    /// <summary>
    /// Leaves a game for the sub-menu, or, on the home screen, saves and quits. While a loading screen is already
    /// running it does nothing, so a second tap on an exit button neither counts a second return nor loads twice.
    /// Leaving a game lets go of every hold on the touch block: the screen that held it is being left.
    /// </summary>
    public void Exit()
    {
        if (IsLoading) return;
        if (Requests.Current.Scene is not (Games.SceneTable.StartUp or Games.SceneTable.Home))
        {
            HideBanner();
            touchBlock.ReleaseAll();
            timePlayedInSingleSession++;
            LoadGameScene(SubMenuScene);
            return;
        }
        SaveGameData();
        World.Quit();
    }

    public void SaveGameData() => DataHelper.Save(World, gameData);

    /// <summary>Shows the panel if it is hidden, hides it if it is shown.</summary>
    public void TogglePanel(GameObject panel) => panel.SetActive(!panel.ActiveSelf);

    /// <summary>Shows a one-line notice for 3 seconds; each call starts its own timer.</summary>
    public void ShowMessage(string message)
    {
        if (notificationPanel == null || notificationPanel.IsDestroyed)
        {
            var canvas = World.Find("ExitCanvas")?.GetComponentInChildren<Canvas>(includeInactive: true);
            notificationPanel = canvas != null && canvas.Transform.ChildCount > 1 ? canvas.Transform.GetChild(1).GameObject : null;
        }
        if (notificationPanel == null) return;
        var text = notificationPanel.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Value = message;
        notificationPanel.SetActive(true);
        StartCoroutine(HideMessageLater(notificationPanel));
    }

    private static IEnumerator HideMessageLater(GameObject panel)
    {
        yield return new Playtrain.Engine.Time.WaitForSeconds(3f);
        if (!panel.IsDestroyed) panel.SetActive(false);
    }

    /// <summary>Flips the enabled state of the background-music source.</summary>
    public void StopBackgroundMusic()
    {
        if (gameBGSound != null) gameBGSound.Enabled = !gameBGSound.Enabled;
    }

    public void HideBanner()
    {
        adManager ??= GetComponent<AdManager>();
        adManager?.HideBanner();
    }

    public void HideBannerAdPanel()
    {
        if (bannerAdPanel == null || bannerAdPanel.IsDestroyed) bannerAdPanel = World.FindWithTag("BannerAdPanel");
        bannerAdPanel?.SetActive(false);
    }

    /// <summary>Shows the interstitial if one is loaded; true in every case.</summary>
    public bool ShowInGameInteristitalAd()
    {
        adManager?.Showinterstitial();
        return true;
    }

    public void RemoteSettingsUpdated() =>
        enableRemoteSettingInterstitialCounter = _remote?.GetInt(InterstitialFilterKey, InterstitialFilterDefault) ?? InterstitialFilterDefault;
}
