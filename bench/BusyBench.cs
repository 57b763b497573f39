using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Playtrain.Bench;

/// <summary>
/// The real window where a toddler pushes it hardest, under a virtual display of each size: the tap fireworks with a
/// finger dragging circles over the sky without a break (a new burst every 50 ms) at 1280×720 and 2520×1080, the
/// balloons and the dragged fireworks at 3840×2160, and the balloons at 1280×720 beside them. Each line gives the
/// frame rate, the frame interval's p50 and p99, processor time (percent of one core), resident and proportional
/// memory at the end and at their peak, particles alive, draw calls, quads and overdraw (the drawn quads' area over
/// the screen's) per drawn frame, the main thread's time per drawn frame by phase, the 99th percentiles of the interval at hand-over, of the present
/// and of how late the pacer woke, the share of frames whose own work ran past their deadline (late frames) with
/// their main thread's time by phase, and at 1280×720 the frame interval's p50 and p99 as the screen itself showed
/// the pictures.
/// Run it pinned to the cores it should have (taskset -c 0-7 dotnet run …): the window inherits them.
/// </summary>
internal static class BusyBench
{
    /// <summary>Seconds each measured run lasts; the figures start 3 s after its first frame.</summary>
    private const double RunSeconds = 14;

    /// <summary>Seconds after launch from which the screen is watched (the drag is under way and the pictures are in).</summary>
    private const double WatchFromSeconds = 5;

    public static IEnumerable<string> Run()
    {
        var data = Directory.CreateTempSubdirectory("playtrain-bench-busy").FullName;
        var (program, _) = WindowBench.Program();
        var runs = new (string Name, int Width, int Height, string[] Scene, bool Drag)[]
        {
            ("fireworks-drag-720p", 1280, 720, ["--scene", "14", "--seed", "1", "--no-ads"], true),
            ("fireworks-drag-2520x1080", 2520, 1080, ["--scene", "14", "--seed", "1", "--no-ads"], true),
            ("fireworks-drag-4k", 3840, 2160, ["--scene", "14", "--seed", "1", "--no-ads"], true),
            ("balloons-4k", 3840, 2160, ["--scene", "1", "--game-index", "1", "--seed", "1", "--no-ads"], false),
            ("balloons-720p", 1280, 720, ["--scene", "1", "--game-index", "1", "--seed", "1", "--no-ads"], false),
        };
        // Names of runs given after the group's name pick those runs alone.
        var picked = Environment.GetCommandLineArgs().Where(a => runs.Any(r => r.Name == a)).ToHashSet();
        if (picked.Count > 0) runs = runs.Where(r => picked.Contains(r.Name)).ToArray();
        // Warms the picture and sound caches, and learns the sizes pictures are drawn at, for every size.
        foreach (var (_, w, h, scene, _) in runs) Launch(program, data, w, h, 3, scene, drag: false, watch: false);
        foreach (var (name, w, h, scene, drag) in runs)
        {
            // The screen is watched where the run leaves cores idle: where every core draws, the watch would wait its turn.
            var watch = w * h <= 1280 * 720;
            if (Launch(program, data, w, h, RunSeconds, scene, drag, watch) is not (var r, var shown))
            {
                yield return $"{name}: not measured (xvfb-run or xdotool is missing)";
                continue;
            }
            double V(string key) => r.GetProperty(key).GetDouble();
            yield return $"{name}: {V("fps"):0.0} fps, p50 {V("frameP50Ms"):0.0} / p99 {V("frameP99Ms"):0.0} ms, cpu {V("idleCpuPercent"):0} %, " +
                         $"rss {V("rssMiB"):0} (peak {V("peakRssMiB"):0}) / pss {V("pssMiB"):0} (peak {V("peakPssMiB"):0}, anonymous {V("pssAnonymousMiB"):0}) MiB, " +
                         $"particles {V("particlesAlive"):0} (max {V("particlesAliveMax"):0}), draw-calls {V("drawCallsPerFrame"):0.0}, quads {V("quadsPerFrame"):0}, overdraw {V("overdraw"):0.00}, " +
                         $"main thread: step {V("stepMs"):0.0} + list {V("drawListMs"):0.0} + draw {V("drawMs"):0.0} + gl-finish {V("finishMs"):0.0} ms, " +
                         $"hand-over p99 {V("handOverP99Ms"):0.0} ms, present p99 {V("presentP99Ms"):0.0} ms, wake-late p99 {V("wakeLateP99Ms"):0.0} ms, " +
                         $"late frames {V("lateFramesPercent"):0.0} % (main thread: step {V("lateStepMs"):0.0} + list {V("lateDrawListMs"):0.0} + draw {V("lateDrawMs"):0.0} + gl-finish {V("lateFinishMs"):0.0} ms)" +
                         (watch ? $", on screen p50 {Quantile(shown, 0.5):0.00} / p99 {Quantile(shown, 0.99):0.00} ms" : "");
        }
    }

