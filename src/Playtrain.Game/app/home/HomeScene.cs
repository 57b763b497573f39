using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Monetization;
using Playtrain.Game.SettingsPanel;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The home screen: a sunny meadow where a train rolls in with the bunny, the hippo and the tiger riding its wagons.
/// A wagon leads to its land's games; grown-up buttons (rate, menu, settings) sit in the top corners.
/// <para>
/// World layout (camera size 5 on wide screens, 6.5 on narrow ones): the background is 13.2 units tall so it also
/// covers a 4:3 view; the track runs at <see cref="RailY"/>; the train, 14.2 units long, is centred on x = 0 and
/// fits both the 16:9 view (17.8 units wide) and the 4:3 one (17.3).
/// </para>
/// </summary>
public static class HomeScene
{
    /// <summary>Background pixels per unit: its 1080 pixels make 13.2 units.</summary>
    public const float BackgroundPpu = 1080f / 13.2f;

    /// <summary>Centre height of the rails (the flat strip of the home background).</summary>
    public const float RailY = 6.6f - 892f / BackgroundPpu;

    /// <summary>Where the wheels stand: the top of the rails.</summary>
    public const float WheelY = RailY + 32f / BackgroundPpu - 14f / BackgroundPpu;

    /// <summary>Pixels per unit of the train's pictures.</summary>
    public const float TrainPpu = 125f;

    /// <summary>Height of a rider above its wagon's centre.</summary>
    public const float RiderY = 1.2f;

    private static readonly Color Sky = new(0.62f, 0.84f, 1f);

    /// <summary>Pixels per unit of the clouds: one texel a screen pixel at scale 1 on a 1080-high screen.</summary>
    private const float CloudPpu = 1080f / 10f;

    /// <summary>The one-line notice strip, in canvas units.</summary>
    private static readonly Vector2 NoticeSize = new(900, 70);

