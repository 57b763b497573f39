using System.Diagnostics;
using System.Text.Json;

namespace Playtrain.Bench;

/// <summary>
/// The real window under a virtual display: time to the first frame with a warm cache, frame rate and frame-time
/// percentile of 10 s of the gallery at 1280×720 (and of the balloon and colour games), and peak resident memory.
/// </summary>
internal static class WindowBench
{
    public static IEnumerable<string> Run()
    {
        var data = Directory.CreateTempSubdirectory("playtrain-bench-data").FullName;
        Launch(data, 1, "--gallery"); // warms the picture and sound caches
        var starts = Enumerable.Range(0, 3).Select(_ => Launch(data, 1, "--gallery")).Where(s => s != null).Select(s => s!.Value.GetProperty("firstFrameSeconds").GetDouble()).Order().ToList();
        var run = Launch(data, 10, "--gallery");
        var balloons = Launch(data, 10, "--scene", "1", "--game-index", "1", "--seed", "1");
        var colorBounce = Launch(data, 10, "--scene", "7", "--seed", "1");
        if (starts.Count == 0 || run == null)
        {
            yield return "window: not measured (xvfb-run or a display is missing)";
            yield break;
        }
        yield return $"first-frame: {starts[starts.Count / 2]:0.000} s";
        yield return $"gallery-fps: {run.Value.GetProperty("fps").GetDouble():0.0} fps";
        yield return $"gallery-frame-p99: {run.Value.GetProperty("frameP99Ms").GetDouble():0.00} ms";
        yield return $"peak-rss: {run.Value.GetProperty("peakRssMiB").GetDouble():0} MiB";
        if (balloons != null)
        {
            yield return $"balloons-fps: {balloons.Value.GetProperty("fps").GetDouble():0.0} fps";
            yield return $"balloons-frame-p99: {balloons.Value.GetProperty("frameP99Ms").GetDouble():0.00} ms";
        }
        if (colorBounce == null) yield break;
        yield return $"colorbounce-fps: {colorBounce.Value.GetProperty("fps").GetDouble():0.0} fps";
        yield return $"colorbounce-frame-p99: {colorBounce.Value.GetProperty("frameP99Ms").GetDouble():0.00} ms";
    }

    private static JsonElement? Launch(string dataDir, double seconds, params string[] scene)
    {
        var stats = Path.Combine(dataDir, "stats.json");
        File.Delete(stats);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb == null) return null;
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "playtrain.dll"),
                     "--windowed", "--size", "1280x720", "--data-dir", dataDir, "--run-seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--stats", stats })
            start.ArgumentList.Add(a);
        foreach (var a in scene) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return File.Exists(stats) ? JsonDocument.Parse(File.ReadAllText(stats)).RootElement.Clone() : null;
    }
}