    private static double Quantile(double[] values, double q)
    {
        if (values.Length == 0) return 0;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    /// <summary>
    /// Runs the window at <paramref name="width"/>×<paramref name="height"/> for <paramref name="seconds"/> and returns
    /// its stats, and with <paramref name="watch"/> the intervals between pictures the screen showed from
    /// <see cref="WatchFromSeconds"/> on (see <see cref="ScreenWatch"/>); with <paramref name="drag"/> the mouse, held
    /// down from 2 s in, circles the middle of the sky at about 60 moves a second until the window closes.
    /// </summary>
    private static (JsonElement Stats, double[] Shown)? Launch(string program, string data, int width, int height, double seconds, string[] scene, bool drag, bool watch)
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        var xvfb = path.Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        var xdotool = path.Select(d => Path.Combine(d, "xdotool")).FirstOrDefault(File.Exists);
        if (xvfb == null || (drag && xdotool == null)) return null;
        var stats = Path.Combine(data, "stats.json");
        File.Delete(stats);
        var app = program.EndsWith(".dll", StringComparison.Ordinal) ? $"dotnet \"{program}\"" : $"\"{program}\"";
        var size = FormattableString.Invariant($"{width}x{height}");
        var script = new StringBuilder();
        script.AppendLine(FormattableString.Invariant(
            $"{app} --windowed --size {size} --data-dir \"{data}\" --run-seconds {seconds} --stats \"{stats}\" {string.Join(' ', scene)} &"));
        script.AppendLine("APP=$!");
        if (drag)
        {
            script.AppendLine("sleep 2");
            script.Append(FormattableString.Invariant($"xdotool mousemove {width / 2} {height / 2} mousedown 1"));
            var moves = (int)((seconds + 2) * 60);
            for (var i = 0; i < moves; i++)
            {
                var a = i * 2 * Math.PI / 90; // a circle every 1.5 s
                var x = (int)(width / 2 + Math.Cos(a) * width * 0.25);
                var y = (int)(height * 0.45 + Math.Sin(a) * height * 0.22);
                script.Append(FormattableString.Invariant($" mousemove {x} {y} sleep 0.016"));
            }
            script.AppendLine(" mouseup 1 2>/dev/null &");
        }
        script.AppendLine("wait $APP");
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        // The display keeps its screen in a file there, for the watch to read.
        var screenDir = Directory.CreateDirectory(Path.Combine(data, "screen")).FullName;
        var screenFile = Path.Combine(screenDir, "Xvfb_screen0");
        File.Delete(screenFile);
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {size}x24 -fbdir {screenDir}", "bash", "-c", script.ToString() }) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var screen = watch ? new ScreenWatch(screenFile, WatchFromSeconds) : null;
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        // The last change is the window closing.
        var shown = screen?.Stop().SkipLast(1).ToArray() ?? [];
        return File.Exists(stats) ? (JsonDocument.Parse(File.ReadAllText(stats)).RootElement.Clone(), shown) : null;
    }
}
