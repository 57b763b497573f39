/*
 * Drives the quit prompt from one shell script and judges the run by what that script prints. The
 * script waits for the game's screen_view log line, taps the prompt's yes twice, then holds it,
 * and echoes a marker if the game is still alive after each stage. It ends with the game's own
 * exit code after printing the log, so the assertions see markers and log as one text.
 */
namespace Playtrain.Desktop.Tests;

/// <summary>Closing the real window (Alt+F4) under a virtual display: the game asks, and only a grown-up's hold quits.</summary>
public class WindowQuitTests
{
    // The quit prompt's yes at 1280 x 720 (window pixels, origin top-left).
    private const int YesX = 787, YesY = 433;

    [Fact]
    public void Alt_F4_in_a_game_opens_the_quit_prompt_where_a_tap_on_yes_stays_and_a_hold_quits()
    {
        var dir = TestFolders.Create("quit");
        var log = Path.Combine(dir, "run.log");
        var game = WindowScript.Game($"--data-dir '{dir}' --windowed --size 1280x720 --scene 2 --game-index 1 --seed 1 --no-ads --run-seconds 90");
        var script = $$"""
            {{game}} >'{{log}}' 2>&1 &
            pid=$!
            for i in $(seq 600); do grep -q screen_view '{{log}}' && break; sleep 0.1; done
            sleep 1
            xdotool mousemove 640 360 sleep 0.2 key alt+F4 sleep 1
            xdotool mousemove {{YesX}} {{YesY}} sleep 0.2 click 1 sleep 0.3 key alt+F4 sleep 1 click 1 sleep 1
            kill -0 $pid && echo "still running after the taps"
            xdotool mousedown 1 sleep 2.6 mouseup 1
            for i in $(seq 100); do kill -0 $pid 2>/dev/null || break; sleep 0.1; done
            kill -0 $pid 2>/dev/null && echo "still running after the hold" && kill $pid
            wait $pid; game=$?
            cat '{{log}}'
            exit $game
            """;

        var (exit, output) = WindowScript.Run(script);

        Assert.True(exit == 0, $"the game ended with {exit}:\n{output}");
        Assert.Contains("still running after the taps", output);
        Assert.DoesNotContain("still running after the hold", output);
        // The two taps and the hold together may log one request only.
        Assert.Single(output.Split('\n'), l => l.Contains("Quit requested"));
        // The search starts at screen_view so that a touch block raised while the game was loading
        // does not count.
        Assert.Contains("Touch block raised", output[output.IndexOf("screen_view", StringComparison.Ordinal)..]);
    }
}
