using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Playtrain.Bench;

/// <summary>
/// The real window under a virtual 1280×720 display, run from the published folder when there is one (dotnet publish
/// -c Release -r linux-x64), else from this build: time to the first frame with warm caches, processor time while
/// the start-up screen and the home screen idle (with the frames and pixels they draw), while its quit prompt is open (a pop-up a grown-up leaves open; the home's clouds and
/// smoke still move behind it), while the land menu idles and while a still screen (the picture gallery) idles; the
/// frame interval's 99th percentile in busy scenes with where its jitter comes from, and the processor time of a
/// busy scene full of sprite masks; and peak resident memory with where it sits, and proportional memory beside it.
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
        if (FirstFrameSplit(Path.Combine(data, "playtrain.log"), starts.Count) is { } split) yield return split;

        // The start-up screen shows for about eight seconds: its idle is measured from 3 s to 7.5 s.
        var splash = Launch(program, data, 7.5);
        if (splash is { } sp)
        {
            yield return $"idle-cpu-splash: {sp.GetProperty("idleCpuPercent").GetDouble():0.0} %";
            yield return $"idle-split-splash: {Drawn(sp)}";
        }
        if (splash is { } spt) yield return $"textures-splash: {Textures(spt)}";
        var home = Launch(program, data, 13, "--scene", "home");
        if (home is { } h)
        {
            yield return $"textures-home: {Textures(h)}";
            yield return $"idle-cpu-home: {h.GetProperty("idleCpuPercent").GetDouble():0.0} %";
            yield return $"idle-split-home: {Drawn(h)}";
        }
        var prompt = Launch(program, data, 13, "--scene", "home", "--back-after", "1");
        if (prompt is { } q)
        {
            yield return $"idle-cpu-static: {q.GetProperty("idleCpuPercent").GetDouble():0.0} %";
            yield return $"idle-split-static: {Drawn(q)}";
        }
        var menu = Launch(program, data, 13, "--scene", "23");
        if (menu is { } m) yield return $"idle-cpu-land-menu: {m.GetProperty("idleCpuPercent").GetDouble():0.0} %";
        var still = Launch(program, data, 13, "--gallery");
        if (still is { } s) yield return $"idle-cpu-still: {s.GetProperty("idleCpuPercent").GetDouble():0.0} %";

        var balloons = Launch(program, data, 10, "--scene", "1", "--game-index", "1", "--seed", "1");
        if (balloons is not { } b) yield break;
        yield return $"frame-interval-p99-balloons: {b.GetProperty("frameP99Ms").GetDouble():0.00} ms";
        yield return $"balloons-fps: {b.GetProperty("fps").GetDouble():0.0} fps";
        yield return $"frame-interval-split-balloons: {Jitter(b)}";
        yield return $"textures-balloons: {Textures(b)}";
        var colorBounce = Launch(program, data, 10, "--scene", "7", "--seed", "1");
        if (colorBounce is { } c)
        {
            yield return $"frame-interval-p99-colorbounce: {c.GetProperty("frameP99Ms").GetDouble():0.00} ms";
            yield return $"colorbounce-fps: {c.GetProperty("fps").GetDouble():0.0} fps";
        }
        // Sprite masks everywhere (the shadows in the tents): partial frames must write them again.
        var aliens = Launch(program, data, 10, "--scene", "10", "--seed", "1");
        if (aliens is { } a)
        {
            yield return $"frame-interval-p99-alienmatch: {a.GetProperty("frameP99Ms").GetDouble():0.00} ms";
            yield return $"alienmatch-cpu: {a.GetProperty("idleCpuPercent").GetDouble():0.0} %";
        }
        double M(string name) => b.GetProperty(name).GetDouble();
        yield return $"peak-rss: {M("peakRssMiB"):0} MiB";
        // Shared libraries weighed by this process's share of them, beside the resident figure that counts them whole.
        yield return $"pss-balloons: {Opt(b, "pssMiB"):0} MiB (peak {Opt(b, "peakPssMiB"):0}, anonymous {Opt(b, "pssAnonymousMiB"):0}) against rss {M("rssMiB"):0} MiB";
        yield return $"rss-split-balloons: {M("rssMiB"):0} MiB = gl-libraries {M("glLibrariesMiB"):0} + other-libraries {M("runtimeLibrariesMiB"):0} (shared with the display {Opt(b, "displaySharedMiB"):0}) + anonymous {M("anonymousMiB"):0} (managed-heap {M("managedHeapMiB"):0}, textures {M("texturesMiB"):0}) MiB";
        // Inside the anonymous part: the managed heap (which holds the sound samples), the GL stack's copies of the
        // pictures and sounds, and the frame pictures; the rest is native heaps, stacks and the runtime's own data.
        yield return $"anonymous-split-balloons: managed-heap {M("managedHeapMiB"):0.0} (committed {Opt(b, "managedCommittedMiB"):0.0}, large objects {Opt(b, "largeObjectHeapMiB"):0.0}, sound samples {Opt(b, "soundClipsMiB"):0.0}) + textures {M("texturesMiB"):0.0} + glyph-pages {Opt(b, "glyphPagesMiB"):0.0} + sound-device {Opt(b, "soundDeviceMiB"):0.0} + frame-pictures {Opt(b, "framePicturesMiB") - Shared(b):0.0} (and {Shared(b):0.0} shared with the display) + other {M("anonymousMiB") - M("managedHeapMiB") - M("texturesMiB") - Opt(b, "glyphPagesMiB") - Opt(b, "soundDeviceMiB") - Opt(b, "framePicturesMiB") + Shared(b):0.0} MiB";
    }

    /// <summary>
    /// Where the time to the first frame goes, median of each phase over the last <paramref name="runs"/> launches, from
    /// the program's own start-up lines: runtime start, window (SDL and GL), sound output, world and sounds, pictures
    /// and the first scene, the frames stepped before the first draw, and drawing and presenting it.
    /// </summary>
    private static string? FirstFrameSplit(string log, int runs)
    {
        if (runs == 0 || !File.Exists(log)) return null;
        var lines = File.ReadAllLines(log);
        var starts = lines.Where(l => l.Contains("Start-up: window ", StringComparison.Ordinal)).TakeLast(runs).ToList();
        var firsts = lines.Where(l => l.Contains("First frame shown ", StringComparison.Ordinal)).TakeLast(runs).ToList();
        if (starts.Count == 0 || firsts.Count == 0) return null;
        string[] phases = ["runtime", "window", "audio", "world and sounds", "pictures and scene", "updates", "drawing"];
        var parts = phases.Select(phase =>
        {
            var pattern = new System.Text.RegularExpressions.Regex($@"\b{phase} (\d+) ms");
            var values = starts.Concat(firsts).Select(l => pattern.Match(l)).Where(m => m.Success)
                .Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Order().ToList();
            return values.Count == 0 ? null : $"{phase} {values[values.Count / 2]:0}";
        }).OfType<string>();
        return $"first-frame-split: {string.Join(" + ", parts)} ms";
    }

    /// <summary>What an idle run drew: whole and partial frames a second and the pixels a partial frame drew.</summary>
    private static string Drawn(JsonElement run)
    {
        double V(string name) => run.GetProperty(name).GetDouble();
        var seconds = Math.Max(1, V("idleSeconds"));
        return $"{V("idlePartialFrames") / seconds:0.0} partial frames/s of {V("idlePartialPixelsPerFrame") / 1000:0} kpx + {V("idleFullFrames") / seconds:0.0} whole frames/s";
    }

    /// <summary>Where a busy run's frame interval jitter comes from: the pacer's wake-up, the present, the interval at hand-over, and frames whose work ran past their deadline.</summary>
    private static string Jitter(JsonElement run)
    {
        double V(string name) => run.GetProperty(name).GetDouble();
        return $"{V("frameP50Ms"):0.00} ms p50, hand-over p99 {V("handOverP99Ms"):0.00} ms, wake-late p50 {V("wakeLateP50Ms"):0.00} / p99 {V("wakeLateP99Ms"):0.00} ms, present p50 {V("presentP50Ms"):0.00} / p99 {V("presentP99Ms"):0.00} ms, late frames {V("lateFramesPercent"):0.0} %";
    }

    /// <summary>
    /// The pictures on the GPU when a run ended: MiB in all, by group (the name up to its first dot, largest first),
    /// and how much of it was not drawn since its upload.
    /// </summary>
    private static string Textures(JsonElement run)
    {
        if (!run.TryGetProperty("textures", out var list)) return "not reported";
        var rows = list.EnumerateArray().Select(e => e.GetString() ?? "").Select(line => line.Split(' '))
            .Where(p => p.Length >= 2 && p[1].Contains('x')).Select(p =>
            {
                var size = p[1].Split('x');
                var mib = 4.0 * long.Parse(size[0], CultureInfo.InvariantCulture) * long.Parse(size[1], CultureInfo.InvariantCulture) / 1048576.0;
                return (Group: p[0].Split('.')[0], MiB: mib, Drawn: !p.Contains("never"));
            }).ToList();
        var groups = rows.GroupBy(r => r.Group).Select(g => (g.Key, MiB: g.Sum(r => r.MiB))).OrderByDescending(g => g.MiB).Take(6)
            .Select(g => $"{g.Key} {g.MiB:0.0}");
        return $"{rows.Sum(r => r.MiB):0.0} MiB in {rows.Count} pictures ({string.Join(", ", groups)}; not drawn {rows.Where(r => !r.Drawn).Sum(r => r.MiB):0.0})";
    }

    private static double Opt(JsonElement stats, string name) => stats.TryGetProperty(name, out var v) ? v.GetDouble() : 0;

    /// <summary>The frame pictures' part that is not anonymous: a software GL's back buffer shared with the X server.</summary>
    private static double Shared(JsonElement stats) => Math.Min(Opt(stats, "displaySharedMiB"), Opt(stats, "framePicturesMiB"));

    /// <summary>The published program when there is one, else this build's.</summary>
    internal static (string Path, string Kind) Program()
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
