/*
 * Covers the launch from the first frame to the home screen: the launch count and its save, a
 * damaged save, the splash's timing and animation, skipping it by a press, and starting without a
 * sound kit. Each test builds its own AppRun, either with a number of earlier launches or with a
 * save file planted by prepareData, and then steps the world. The full splash lasts 8.2 seconds,
 * and the waits are chosen around that.
 */
using System.Text.RegularExpressions;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;

namespace Playtrain.Game.Tests.App;

public class StartUpTests
{
    /// <summary>What lies in the data directory before launch: nothing, a record of two launches, or junk.</summary>
    public static TheoryData<string, int, bool> Launches => new()
    {
        { "none", 1, false },
        { "two launches", 3, false },
        { "junk", 1, true },
        { "launches at the ceiling", int.MaxValue, false },
    };

    /// <summary>
    /// Bytes that cannot be read as a save; the set-aside file is compared with them byte for byte.
    /// </summary>
    private static readonly byte[] Junk = "not a save file"u8.ToArray();

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_splash_leads_home_after_8_2_seconds_with_the_launch_counted_and_saved(string before, int timesPlayed, bool keptAside)
    {
        // launchesBefore is 0 so that the record comes from prepareData alone; the "none" case
        // writes no file.
        using var app = new AppRun(launchesBefore: 0, prepareData: dir =>
        {
            var file = Path.Combine(dir, SaveFile.FileName);
            if (before == "two launches") File.WriteAllBytes(file, GameDataSerializer.Serialize(new GameData { timesPlayed = 2 }));
            if (before == "junk") File.WriteAllBytes(file, Junk);
            // The count must stay at int.MaxValue after one more launch; a plain increment would
            // wrap to a negative number.
            if (before == "launches at the ceiling") File.WriteAllBytes(file, GameDataSerializer.Serialize(new GameData { timesPlayed = int.MaxValue }));
        });
        var game = app.Game;

        // Counted and saved in the first frame, before the home screen
        Assert.Equal(timesPlayed, new SaveFile(app.DataDirectory, new RecordingLog()).Load().timesPlayed);
        // An unreadable save is kept under BadFileName, and counting starts again at 1. With a
        // readable save, or none, no such file may appear.
        Assert.Equal(keptAside, File.Exists(Path.Combine(app.DataDirectory, SaveFile.BadFileName)));
        if (keptAside) Assert.Equal(Junk, File.ReadAllBytes(Path.Combine(app.DataDirectory, SaveFile.BadFileName)));
        Assert.True(game.isFirstTime);
        Assert.False(game.disableClickOnScreen);
        Assert.Matches(new Regex(@"^v-\d+\.\d+\.\d+$"), app.Named("Version").GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(app.Shows("character.hippo"));
        Assert.True(app.Named("Loading").ActiveInHierarchy);

        app.World.StepSeconds(8.15);
        // 8.15 seconds is just short of the change, with the bar already full; the 0.15 below goes
        // past 8.2.
        Assert.Equal(SceneTable.StartUp, app.World.CurrentScene);
        Assert.Equal(1f, Fill(app));

        app.World.StepSeconds(0.15);
        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        Assert.Null(app.World.Find("SplashCanvas"));
        // The same game object must survive the scene change, although the splash canvas is gone.
        Assert.Same(game, app.Game);
        Assert.NotNull(Managers.Sound(app.World));
        Assert.NotNull(Managers.Analytics(app.World));
        Assert.Equal(SceneTable.Home, game.Requests.Current.Scene);
        Assert.Equal(0, GameManager.timePlayedInSingleSession);
    }

    private static float Fill(AppRun app) => app.Named("Loading").Transform.Find("Fill")!.GameObject.GetComponent<Engine.UI.Image>()!.FillAmount;

    private static float HeightOf(AppRun app, string name) => app.Named(name).GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y;

    [Fact]
    public void While_the_splash_waits_its_friends_hop_in_turn_and_the_bar_fills()
    {
        using var app = new AppRun(launchesBefore: 0);
        // Resting heights, taken before the stepping below; a friend counts as hopping when more
        // than 10 above its own.
        var rest = (HeightOf(app, "Bunny"), HeightOf(app, "Hippo"), HeightOf(app, "Tiger"));
        var fills = new List<float>();
        var hopped = new HashSet<string>();
        // Sixteen half seconds make 8.0, so the last sample still finds the splash, which leaves
        // at 8.2.
        for (var i = 0; i < 16; i++)
        {
            app.World.StepSeconds(0.5);
            fills.Add(Fill(app));
            if (HeightOf(app, "Bunny") > rest.Item1 + 10) hopped.Add("bunny");
            if (HeightOf(app, "Hippo") > rest.Item2 + 10) hopped.Add("hippo");
            if (HeightOf(app, "Tiger") > rest.Item3 + 10) hopped.Add("tiger");
        }

        // The set is sorted for the comparison: each of the three must have been seen in the air
        // at least once.
        Assert.Equal(["bunny", "hippo", "tiger"], hopped.Order());
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second > p.First), string.Join(" ", fills));
        // An even fill would stand near 0.06 after 0.5 of 8.2 seconds.
        Assert.InRange(fills[0], 0.03f, 0.1f);
    }

    [Theory]
    [InlineData(0, 1.0, false)]   // the first launch shows the whole splash
    [InlineData(2, 1.0, true)]    // later ones end at a press
    [InlineData(2, 0.0, true)]
    public void On_launches_after_the_first_a_press_ends_the_splash_once_the_game_is_ready(int launchesBefore, double pressAt, bool endsEarly)
    {
        using var app = new AppRun(launchesBefore: launchesBefore);
        // With 0.0 the press comes before any stepping here and must still end the splash.
        app.World.StepSeconds(pressAt);

        app.Input.Tap(new System.Numerics.Vector2(640, 360));
        app.World.StepSeconds(0.2);

        Assert.Equal(endsEarly ? SceneTable.Home : SceneTable.StartUp, app.World.CurrentScene);
        if (!endsEarly)
        {
            // Added to the 1.2 seconds already stepped, this reaches the 8.2 of the full splash.
            app.World.StepSeconds(7);
            Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        }
    }

    [Fact]
    public void Without_a_sound_kit_the_synthesized_shared_sounds_are_silent_and_that_is_said_once()
    {
        using var app = new AppRun(launchesBefore: 0, kit: false);

        Assert.Single(app.Log.Lines, l => l.Contains("No sound kit"));
        Assert.Null(app.Game.gameStartSound!.Clip);
        // The cheer and the tune are recordings, so they sound all the same.
        Assert.Equal(("cheer.applause", "music.background"), (app.Game.cheerSound!.Clip?.Name, app.Game.gameBGSound!.Clip?.Name));
    }
}