    public static void Build(World world)
    {
        var book = SpriteBook.Of(world);
        AudioClip? Clip(string name) => SoundKit.ClipOrNone(world, name);

        var camera = Camera.CreateMain(world, 5f);
        camera.BackgroundColor = Sky;
        // The clouds move a pixel every few frames and the smoke is soft: 30 frames a second show them as well as 60.
        camera.GameObject.AddComponent<AmbientPace>();

        // Meadow, track and drifting clouds
        ScenePicture.Add(world, null, "Background", book.Get("background.home", BackgroundPpu), Vector3.Zero, -100);
        var rail = ScenePicture.Add(world, null, "Rail", book.Get("train.rail", BackgroundPpu), new Vector3(0, RailY, 0), -20);
        rail.DrawSize = new Vector2(30f, 64f / BackgroundPpu);
        rail.Tiled = true;
        // Clouds at most a texel a pixel on a 1080-high screen (10 units tall), so none is a small copy scaled up
        (float X, float Y, float Scale, float Speed)[] clouds = [(-7f, 3.6f, 1f, 0.25f), (-1.5f, 4.3f, 0.85f, 0.35f), (4f, 3.2f, 1f, 0.2f), (9.5f, 4f, 0.9f, 0.3f)];
        foreach (var c in clouds)
        {
            var cloud = ScenePicture.Add(world, null, "Cloud", book.Get("nature.cloud", CloudPpu), new Vector3(c.X, c.Y, 0), -60);
            cloud.Transform.LocalScale = new Vector3(c.Scale);
            cloud.GameObject.AddComponent<CloudDrift>().speed = c.Speed;
        }

        // The train: engine in front (right), then the bunny's, the hippo's and the tiger's wagons
        var train = world.Create("Train");
        var animator = train.AddComponent<Animator>();
        animator.Controller = TrainAnimation.Create(RiderY);
        var trainSource = train.AddComponent<AudioSource>();
        var manager = train.AddComponent<TrainWagonManager>();
        manager.audioSource = trainSource;
        // Each rider answers with its own animal's call
        var calls = RecordedSounds.Of(world);
        (manager.trainSound, manager.bunnyClick, manager.hippoClick, manager.tigerClick, manager.boingSound) =
            (calls.Get(RecordedNames.TrainWhistle, Clip(SoundNames.TrainHorn)), calls.Get(RecordedNames.Animal("rabbit")), calls.Get(RecordedNames.Animal("hippo")),
             calls.Get(RecordedNames.Animal("tiger")), Clip(SoundNames.Boing));

        var engine = Car(world, train, "Engine", new Vector3(5.04f, WheelY + 1.6f, 0), new Vector2(4.1f, 3.2f), Vector2.Zero);
        ScenePicture.Add(world, engine.Transform, "Body", book.Get("train.engine", TrainPpu), Vector3.Zero, 5);
        var chimney = world.Create("Chimney", engine.Transform);
        chimney.Transform.LocalPosition = new Vector3(1.22f, 1.15f, 0);
        Smoke(chimney, book.Get("train.smoke"));
        var bunny = Wagon(world, book, train, "Bunny", "bunny", 1.84f);
        var hippo = Wagon(world, book, train, "Hippo", "hippo", -1.68f);
        var tiger = Wagon(world, book, train, "Tiger", "tiger", -5.2f);
        (manager.engine, manager.wagon1, manager.wagon2, manager.wagon3) = (engine, bunny, hippo, tiger);

        // Home controller: the meadow's birds every visit, the welcome jingle only on the first arrival
        var controllerObject = world.Create("HomeController");
        var home = controllerObject.AddComponent<HomeController>();
        Source(controllerObject, calls.Get(RecordedNames.Songbird, Clip(SoundNames.Bird0)));
        Source(controllerObject, Clip(SoundNames.GameStart));
        home.train = manager;
        home.fallingObjects = CelebrationTemplates.FallingObjects(book);
        home.sparkStar = CelebrationTemplates.SparkStar(book);
        home.bigSparkStar = CelebrationTemplates.BigSparkStar(book);
        home.links = AppSettings.Of(world).Links;
        home.welcomeCanvas = WelcomeCanvas.Create(book, home.links.privacyPolicyAddress);
        home.MOREAPPS = home.links.moreAppsAddress;

        // Screen canvas: grown-up buttons in the top corners
        var canvas = UiFactory.CreateCanvas(world, "HomeCanvas", "UI", 10).Transform;
        var topLeft = new Vector2(0, 1);
        var topRight = new Vector2(1, 1);
        var rate = HomeUi.RoundButton(canvas, "RateButton", book.Get("button.rate"), new Vector2(130, -130), 180, home.RateUsClick, topLeft);
        Source(rate.GameObject, Clip(SoundNames.Click0));
        home.rateButton = rate;
        var menu = HomeUi.RoundButton(canvas, "MenuButton", book.Get("button.moreapps"), new Vector2(-350, -130), 180, () => home.ShowMenu(true), topRight);
        home.moreAppButton = menu;
        var badge = HomeUi.Picture(menu.Transform, "Badge", book.Get("nature.sparkles"), new Vector2(62, 62), new Vector2(80, 80));
        home.moreAppsNotification = badge.GameObject;
        // Its badge cycles through the pictures of the app's games
        var moreApps = canvas.GameObject.AddComponent<MoreApps>();
        moreApps.moreAppsButton = menu.GameObject;
        moreApps.badge = badge;
        moreApps.adImages = [.. Games.GameModules.All.SelectMany(m => m.Tiles).Select(t => book.Get(t.Picture))];
        HomeUi.GatedButton(canvas, "SettingsButton", book.Get("button.settings"), new Vector2(-130, -130), 180, buttonId: 1, topRight);

        // While a car's ride plays nothing else takes taps
        var blocker = UiFactory.CreateStretched("ClickBlocker", canvas).GameObject.AddComponent<Image>();
        blocker.Color = new Color(1, 1, 1, 0);
        blocker.GameObject.SetActive(false);

        // Pop-ups: settings, the grown-ups' menu, the rate prompt, more games (built hidden)
        var card = book.Get("panel.settings");
        var cardSize = new Vector2(1100, 707);
        home.SettingPanel = world.Instantiate(SettingsPanelTemplate.Template, canvas);
        if (home.SettingPanel.GetComponent<PopUp>() == null) home.SettingPanel.AddComponent<PopUp>().blocksTouches = true;
        home.MenuPanel = MenuPanel(book, canvas, card, cardSize, home);
        home.rateUsPanel = RatePanel(book, canvas, card, cardSize, home, Clip(SoundNames.Appear));
        home.moreAppsCanvas = MoreAppsPanel(book, canvas, card, cardSize, home);

        // One-line notices, in front of the pop-ups whose switches they answer: a slim strip on the bottom edge, under
        // the settings card's last row even where the card fills the screen's height (21:9), so they hide neither its
        // title nor its buttons, and take no taps
        var notice = UiFactory.CreateImage("NotificationPanel", canvas, book.Get("panel.message"), new Vector2(0, 4 + NoticeSize.Y / 2), NoticeSize, new Vector2(0.5f, 0));
        notice.RaycastTarget = false;
        UiFactory.CreateText("Message", notice.Transform, "", 40, Vector2.Zero, NoticeSize - new Vector2(80, 12)).Color = HomeUi.Ink;
        notice.GameObject.SetActive(false);
        home.notificationPanel = notice.GameObject;

        // The grown-up gate's countdown, over everything, shared by every gated button of the screen
        var countdown = UiFactory.CreateImage("GateCountdown", canvas, book.Get("panel.countdown"), new Vector2(0, -140), new Vector2(640, 160), new Vector2(0.5f, 1));
        var seconds = UiFactory.CreateText("SecondsText", countdown.Transform, "", 44, Vector2.Zero, new Vector2(560, 110));
        seconds.Color = HomeUi.Ink;
        countdown.GameObject.SetActive(false);
        home.textPanel = countdown.GameObject;
        foreach (var gate in canvas.GameObject.GetComponentsInChildren<HoldToConfirm>(includeInactive: true))
            (gate.textPanel, gate.secondsText) = (countdown.GameObject, seconds);

        // Wiring of the cars, now that the blocker exists
        foreach (var (car, number) in new[] { (bunny, 0), (hippo, 1), (tiger, 2), (engine, 3) })
        {
            var touch = car.AddComponent<TrainCartTouch>();
            (touch.PanelNum, touch.trainWagonManager, touch.animator, touch.clickBlocker) = (number, manager, animator, blocker.GameObject);
        }

        // Back key: closes the top pop-up, or asks whether to quit
        QuitPanel.AddTo(world);
    }

