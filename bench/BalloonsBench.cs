using System.Diagnostics;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Bench;

/// <summary>Cost of one frame (step and draw list) of the alphabet balloon game at balloon size 1 over 60 s of play.</summary>
public static class BalloonsBench
{
    private const int Frames = 60 * 60;
    private const int Runs = 5;

    public static IEnumerable<string> Run()
    {
        var kit = SoundKit.Generate();
        var samples = new List<double>();
        for (var run = 0; run < Runs + 1; run++)
        {
            using var world = Build(kit, seed: run + 1);
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                world.Step();
                world.Rendering.BuildDrawList();
            }
            watch.Stop();
            if (run >= 1) samples.Add(watch.Elapsed.TotalMilliseconds / Frames);
        }
        samples.Sort();
        yield return $"balloons-frame-cost: {samples[samples.Count / 2]:0.000} ms";
    }

    private static World Build(SoundKit kit, int seed)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Log = new RecordingLog(),
            AssetDirectory = Assets(),
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-bench", Guid.NewGuid().ToString("N")),
        });
        world.Services.Register(kit);
        Camera.CreateMain(world, 5f);
        world.Instantiate(BalloonThemes.Template(BalloonGame.Alphabet)!, Vector3.Zero, Vector3.Zero);
        return world;
    }

    // The repository's assets folder, found upwards from the program.
    internal static string? Assets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "assets", "package.json"))) return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
