using Playtrain.Desktop;

namespace Playtrain.Desktop.Tests;

/// <summary>The software rasterizer's drawing threads for the cores the game may run on and the window's size.</summary>
public class SoftwareGlTests
{
    [Theory]
    [InlineData(8, 1280, 720, 4)]       // a small window: four do it, more cost hand-offs on a calm screen
    [InlineData(8, 2520, 1080, 6)]
    [InlineData(8, 3840, 2160, 8)]      // a 4K frame is bound by filling: every core draws
    [InlineData(15, 3840, 2160, 8)]
    [InlineData(6, 3840, 2160, 4)]      // on few cores two stay for the main thread and the system
    [InlineData(4, 1280, 720, 2)]
    [InlineData(2, 1280, 720, 1)]
    public void Threads_follow_the_cores_and_the_window(int cores, int width, int height, int expected) =>
        Assert.Equal(expected, SoftwareGl.ThreadsFor(cores, (long)width * height));
}
