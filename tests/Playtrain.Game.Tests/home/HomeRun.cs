using Playtrain.Engine.Physics;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.Home;

/// <summary>
/// A run of the app for the home and sub-menu tests: the real scenes, plus an empty stand-in for every game scene
/// not built yet, so tiles have somewhere to go.
/// </summary>
internal static class HomeRun
{
    /// <summary>Seconds the train takes to roll in and take taps.</summary>
    public const double TrainReady = 3.1;

    /// <summary>From a tile or wagon's loading screen to the new scene: the two waits and the load's frames.</summary>
    public const double ThroughLoadingScreen = 2.7;

    public static AppWorld Start(int launchesBefore = 0, bool withSounds = false)
    {
        var app = new AppWorld(withSounds: withSounds, prepareData: dir =>
        {
            if (launchesBefore > 0)
                File.WriteAllBytes(Path.Combine(dir, SaveFile.FileName), GameDataSerializer.Serialize(new GameData { timesPlayed = launchesBefore, isSoundOn = true, isMusicOn = true }));
        });
        for (var n = ThemedBalloonsModule.Scene; n < SceneTable.Home; n++)
        {
            var number = n;
            if (!app.World.Scenes.Contains(n)) app.World.Scenes.Register(n, SceneTable.NameOf(n), w => w.Create("GameStandIn" + number));
        }
        return app;
    }

    /// <summary>Home, with the train arrived and ready for taps.</summary>
    public static AppWorld AtHomeWithTrain(this AppWorld app)
    {
        app.ToHome();
        app.World.StepSeconds(TrainReady);
        return app;
    }

    /// <summary>Opens the sub-menu on <paramref name="land"/> directly, as a wagon would have.</summary>
    public static AppWorld InSubMenu(this AppWorld app, int land)
    {
        app.Game.Requests.Current = app.Game.Requests.Current with { Scene = SceneTable.SubMenu, Land = land };
        app.World.LoadScene(SceneTable.SubMenu);
        app.World.Step();
        return app;
    }

    public static bool CollidersOn(this AppWorld app, string car) => app.Named(car).GetComponent<BoxCollider2D>()!.Enabled;

    public static void TapCar(this AppWorld app, string car) => app.Input.TapObject(app.Named(car));

    /// <summary>The strip's anchored x (canvas units).</summary>
    public static float StripX(this AppWorld app) => app.Named("Strip").GetComponent<RectTransform>()!.AnchoredPosition.X;

    public static bool Loading(this AppWorld app) => app.World.Find("LoadingCanvas") != null;
}
