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
            kill $pid; wait $pid; game=$?
            cat '{{log}}'
            exit $game
            """;

        var (exit, output) = WindowScript.Run(script);

        // Killed while it ran (143): an earlier end is a failed start, whatever the screen shows
        Assert.True(exit == 143, $"the game ended with {exit}:\n{output}");
        var screen = WindowScript.ReadScreenDump(dump);
        // Sky corners and the gap above the title, away from anything that moves: the splash's pale blue, not black
        foreach (var (x, y) in new[] { (20, 20), (1260, 20), (640, 320), (20, 700), (900, 690) })
        {
            var (r, g, b) = screen(x, y);
            Assert.True(b > 200 && g > 180, $"the screen at ({x}, {y}) is ({r}, {g}, {b}), not the sky");
        }
    }

    [Fact]
    public void A_first_launch_shows_the_splash_sky_over_the_whole_screen_as_soon_as_its_window_appears()
    {
        // A fresh cache: the pictures are baked before the first frame, which keeps it a second away from the window.
        var dir = TestFolders.Create("first-paint");
        var log = Path.Combine(dir, "run.log");
        var dump = Path.Combine(dir, "screen.xwd");
        var game = WindowScript.Game($"--data-dir '{dir}' --seed 1 --run-seconds 20");
        var script = $$"""
            export XDG_CACHE_HOME='{{dir}}/cache'
            {{game}} >'{{log}}' 2>&1 &
            pid=$!
            for i in $(seq 3000); do xdotool search --onlyvisible --name '^Playtrain$' >/dev/null 2>&1 && break; kill -0 $pid 2>/dev/null || break; sleep 0.005; done
            xwd -root -silent > '{{dump}}'
            kill $pid 2>/dev/null; wait $pid; game=$?
            cat '{{log}}'
            exit $game
            """;

        var (exit, output) = WindowScript.Run(script);

        // Killed once its window was seen (143); an end of its own came before any window showed
        Assert.True(exit == 143, $"the game ended with {exit} before its window was seen:\n{output}");
        var screen = WindowScript.ReadScreenDump(dump);
        // The sky's own colour in every corner and in the middle, not black and not a picture cut to a smaller size
        foreach (var (x, y) in new[] { (5, 5), (1275, 5), (5, 715), (1275, 715), (810, 490), (640, 320) })
        {
            var (r, g, b) = screen(x, y);
            Assert.True(Math.Abs(r - 181) <= 2 && Math.Abs(g - 224) <= 2 && b >= 253, $"the screen at ({x}, {y}) is ({r}, {g}, {b}), not the splash's sky:\n{output}");
        }
    }
}
