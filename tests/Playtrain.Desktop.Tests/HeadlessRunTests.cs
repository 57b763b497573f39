using Playtrain.Desktop.Headless;

namespace Playtrain.Desktop.Tests;

public class HeadlessRunTests
{
    [Fact]
    public void A_monkey_soak_of_the_gallery_ends_cleanly()
    {
        var dir = Directory.CreateTempSubdirectory("playtrain-headless").FullName;
        var options = CommandLine.Parse(["--headless", "--gallery", "--monkey", "300", "--seed", "3", "--data-dir", dir]);

        Assert.Equal(0, HeadlessRunner.Run(options, Program.RegisterScenes));
        Assert.True(File.Exists(Path.Combine(dir, "playtrain.log")));
    }

    [Fact]
    public void A_long_monkey_soak_from_the_start_up_scene_ends_cleanly_across_relaunches()
    {
        var dir = Directory.CreateTempSubdirectory("playtrain-soak").FullName;
        var options = CommandLine.Parse(["--headless", "--monkey", "20000", "--seed", "1", "--data-dir", dir]);

        Assert.Equal(0, HeadlessRunner.Run(options, Program.RegisterScenes));
        var log = File.ReadAllText(Path.Combine(dir, "playtrain.log"));
        Assert.Contains("Character bunny", log); // it got from the train into the lands
        Assert.Contains("20000 monkey actions", log);
        Assert.True(File.Exists(Path.Combine(dir, "savedGame.dat")));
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
    public void Bad_arguments_are_refused_with_a_reason(params string[] args) =>
        Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
}