    // ---- the train ----

    private static GameObject Car(World world, GameObject train, string name, Vector3 at, Vector2 hitSize, Vector2 hitOffset)
    {
        var car = world.Create(name, train.Transform);
        car.Transform.LocalPosition = at;
        var hit = car.AddComponent<BoxCollider2D>();
        hit.Size = hitSize;
        hit.Offset = hitOffset;
        return car;
    }

    // A wagon and its rider, who stands behind the front wall and peeks out over the rim; the hit box covers both.
    // The bunny and the tiger are faces; the hippo is a whole animal, so it is drawn bigger and higher to show its
    // face and body over the rim rather than only its back.
    private static GameObject Wagon(World world, SpriteBook book, GameObject train, string name, string land, float x)
    {
        const float height = 220f / TrainPpu;
        var (riderHeight, lift) = land == "hippo" ? (2.3f, 0.45f) : (1.9f, 0f);
        var riderTop = RiderY + lift + riderHeight / 2;
        var wagon = Car(world, train, name, new Vector3(x, WheelY + height / 2, 0), new Vector2(480f / TrainPpu, height / 2 + riderTop),
            new Vector2(0, (riderTop - height / 2) / 2));
        ScenePicture.Add(world, wagon.Transform, "Body", book.Get("train.wagon." + land, TrainPpu), Vector3.Zero, 5);
        var rider = world.Create("Rider", wagon.Transform);
        rider.Transform.LocalPosition = new Vector3(0, RiderY, 0);
        ScenePicture.Add(world, rider.Transform, "Picture", book.WithHeight("character." + land, riderHeight), new Vector3(0, lift, 0), 0);
        return wagon;
    }

    private static void Smoke(GameObject chimney, Sprite puff)
    {
        var smoke = chimney.AddComponent<ParticleSystem>();
        smoke.Sprite = puff;
        smoke.SimulationSpace = ParticleSimulationSpace.World;
        smoke.RateOverTime = 1.6f;
        smoke.StartLifetime = new FloatRange(2.2f, 2.8f);
        smoke.StartSpeed = new FloatRange(0.7f, 1.1f);
        smoke.EmitDirection = 100f;
        smoke.EmitArc = 30f;
        smoke.StartSize = new FloatRange(0.6f, 0.8f);
        smoke.StartRotation = new FloatRange(-15f, 15f);
        smoke.SizeOverLifetimeEnd = 2.4f;
        smoke.AlphaOverLifetimeEnd = 0f;
        smoke.SortingOrder = -30;
    }

    // ---- pop-ups ----

    private static GameObject MenuPanel(SpriteBook book, Transform canvas, Sprite card, Vector2 size, HomeController home)
    {
        var inside = HomeUi.Popup(canvas, "MenuPanel", card, size, out var panel);
        HomeUi.Label(inside, "Title", "Menu", "Menu", 80, new Vector2(0, 225), new Vector2(800, 100));
        HomeUi.RoundButton(inside, "CloseButton", book.Get("button.close"), new Vector2(440, 245), 140, () => home.ShowMenu(false));
        (string Name, string Picture, int Gate, string Key, string English)[] items =
        [
            ("Share", "button.share", 12, "Share", "Share"),
            ("Videos", "button.play", 6, "Videos", "Videos"),
            ("FollowUs", "button.rate", 7, "FollowUs", "Follow us"),
            ("MoreGames", "button.moreapps", 8, "MoreGames", "More games"),
        ];
        for (var i = 0; i < items.Length; i++)
        {
            var x = -390f + i * 260f;
            HomeUi.GatedButton(inside, items[i].Name + "Button", book.Get(items[i].Picture), new Vector2(x, -10), 200, items[i].Gate);
            HomeUi.Label(inside, items[i].Name + "Label", items[i].Key, items[i].English, 44, new Vector2(x, -170), new Vector2(250, 70));
        }
        panel.SetActive(false);
        return panel;
    }

