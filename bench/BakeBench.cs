using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;

namespace Playtrain.Bench;

/// <summary>Picture preparation at start: into an empty cache (cold) and from a full one (warm).</summary>
internal static class BakeBench
{
    public static IEnumerable<string> Run()
    {
        var cache = Directory.CreateTempSubdirectory("playtrain-bench-cache").FullName;
        var catalog = PictureCatalog.CreateDefault();
        var log = new RecordingLog();
        var cold = Time(() => PictureBaker.Prepare(catalog, cache, log));
        var warm = Enumerable.Range(0, 5).Select(_ => Time(() => PictureBaker.Prepare(catalog, cache, log))).Order().ElementAt(2);
        Directory.Delete(cache, recursive: true);
        yield return $"bake-cold: {cold:0.000} s";
        yield return $"bake-warm: {warm:0.000} s";
    }

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalSeconds;
    }
}
