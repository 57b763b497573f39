using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Bench;

/// <summary>The frame-cost figures' common frame: fresh seeded worlds, a warm-up run, the median of the rest.</summary>
internal static class SceneFrameCost
{
    /// <summary>Measured runs after the warm-up one.</summary>
    public const int Runs = 5;

    /// <summary>Frames of one minute of play at 60 frames a second.</summary>
    public const int MinuteOfFrames = 60 * 60;

    /// <summary>A world as a scene sees it: seeded, a quiet log, the shipped assets, a throwaway data folder, the kit.</summary>
    public static World NewWorld(SoundKit kit, int seed)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Log = new RecordingLog(),
            AssetDirectory = Playtrain.Engine.Storage.AppPaths.FindAssetDirectory(),
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-bench", Guid.NewGuid().ToString("N")),
        });
        world.Services.Register(kit);
        return world;
    }

    /// <summary>
    /// Median milliseconds per frame: <paramref name="build"/> makes run n's world (seed n, untimed) and
    /// <paramref name="play"/> plays it (timed), returning how many frames it played.
    /// </summary>
    public static double Median(Func<int, World> build, Func<World, int, int> play)
    {
        var samples = new List<double>();
        for (var run = 0; run < Runs + 1; run++)
        {
            using var world = build(run + 1);
            var watch = Stopwatch.StartNew();
            var frames = play(world, run);
            watch.Stop();
            if (run >= 1) samples.Add(watch.Elapsed.TotalMilliseconds / frames);
        }
        samples.Sort();
        return samples[samples.Count / 2];
    }

    /// <summary>A minute of frames, each a step and a draw list; <paramref name="beforeStep"/> may feed input first.</summary>
    public static int PlayMinute(World world, Action<int>? beforeStep = null)
    {
        for (var i = 0; i < MinuteOfFrames; i++)
        {
            beforeStep?.Invoke(i);
            world.Step();
            world.Rendering.BuildDrawList();
        }
        return MinuteOfFrames;
    }
}
