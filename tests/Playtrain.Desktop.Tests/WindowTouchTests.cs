namespace Playtrain.Desktop.Tests;

/// <summary>
/// Fingers in the real window under a virtual display, which has no touch device: the game's test-only touch script
/// pushes SDL finger events into the window's own event queue, as a touch screen's driver would.
/// </summary>
public class WindowTouchTests
{
    /// <summary>
    /// The fixed seed makes runs repeatable. The name only keeps each test's folder apart; options
    /// choose the scene and how long the game runs, which must outlast the last event in touches.
    /// </summary>
    private static string Play(string options, string touches, string name)
    {
        var dir = TestFolders.Create("touch-" + name);
        var script = Path.Combine(dir, "touches.txt");
        File.WriteAllText(script, touches);
        var log = Path.Combine(dir, "run.log");
        var game = WindowScript.Game($"--data-dir '{dir}' --windowed --size 1280x720 --seed 1 --no-ads --mute --touch-script '{script}' {options}");
        var (exit, output) = WindowScript.Run($"{game} >'{log}' 2>&1; cat '{log}'");
        Assert.True(exit == 0, $"the run failed with {exit}:\n{output}");
        return output;
    }

    private static int Count(string output, string line) => output.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    [Fact]
    public void Finger_taps_pop_one_balloon_each_two_at_once_pop_two_the_made_up_mouse_adds_nothing_and_a_held_finger_opens_the_exit_gate()
    {
        var output = Play("--scene 1 --game-index 1 --run-seconds 14", """
            # one finger, with the mouse SDL makes up from it
            5.0 down 1 @balloon#0
            5.0 touchmouse down @balloon#0
            5.1 up 1
            5.1 touchmouse up
            # two fingers in the same instant
            7.0 down 1 @balloon#0
            7.0 down 2 @balloon#1
            7.1 up 1
            7.1 up 2
            # a finger held on the exit gate for its two seconds
            8.5 down 3 @ExitButton
            10.9 up 3
            """, "balloons");

        // The log echoes the script's events, so cutting at finger 3's press leaves the taps
        // alone. Three pops are expected: one for the first finger and two for the pair. A fourth
        // would mean the made-up mouse had popped a balloon too.
        var beforeExit = output[..output.IndexOf("down 3", StringComparison.Ordinal)];
        Assert.True(Count(beforeExit, "Balloon popped") == 3, output);
        Assert.Contains("Input platform: Handheld", output);
        Assert.DoesNotContain("Input platform: Desktop", output);
        Assert.Contains("\"screen_name\":\"Menu\"", output[output.IndexOf("down 3", StringComparison.Ordinal)..]);
    }

    [Fact]
    public void One_finger_drags_an_animal_home_while_another_taps_the_grass_and_neither_breaks_the_other()
    {
        // The elephant from the tray (1196, 188 of 1280 x 720) to its silhouette (171, 234); finger 2 taps mid-way.
        var moves = string.Join('\n', Enumerable.Range(1, 10).Select(s =>
            $"{5.2 + s * 0.05:0.00} move 1 {0.934 + (0.134 - 0.934) * s / 10:0.000} {0.261 + (0.325 - 0.261) * s / 10:0.000}"));
        // The ten moves run from 5.25 s at (0.854, 0.267) to 5.70 s at (0.134, 0.325), so finger
        // 2's tap at 5.4 s falls in the middle of the drag, and finger 1 rests on the silhouette
        // before it lifts at 5.9 s.
        var output = Play("--scene 9 --run-seconds 8", $"""
            5.0 down 1 0.934 0.261
            {moves}
            5.4 tap 2 0.55 0.85
            5.9 up 1
            """, "drag");

        Assert.True(Count(output, "Drop Complete") == 1, output);
        Assert.True(Count(output, "dragCount: 1") == 1, output);
    }
}
