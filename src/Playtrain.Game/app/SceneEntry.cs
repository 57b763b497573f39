using Playtrain.Engine.Core;
using Playtrain.Game.Games;

namespace Playtrain.Game.App;

/// <summary>
/// How a game scene opens, made by <see cref="GameScene.Create"/> from the scene's module, so no game repeats it. On
/// creation it runs the module's <see cref="GameModule.Ads"/> steps; at start, before the game's own components start,
/// it sets the camera for a narrow screen (<see cref="GameModule.NarrowCameraSize"/>), logs the screen view of a scene
/// of one game, and hands the frame's panels to the game manager with the banner and a fresh interstitial. A frame
/// of several games logs the view of the game it shows through <see cref="LogScreenView"/>.
/// </summary>
public sealed class SceneEntry : Component
{
    /// <summary>The scene's module; set before the scene's objects wake.</summary>
    public GameModule? module;

    /// <summary>The frame's panels, for the game manager.</summary>
    public GameObject? notificationPanel, bannerAdPanel;

    /// <summary>True when an interstitial was offered on creation.</summary>
    public bool IsAd { get; private set; }

    protected override void Awake()
    {
        var game = Managers.Game(World);
        if (module == null || game?.adManager is not { } ads || module.Ads == EntryAds.None) return;
        if (module.Ads == EntryAds.BottomBannerFirst) ads.RequestBanner(false);
        if (module.Ads == EntryAds.TopBannerFirst) ads.RequestBanner(true);
        IsAd = game.ShowInGameInteristitalAd();
        if (module.Ads == EntryAds.TopBannerAfter) ads.RequestBanner(true);
        if (module.Ads == EntryAds.BottomBannerAfter) ads.RequestBanner(false);
    }

    protected override void Start()
    {
        if (module?.NarrowCameraSize is { } size) NarrowScreen.Apply(World, size);
        if (module?.ScreenViews.Count == 1) LogScreenView(0);
        var game = Managers.Game(World);
        if (game == null) return;
        game.notificationPanel = notificationPanel;
        game.bannerAdPanel = bannerAdPanel;
        if (game.adManager == null || module?.Ads is null or EntryAds.None or EntryAds.InterstitialOnly) return;
        game.adManager.ShowBanner();
        if (IsAd) game.adManager.RequestInterstitial();
    }

    /// <summary>Logs the module's screen view number <paramref name="index"/>; an index it has not is ignored.</summary>
    public void LogScreenView(int index)
    {
        if (module == null || index < 0 || index >= module.ScreenViews.Count) return;
        var view = module.ScreenViews[index];
        Managers.Analytics(World)?.LogScreenView(view.Name, view.Class);
    }
}
