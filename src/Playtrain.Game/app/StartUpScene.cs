using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Audio;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Localization;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The first scene of the build: the persistent managers that live for the whole run, and the splash that leads to
/// the home screen. The shared sounds take their clips from the <see cref="SoundKit"/> in the world's services.
/// </summary>
public static class StartUpScene
{
    /// <summary>The splash's sky behind everything, also the window's colour before its first frame.</summary>
    public static readonly Color Sky = new(0.71f, 0.88f, 1f);
    private static readonly Color TitleInk = new(0.18f, 0.33f, 0.78f);
    private static readonly Color VersionInk = new(0.2f, 0.3f, 0.5f, 0.8f);

    public static void Build(World world)
    {
        AudioClip? Clip(string name) => SoundKit.ClipOrNone(world, name);

        // What moves while the game loads drifts or fills slowly: 30 frames a second show it as well as 60.
        Camera.CreateMain(world, 5f).GameObject.AddComponent<AmbientPace>();

        // Game state, with the ad component and the shared sounds on the same object
        var app = world.Create("GameManager");
        app.AddComponent<DoNotDestroy>();
        var settings = AppSettings.Of(world);
        var ads = app.AddComponent<AdManager>();
        (ads.bannerUnitId, ads.interstitialUnitId) = (settings.bannerUnitId, settings.interstitialUnitId);
        var promotion = app.AddComponent<AdInHouse>();
        promotion.uRL = settings.uRL;
        promotion.inHouseCanvasTemplate = PromotionCanvas.Template;
        app.AddComponent<RateAndReviewManager>();
        var gameStart = Source(app, Clip(SoundNames.GameStart));
        var gameClose = Source(app, Clip(SoundNames.PanelClose));
        // The sound manager plays the music; this source holds it for the stored music-off flag.
        var recordings = RecordedSounds.Of(world);
        var gameBG = Source(app, recordings.Get(RecordedNames.Background, Clip(SoundNames.Background)), loop: true);
        var cheer = Source(app, recordings.Get(RecordedNames.Applause, Clip(SoundNames.Cheer)));
        var game = app.AddComponent<GameManager>();
        game.adManager = ads;
        game.inhouseAds = promotion;
        (game.gameStartSound, game.gameCloseSound, game.gameBGSound, game.cheerSound) = (gameStart, gameClose, gameBG, cheer);
        game.loadingCanvas = LoadingScreen.Template;
        app.AddComponent<PlayTime>().chime = Source(app, Clip(SoundNames.Chime));
        SettingsPanel.Corner.CalmMode.ApplyVolume(world);

        // Sound player: its first three sources are buttons, background music and effects, in that order
        var sound = world.Create("SoundManager");
        sound.AddComponent<DoNotDestroy>();
        Source(sound, null);
        Source(sound, null, loop: true);
        Source(sound, null);
        sound.AddComponent<SoundManager>();

        // Texts and analytics
        world.Create("LocalizationManager").AddComponent<LocalizationManager>();
        var analytics = world.Create("AnalyticsManager");
        analytics.AddComponent<DoNotDestroy>();
        analytics.AddComponent<AnalyticsManager>();

        // Splash: the name over a soft sky with the three friends hopping in turn, the loading bar filling and the
        // version (sun and clouds no larger than their pictures' own pixels)
        var splash = UiFactory.CreateCanvas(world, "SplashCanvas");
        var root = splash.Transform;
        UiFactory.CreateStretched("Sky", root).GameObject.AddComponent<Image>().Color = Sky;
        Picture("Sun", root, ScenePictures.Sun, new Vector2(-250, -210), 256, new Vector2(1, 1));
        Picture("Cloud", root, ScenePictures.Cloud, new Vector2(320, -190), 256, new Vector2(0, 1));
        Picture("Cloud", root, ScenePictures.Cloud, new Vector2(180, -130), 200, new Vector2(0.5f, 1));
        var title = UiFactory.CreateText("Title", root, "Playtrain", 230, new Vector2(0, 230), new Vector2(1500, 300));
        title.Color = TitleInk;
        Picture("Bunny", root, ScenePictures.Character("bunny"), new Vector2(-430, -140), 360).AddComponent<SplashHop>().delay = 0f;
        Picture("Hippo", root, ScenePictures.Character("hippo"), new Vector2(0, -140), 360).AddComponent<SplashHop>().delay = 0.5f;
        Picture("Tiger", root, ScenePictures.Character("tiger"), new Vector2(430, -140), 360).AddComponent<SplashHop>().delay = 1f;
        var loading = UiFactory.CreateImage("Loading", root, ScenePictures.BarFrame, new Vector2(0, -410), new Vector2(640, 77));
        loading.RaycastTarget = false;
        var fill = UiFactory.CreateStretched("Fill", loading.Transform).GameObject.AddComponent<Image>();
        fill.Sprite = ScenePictures.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        var version = UiFactory.CreateText("Version", root, "", 36, new Vector2(-190, 50), new Vector2(340, 60), new Vector2(1, 0));
        version.Color = VersionInk;
        version.Alignment = TextAlignment.MiddleRight;
        var splashManager = splash.GameObject.AddComponent<StartUpManager>();
        splashManager.versionTxt = version;
        splashManager.loading = loading.GameObject;
        splashManager.progress = fill;

        // Back key: nothing to leave on the splash
        world.Create("BackKey").AddComponent<BackKeyHandler>();
    }

    private static AudioSource Source(GameObject owner, AudioClip? clip, bool loop = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    private static GameObject Picture(string name, Transform parent, Sprite sprite, Vector2 at, float side, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, at, new Vector2(side, side), anchor);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image.GameObject;
    }
}
