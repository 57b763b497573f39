/*
 * Runs the game without a window and checks how it ends, plus the pieces such runs rest on: the
 * command line, the seed mixing and the watch for blocked touches. The soak tests hand parsed
 * options to HeadlessRunner, then judge the run by its exit code and by what it left in the data
 * folder. The watch test steps an AppHost by hand instead, so that it can set the block itself at
 * a known moment.
 */
using Playtrain.Desktop.Headless;

namespace Playtrain.Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void A_monkey_soak_of_the_gallery_ends_cleanly()
    {
        var dir = TestFolders.Create("headless");
        var options = CommandLine.Parse(["--headless", "--gallery", "--monkey", "300", "--seed", "3", "--data-dir", dir]);

        Assert.Equal(0, HeadlessRunner.Run(options, Program.RegisterScenes));
        Assert.True(File.Exists(Path.Combine(dir, "playtrain.log")));
    }

    [Fact]
    public void A_long_monkey_soak_from_the_start_up_scene_ends_cleanly_across_relaunches()
    {
        var dir = TestFolders.Create("soak");
        var options = CommandLine.Parse(["--headless", "--monkey", "20000", "--seed", "1", "--data-dir", dir]);

        Assert.Equal(0, HeadlessRunner.Run(options, Program.RegisterScenes));
        var log = File.ReadAllText(Path.Combine(dir, "playtrain.log"));
        Assert.Contains("Character bunny", log); // it got from the train into the lands
        Assert.Contains("20000 monkey actions", log);
        // The soak must also have got far enough to leave a saved game behind.
        Assert.True(File.Exists(Path.Combine(dir, "savedGame.dat")));
    }

    [Fact]
    public void A_staying_monkey_is_brought_back_into_its_scene_whenever_it_leaves()
    {
        var dir = TestFolders.Create("stay");
        var options = CommandLine.Parse(["--headless", "--scene", "1", "--game-index", "2", "--stay", "--monkey", "1500", "--seed", "4", "--data-dir", dir]);

        Assert.Equal(0, HeadlessRunner.Run(options, Program.RegisterScenes));
        var log = File.ReadAllLines(Path.Combine(dir, "playtrain.log"));
        // Back presses leave for the sub-menu; the monkey is put back in the number balloons each time.
        Assert.True(log.Count(l => l.Contains("Bunny_NumberPop")) > 3);
        // The closing line shows that all 1500 actions were played within a single launch and that
        // the run ended in the scene it was told to stay in.
        Assert.Contains(log, l => l.EndsWith("1500 monkey actions, 1 launches, scene 1"));
    }

    [Fact]
    public void The_watch_counts_a_block_held_with_nothing_on_screen_as_stuck_but_not_a_loading_screen()
    {
        var dir = TestFolders.Create("watch");
        using var app = new AppHost(CommandLine.Parse(["--headless", "--scene", "home", "--data-dir", dir]), Program.RegisterScenes);
        app.Start();
        var world = app.World;
        var manager = Game.App.Managers.Game(world)!;
        var watch = new TouchBlockWatch();

        manager.LoadGameScene(Game.Games.SceneTable.SubMenu);
        // The watch sees the world only through Check, so each step is followed by one; a check
        // left out would be a frame not looked at.
        for (var i = 0; i < 200; i++) { world.Step(); watch.Check(world); }
        Assert.Equal(0, watch.StuckSeconds);

        manager.disableClickOnScreen = true; // held by no one on screen, as the old shared flag could be left
        // At 60 steps a second 120 steps are 2 seconds, and the range below leaves a tenth of a
        // second either way.
        for (var i = 0; i < 120; i++) { world.Step(); watch.Check(world); }
        Assert.InRange(watch.StuckSeconds, 1.9, 2.1);
        // The same watch ran through both phases, so this total takes in the scene load as well as
        // the held block.
        Assert.Equal(2, watch.Rises);
    }

    [Fact]
    public void Launches_of_nearby_seeds_do_not_replay_each_other()
    {
        // Two values for each of 50 seeds and 50 launches, 5000 in all, must differ. A plain sum
        // of seed and launch would fail: seed 0 with launch 1 would equal seed 1 with launch 0.
        var seeds = Enumerable.Range(0, 50).SelectMany(seed => Enumerable.Range(0, 50).SelectMany(launch =>
            new[] { SeedMix.Of(seed, launch, 0), SeedMix.Of(seed, launch, 1) })).ToList();

        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }

    [Theory]
    [InlineData(new[] { "--size", "800x600" }, 800, 600)]
    [InlineData(new string[0], 1280, 720)]
    public void Window_size_comes_from_the_command_line(string[] args, int width, int height)
    {
        var o = CommandLine.Parse(args);
        Assert.Equal((width, height), (o.Width, o.Height));
    }

    [Theory]
    [InlineData("--size", "12x3")]
    [InlineData("--seed", "x")]
    [InlineData("--bogus")]
    [InlineData("--data-dir", "")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args) =>
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
}