    private static GameObject RatePanel(SpriteBook book, Transform canvas, Sprite card, Vector2 size, HomeController home, AudioClip? twinkle)
    {
        var inside = HomeUi.Popup(canvas, "RatePanel", card, size, out var panel);
        HomeUi.Label(inside, "Title", "RateTitle", "Do you like the game?", 70, new Vector2(0, 225), new Vector2(900, 90));
        HomeUi.Label(inside, "Message", "RateText", "Please rate us. It helps us make more games for little ones!", 40, new Vector2(0, 120), new Vector2(900, 110))
            .GameObject.AddComponent<TextWrap>().charactersPerLine = 45;

        // Stars that fill in one by one
        var stars = inside.GameObject.AddComponent<RateUsStarClick>();
        Source(inside.GameObject, twinkle);
        var star = book.Get("nature.star");
        stars.starImages = [star, star];
        for (var i = 0; i < 5; i++) stars.btnStars.Add(HomeUi.Picture(inside, "Star" + i, star, new Vector2(-280 + i * 140, 0), new Vector2(110, 110)));

        // Rate now and never ask again are grown-up choices; later simply closes
        HomeUi.GatedButton(inside, "RateNowButton", book.Get("button.rate"), new Vector2(-300, -150), 140, buttonId: 2);
        HomeUi.Label(inside, "RateNowLabel", "RateNow", "Rate now", 40, new Vector2(-300, -250), new Vector2(280, 56));
        HomeUi.RoundButton(inside, "LaterButton", book.Get("button.close"), new Vector2(0, -150), 140, () => home.ShowRateUsCanvas(false));
        HomeUi.Label(inside, "LaterLabel", "RateLater", "Later", 40, new Vector2(0, -250), new Vector2(280, 56));
        HomeUi.GatedButton(inside, "NeverButton", book.Get("button.exit"), new Vector2(300, -150), 140, buttonId: 4);
        HomeUi.Label(inside, "NeverLabel", "NoThanks", "No, thanks", 40, new Vector2(300, -250), new Vector2(280, 56));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Pictures standing for the maker's other apps on the more-apps canvas: the first of them that have a store address, in the order of their numbers.</summary>
    public static readonly string[] OtherAppPictures = ["toy.kite", "toy.teddy", "toy.yoyo"];

    private static GameObject MoreAppsPanel(SpriteBook book, Transform canvas, Sprite card, Vector2 size, HomeController home)
    {
        var inside = HomeUi.Popup(canvas, "MoreAppsCanvas", card, size, out var panel);
        HomeUi.Label(inside, "Title", "MoreGames", "More games", 80, new Vector2(0, 225), new Vector2(800, 100));
        HomeUi.RoundButton(inside, "CloseButton", book.Get("button.close"), new Vector2(440, 245), 140, () => home.ShowMoreAppsCanvas(false));
        string[] friends = ["bunny", "hippo", "tiger"];
        for (var i = 0; i < friends.Length; i++)
            HomeUi.Picture(inside, "Friend" + i, book.Get("character." + friends[i]), new Vector2(-170 + i * 170, 95), new Vector2(140, 140));

        // Grown-up icons: the other apps that have a store address, all the maker's games, the videos
        var icons = new List<(string Name, string Picture, int Id, string Key, string English)>();
        for (var id = 1; id <= home.links.otherAppAddresses.Length && icons.Count < OtherAppPictures.Length; id++)
            if (!string.IsNullOrWhiteSpace(home.links.otherAppAddresses[id - 1])) icons.Add(("App" + id, OtherAppPictures[icons.Count], id, "", ""));
        icons.Add(("AllGames", "button.moreapps", HomeLinks.MoreAppsId, "AllOurGames", "All our games"));
        icons.Add(("Videos", "button.play", 5, "Videos", "Videos"));
        for (var i = 0; i < icons.Count; i++)
        {
            var at = new Vector2((i - (icons.Count - 1) / 2f) * 220f, -95);
            var button = UiFactory.CreateImage(icons[i].Name + "Button", inside, book.Get(icons[i].Picture), at, new Vector2(170, 170));
            if (icons[i].Name == "Videos") button.GameObject.AddComponent<GateButton>().buttonId = icons[i].Id;
            else button.GameObject.AddComponent<OtherAppGateButton>().buttonId = icons[i].Id;
            if (icons[i].Key.Length > 0)
                HomeUi.Label(inside, icons[i].Name + "Label", icons[i].Key, icons[i].English, 38, at + new Vector2(0, -125), new Vector2(215, 60));
        }
        panel.SetActive(false);
        return panel;
    }

    // ---- small parts ----

    // Never play-on-awake: that would sound before the sound switch is read, and past it.
    private static AudioSource Source(GameObject owner, AudioClip? clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
