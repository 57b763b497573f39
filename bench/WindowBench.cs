using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Playtrain.Bench;

/// <summary>
/// The real window under a virtual 1280×720 display, run from the published folder when there is one (dotnet publish
/// -c Release -r linux-x64), else from this build: time to the first frame with warm caches, processor time while
/// the home screen and a still screen (the land menu) idle, the frame interval's 99th percentile in a busy scene, and
/// peak resident memory with where it sits.
/// </summary>
internal static class WindowBench
{
    public static IEnumerable<string> Run()
    {
        var data = Directory.CreateTempSubdirectory("playtrain-bench-data").FullName;
        var (program, kind) = Program();
        if (Launch(program, data, 1, "--gallery") == null) // warms the picture and sound caches
        {
            yield return "window: not measured (xvfb-run or a display is missing)";
            yield break;
        }
        yield return $"window-program: {kind}";
        var starts = Enumerable.Range(0, 5).Select(_ => Launch(program, data, 0.5, "--scene", "home")).OfType<JsonElement>()
            .Select(s => s.GetProperty("firstFrameSeconds").GetDouble()).Order().ToList();
        if (starts.Count > 0) yield return $"first-frame: {starts[starts.Count / 2]:0.000} s";

        var home = Launch(program, data, 13, "--scene", "home");
        if (home is { } h) yield return $"idle-cpu-home: {h.GetProperty("idleCpuPercent").GetDouble():0.0} %";
        var still = Launch(program, data, 13, "--scene", "23");
        if (still is { } s) yield return $"idle-cpu-static: {s.GetProperty("idleCpuPercent").GetDouble():0.0} %";

        var balloons = Launch(program, data, 10, "--scene", "1", "--game-index", "1", "--seed", "1");
        if (balloons is not { } b) yield break;
        yield return $"frame-interval-p99-balloons: {b.GetProperty("frameP99Ms").GetDouble():0.00} ms";
        yield return $"balloons-fps: {b.GetProperty("fps").GetDouble():0.0} fps";
        var colorBounce = Launch(program, data, 10, "--scene", "7", "--seed", "1");
        if (colorBounce is { } c)
        {
            yield return $"frame-interval-p99-colorbounce: {c.GetProperty("frameP99Ms").GetDouble():0.00} ms";
            yield return $"colorbounce-fps: {c.GetProperty("fps").GetDouble():0.0} fps";
        }
        double M(string name) => b.GetProperty(name).GetDouble();
        yield return $"peak-rss: {M("peakRssMiB"):0} MiB";
        yield return $"rss-split-balloons: {M("rssMiB"):0} MiB = gl-libraries {M("glLibrariesMiB"):0} + other-libraries {M("runtimeLibrariesMiB"):0} + anonymous {M("anonymousMiB"):0} (managed-heap {M("managedHeapMiB"):0}, textures {M("texturesMiB"):0}) MiB";
        // Inside the anonymous part: the managed heap (which holds the sound samples), the GL stack's copies of the
        // pictures and sounds, and the frame pictures; the rest is native heaps, stacks and the runtime's own data.
        yield return $"anonymous-split-balloons: managed-heap {M("managedHeapMiB"):0.0} (committed {Opt(b, "managedCommittedMiB"):0.0}, large objects {Opt(b, "largeObjectHeapMiB"):0.0}, sound samples {Opt(b, "soundClipsMiB"):0.0}) + textures {M("texturesMiB"):0.0} + glyph-pages {Opt(b, "glyphPagesMiB"):0.0} + sound-device {Opt(b, "soundDeviceMiB"):0.0} + frame-pictures {Opt(b, "framePicturesMiB"):0.0} + other {M("anonymousMiB") - M("managedHeapMiB") - M("texturesMiB") - Opt(b, "glyphPagesMiB") - Opt(b, "soundDeviceMiB") - Opt(b, "framePicturesMiB"):0.0} MiB";
    }

    private static double Opt(JsonElement stats, string name) => stats.TryGetProperty(name, out var v) ? v.GetDouble() : 0;

    private static (string Path, string Kind) Program()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var published = Path.Combine(dir.FullName, "src", "Playtrain.Desktop", "bin", "Release", "net10.0", "linux-x64", "publish", "playtrain");
            if (File.Exists(published)) return (published, "published");
        }
        return (Path.Combine(AppContext.BaseDirectory, "playtrain.dll"), "build");
    }

    private static JsonElement? Launch(string program, string dataDir, double seconds, params string[] scene)
    {
        var stats = Path.Combine(dataDir, "stats.json");
        File.Delete(stats);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb == null) return null;
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        var command = program.EndsWith(".dll", StringComparison.Ordinal) ? new[] { "dotnet", program } : new[] { program };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24" }.Concat(command).Concat(new[] {
                     "--windowed", "--size", "1280x720", "--data-dir", dataDir, "--run-seconds", seconds.ToString(CultureInfo.InvariantCulture), "--stats", stats }))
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
