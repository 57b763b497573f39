using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;

namespace Playtrain.Bench;

/// <summary>
/// Picture preparation at start: into an empty cache (cold) and from a full one (warm); decoding a background at its
/// catalogue size and at the size a 1280×720 window takes for a picture it has not drawn yet; the whole catalogue's
/// pixels at both.
/// </summary>
internal static class BakeBench
{
    public static IEnumerable<string> Run()
    {
        var cache = Directory.CreateTempSubdirectory("playtrain-bench-cache").FullName;
        var catalog = PictureCatalog.CreateDefault();
        var log = new RecordingLog();
        var cold = Time(() => PictureBaker.Prepare(catalog, cache, log));
        var warm = Enumerable.Range(0, 5).Select(_ => Time(() => PictureBaker.Prepare(catalog, cache, log))).Order().ElementAt(2);
        var shelf = PictureBaker.Prepare(catalog, cache, log);
        const string background = "background.meadow.0";
        const float window = 0.75f; // 720 of the pictures' 1080 rows, rounded up to a step
        var full = Median(() => shelf.Load(background));
        var firstSmall = Time(() => shelf.Load(background, window)) * 1000;
        var small = Median(() => shelf.Load(background, window));
        long Pixels(float scale) => catalog.Sum(s => { var (w, h) = PictureScale.Size(s, scale); return 4L * w * h; });
        Directory.Delete(cache, recursive: true);
        yield return $"bake-cold: {cold:0.000} s";
        yield return $"bake-warm: {warm:0.000} s";
        yield return $"decode-background-full: {full:0.0} ms";
        yield return $"decode-background-1280x720: {small:0.0} ms (first time, making the smaller copy: {firstSmall:0.0} ms)";
        yield return $"catalogue-pixels-full: {Pixels(1f) / 1048576.0:0} MiB";
        yield return $"catalogue-pixels-1280x720: {Pixels(window) / 1048576.0:0} MiB";
    }

    /// <summary>Median of five runs, in milliseconds.</summary>
    private static double Median(Action action) => Enumerable.Range(0, 5).Select(_ => Time(action) * 1000).Order().ElementAt(2);

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalSeconds;
    }
}
