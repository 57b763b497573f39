using SkiaSharp;

namespace Playtrain.Desktop.Tests;

/// <summary>Drags pictures with a real pointer (xdotool) in the real window under a virtual display.</summary>
public class WindowDragTests
{
    // Where the animal drag-and-match lays out its first pictures at 1280 x 720 (window pixels, origin top-left).
    private const int TrayX = 1196, ElephantY = 188, TigerY = 360, ElephantSpotX = 171, ElephantSpotY = 234;

    [Fact]
    public void An_animal_dragged_onto_its_silhouette_drops_into_place_and_one_let_go_on_the_grass_goes_back()
    {
        var dir = TestFolders.Create("drag");
        var shot = Path.Combine(dir, "after.png");
        var log = Path.Combine(dir, "run.log");
        var game = WindowScript.Game($"--data-dir '{dir}' --windowed --size 1280x720 --scene 9 --seed 1 --no-ads --screenshot '{shot}' --after 8");
        // Each drag waits for the game to say it can start: the first set of animals is out in the tray, then the
        // first one has dropped into place. The button goes down and rests a moment before the hand moves, as a
        // finger does.
        var script = $$"""
            {{game}} >'{{log}}' 2>&1 &
            {{WindowScript.AwaitLine(log)}}
            drag() { xdotool mousemove $1 $2; sleep 0.2; xdotool mousedown 1; sleep 0.15
              for s in 1 2 3 4 5 6 7 8 9 10; do xdotool mousemove $(( $1 + ($3-$1)*s/10 )) $(( $2 + ($4-$2)*s/10 )); sleep 0.04; done
              sleep 0.2; xdotool mouseup 1; }
            await_line "Animals shown: set 0"
            drag {{TrayX}} {{ElephantY}} {{ElephantSpotX}} {{ElephantSpotY}}
            await_line "Drop Complete"
            drag {{TrayX}} {{TigerY}} 640 560
            wait
            cat '{{log}}'
            """;

        var (exit, output) = WindowScript.Run(script);

        Assert.True(exit == 0, $"the run failed with {exit}:\n{output}");
        Assert.True(output.Split('\n').Count(l => l.Contains("Drop Complete")) == 1, output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(Count(bitmap, ElephantSpotX, ElephantSpotY, Grey) > 800, "the elephant is not at its place");
        Assert.True(Count(bitmap, TrayX, ElephantY, Grey) < 100, "the elephant is still in the tray");
        Assert.True(Count(bitmap, TrayX, TigerY, Orange) > 300, "the tiger did not come back to the tray");
    }

    private static bool Grey(SKColor c) => Math.Abs(c.Red - c.Green) < 12 && Math.Abs(c.Green - c.Blue) < 12 && c.Red is > 110 and < 200;
    private static bool Orange(SKColor c) => c.Red > 200 && c.Green is > 110 and < 200 && c.Blue < 100;

    /// <summary>
    /// Tests a square of 100 x 100 pixels around the centre, so a limit of 800 asks for 8 % of it.
    /// Points outside the bitmap are skipped.
    /// </summary>
    private static int Count(SKBitmap b, int cx, int cy, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = cy - 50; y < cy + 50; y++)
        for (var x = cx - 50; x < cx + 50; x++)
            if (x >= 0 && y >= 0 && x < b.Width && y < b.Height && match(b.GetPixel(x, y))) n++;
        return n;
    }
}
