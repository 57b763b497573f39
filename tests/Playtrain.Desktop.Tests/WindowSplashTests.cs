namespace Playtrain.Desktop.Tests;

/// <summary>What the real window shows of the splash in its first seconds, read off the virtual screen.</summary>
public class WindowSplashTests
{
    [Fact]
    public void The_hopping_splash_shows_its_whole_sky_from_the_first_seconds()
    {
        var dir = TestFolders.Create("splash");
        var log = Path.Combine(dir, "run.log");
        var dump = Path.Combine(dir, "screen.xwd");
        var game = WindowScript.Game($"--data-dir '{dir}' --windowed --size 1280x720 --seed 1 --run-seconds 20");
        var script = $$"""
            {{game}} >'{{log}}' 2>&1 &
            pid=$!
            for i in $(seq 600); do grep -q "First frame" '{{log}}' && break; sleep 0.05; done
            sleep 0.6
            xwd -root -silent > '{{dump}}'
            kill $pid; wait $pid
            cat '{{log}}'
            """;

        var (exit, output) = WindowScript.Run(script);

        Assert.True(exit is 0 or 143, $"the run failed with {exit}:\n{output}");
        var screen = WindowScript.ReadScreenDump(dump);
        // Sky corners and the gap above the title, away from anything that moves: the splash's pale blue, not black
        foreach (var (x, y) in new[] { (20, 20), (1260, 20), (640, 320), (20, 700), (900, 690) })
        {
            var (r, g, b) = screen(x, y);
            Assert.True(b > 200 && g > 180, $"the screen at ({x}, {y}) is ({r}, {g}, {b}), not the sky");
        }
    }
}
