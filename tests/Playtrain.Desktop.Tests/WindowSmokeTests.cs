using System.Diagnostics;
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
        var dir = Directory.CreateTempSubdirectory("playtrain-smoke").FullName;
        var shot = Path.Combine(dir, name + ".png");

        var (exit, output) = RunGame(dir, ["--windowed", "--size", "1280x720", .. scene, "--screenshot", shot, "--after", "2"]);

        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        Assert.True(DistinctColours(bitmap) > 500, "the screenshot looks blank");
        Assert.DoesNotContain("Missing picture", output);
    }

    private static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 3)
        for (var x = 0; x < bitmap.Width; x += 3)
            seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }

    private static (int Exit, string Output) RunGame(string dataDir, params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run") ?? throw new InvalidOperationException("xvfb-run is needed for the window smoke test (apt-get install xvfb xauth)");
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "playtrain.dll"), "--data-dir", dataDir }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
