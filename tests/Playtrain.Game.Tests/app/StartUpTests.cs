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

    private static readonly byte[] Junk = "not a save file"u8.ToArray();

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_splash_leads_home_after_8_2_seconds_with_the_launch_counted_and_saved(string before, int timesPlayed, bool keptAside)
    {
        var app = new AppWorld(prepareData: dir =>
        {
            var file = Path.Combine(dir, SaveFile.FileName);
            if (before == "two launches") File.WriteAllBytes(file, GameDataSerializer.Serialize(new GameData { timesPlayed = 2 }));
            if (before == "junk") File.WriteAllBytes(file, Junk);
            if (before == "launches at the ceiling") File.WriteAllBytes(file, GameDataSerializer.Serialize(new GameData { timesPlayed = int.MaxValue }));
        });
        var game = app.Game;

        // Counted and saved in the first frame, before the home screen
        Assert.Equal(timesPlayed, new SaveFile(app.DataDirectory, new RecordingLog()).Load().timesPlayed);
        Assert.Equal(keptAside, File.Exists(Path.Combine(app.DataDirectory, SaveFile.BadFileName)));
        if (keptAside) Assert.Equal(Junk, File.ReadAllBytes(Path.Combine(app.DataDirectory, SaveFile.BadFileName)));
        Assert.True(game.isFirstTime);
        Assert.False(game.disableClickOnScreen);
        Assert.Matches(new Regex(@"^v-\d+\.\d+\.\d+$"), app.Named("Version").GetComponent<Engine.UI.Text>()!.Value);
        Assert.True(app.Shows("character.hippo"));
        Assert.False(app.Named("SplashCanvas").Transform.Find("Loading")!.GameObject.ActiveSelf);

        app.World.StepSeconds(8.15);
        Assert.Equal(SceneTable.StartUp, app.World.CurrentScene);
        Assert.True(app.Named("Loading").ActiveInHierarchy);

        app.World.StepSeconds(0.15);
        Assert.Equal(SceneTable.Home, app.World.CurrentScene);
        Assert.Null(app.World.Find("SplashCanvas"));
        Assert.Same(game, app.Game);
        Assert.NotNull(Managers.Sound(app.World));
        Assert.NotNull(Managers.Analytics(app.World));
        Assert.Equal(SceneTable.Home, game.Requests.Current.Scene);
        Assert.Equal(0, GameManager.timePlayedInSingleSession);
    }

    [Fact]
    public void Without_a_sound_kit_the_synthesized_shared_sounds_are_silent_and_that_is_said_once()
    {
        var app = new AppWorld();

        Assert.Single(app.Log.Lines, l => l.Contains("No sound kit"));
        Assert.Null(app.Game.gameStartSound!.Clip);
        // The cheer and the tune are recordings, so they sound all the same.
        Assert.Equal(("cheer.applause", "music.background"), (app.Game.cheerSound!.Clip?.Name, app.Game.gameBGSound!.Clip?.Name));
    }
}
