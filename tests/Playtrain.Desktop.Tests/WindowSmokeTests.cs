/*
 * Starts the built game as a separate process through WindowScript, lets it save a screenshot
 * after a set number of seconds, and judges the picture by its pixels and the run by its exit code
 * and printed log. The exit code is checked before the picture is decoded, so a failed start is
 * reported with the game's output. Pixel checks use counts and colour ranges rather than a
 * reference picture.
 */
using SkiaSharp;

namespace Playtrain.Desktop.Tests;

/// <summary>Opens the real window under a virtual display and looks at what it drew.</summary>
public class WindowSmokeTests
{
    [Theory]
    [InlineData("gallery", "--gallery")]
    [InlineData("home", "--scene", "home")]
    [InlineData("sub-menu", "--scene", "23")]
    [InlineData("balloons", "--scene", "1", "--game-index", "1")]
    public void A_scene_opens_in_a_window_and_its_screenshot_is_drawn(string name, params string[] scene)
    {
        var dir = TestFolders.Create("smoke");
        var shot = Path.Combine(dir, name + ".png");

        var (exit, output) = WindowScript.RunGame(dir, ["--windowed", "--size", "1280x720", .. scene, "--screenshot", shot, "--after", "2"]);

        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        // A window cleared to one colour would give a count of 1; a drawn scene with shading and
        // smoothed edges has far more than 500. The log check below is still needed, as one
        // picture missing from a full scene could leave the count high.
        Assert.True(DistinctColours(bitmap) > 500, "the screenshot looks blank");
        Assert.DoesNotContain("Missing picture", output);
    }

    [Fact]
    public void A_house_interstitial_that_closed_leaves_nothing_of_its_card_on_the_screen()
    {
        var dir = TestFolders.Create("interstitial");
        var shot = Path.Combine(dir, "after.png");

        // The shadow game shows no banner; the interstitial greets it and closes after 5 s while its balloons move
        var (exit, output) = WindowScript.RunGame(dir, ["--windowed", "--size", "1280x720", "--scene", "5", "--seed", "1", "--screenshot", shot, "--after", "7"]);

        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        Assert.Contains("Interstitial ad loaded", output);
        using var bitmap = SKBitmap.Decode(shot);
        // Where the card's cream middle stood the sea shows again: no warm near-white is left there
        var cream = 0;
        // Every second pixel each way gives 65 rows of 190, or 12350 samples, so the limit of 100
        // lets through under one percent, enough for small pale details of the scene.
        for (var y = 390; y < 520; y += 2)
        for (var x = 450; x < 830; x += 2)
        {
            var c = bitmap.GetPixel(x, y);
            // Red must exceed blue by more than 8 to count as cream: (250, 245, 235) counts, while
            // a neutral white such as (250, 250, 250) does not.
            if (c.Red > 240 && c.Green > 230 && c.Red > c.Blue + 8) cream++;
        }
        Assert.True(cream < 100, $"{cream} pixels of the closed card are still on the screen");
    }

    [Fact]
    public void A_curtain_closing_is_drawn_whole_and_not_only_where_bubbles_come_up()
    {
        // The concert's curtain closes in big steps while its bubbles rise: full frames and partial ones alternate.
        var dir = TestFolders.Create("curtain");
        var shot = Path.Combine(dir, "curtain.png");

        var (exit, output) = WindowScript.RunGame(dir, ["--windowed", "--size", "1280x720", "--scene", "music-concert", "--no-ads", "--screenshot", shot, "--after", "3"]);

        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        using var bitmap = SKBitmap.Decode(shot);
        // The points lie left and right, high and low, so a curtain drawn only in patches is
        // likely to miss one of them.
        foreach (var (x, y) in new[] { (450, 200), (800, 200), (450, 600), (860, 600) })
        {
            var c = bitmap.GetPixel(x, y);
            Assert.True(c.Red > 140 && c.Green < 90, $"at ({x}, {y}) the closed curtain should be red, not {c}");
        }
    }

    [Fact]
    public void The_program_folder_moved_out_of_the_source_tree_has_every_picture_text_and_voice()
    {
        var root = TestFolders.Create("moved");
        var program = Path.Combine(root, "app");
        CopyProgram(AppContext.BaseDirectory, program);
        var elsewhere = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;
        var shot = Path.Combine(root, "home.png");

        // Started from an unrelated working folder, so assets found relative to the current folder
        // would not pass. The check must name the copy's own assets folder, which shows that the
        // program did not fall back on the source tree.
        var (checkExit, checkOutput) = WindowScript.RunProgram("dotnet", elsewhere, [Path.Combine(program, "playtrain.dll"), "--check-assets"]);
        Assert.True(checkExit == 0, checkOutput);
        Assert.Contains($"Every asset is in {Path.Combine(program, "assets")}", checkOutput);

        var (exit, output) = WindowScript.RunGame(root, program: Path.Combine(program, "playtrain.dll"), workingDirectory: elsewhere, args: ["--windowed", "--size", "1280x720", "--scene", "home", "--screenshot", shot, "--after", "1"]);
        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        // Each of these is a fault the game may log while still exiting with 0, so the exit code
        // alone would not show it.
        foreach (var fault in new[] { "Missing picture", "Missing voice", "Missing sound", "Language file", "Font cannot be loaded" })
            Assert.DoesNotContain(fault, output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(DistinctColours(bitmap) > 500, "the screenshot looks blank");
        // Reached only when every check above passed; after a failure the copied program and its
        // screenshot stay for inspection.
        Directory.Delete(root, recursive: true);
    }

    // Everything but the test host's own files, as an installer would lay the program out.
    private static void CopyProgram(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            // The path is relative to the program folder, so the prefixes match only names at its
            // top level: a file named xunit.core.dll there is left out, but the same name inside
            // another subfolder is copied.
            if (relative.StartsWith("Playtrain.Desktop.Tests", StringComparison.Ordinal) || relative.StartsWith("xunit", StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Looks at every third pixel each way, 427 by 240 or 102480 samples at 1280 x 720, which is
    /// plenty to tell a drawn scene from a blank one and avoids reading every pixel.
    /// </summary>
    private static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 3)
        for (var x = 0; x < bitmap.Width; x += 3)
            seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }
}
