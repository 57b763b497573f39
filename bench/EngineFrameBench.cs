/*
 * Times stepping a world and building its draw list at two object counts, yielding one formatted
 * line for each. For every run, Measure has Build fill a fresh world, lets Frame advance it
 * untimed, then times a second call to Frame and divides by the number of frames. The world is
 * disposed before the next run begins, so runs do not share objects.
 */
using System.Diagnostics;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Bench;

/// <summary>Cost of one engine frame (step and draw list) with 500 and with 8000 moving, drawable, hittable objects.</summary>
internal static class EngineFrameBench
{
    private const int Runs = 7;

    public static IEnumerable<string> Run()
    {
        yield return $"engine-frame-500-objects: {Measure(500, 600):0.000} ms";
        yield return $"engine-frame-8000-objects: {Measure(8000, 120):0.000} ms";
    }

    private static double Measure(int objects, int frames)
    {
        var samples = new List<double>();
        // Nine runs are made and the first two dropped, which keeps JIT compilation and other
        // first-use costs out of the seven samples.
        for (var run = 0; run < Runs + 2; run++)
        {
            using var world = Build(objects);
            Frame(world, 60); // warm caches and start everything
            var watch = Stopwatch.StartNew();
            Frame(world, frames);
            watch.Stop();
            if (run >= 2) samples.Add(watch.Elapsed.TotalMilliseconds / frames);
        }
        samples.Sort();
        // With seven sorted samples this is index 3, the middle one, so a single slow run barely
        // moves the figure.
        return samples[samples.Count / 2];
    }

    /// <summary>What a host does per frame: step the world, then build its draw list.</summary>
    private static void Frame(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step();
            world.Rendering.BuildDrawList();
        }
    }

    private static World Build(int objects)
    {
        var world = new World(new WorldOptions
        {
            Seed = 1,
            Log = new RecordingLog(),
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-bench", Guid.NewGuid().ToString("N")),
        });
        var sprite = new Sprite("balloon.red", 256, 320);
        using (world.Batch())
        {
            for (var i = 0; i < objects; i++)
            {
                var go = world.Create($"o{i}");
                // Rows of 25, one unit apart: x runs from -12 to 12 and integer division picks the
                // row, so object 60 starts at (-2, -8).
                go.Transform.Position = new Vector3(i % 25 - 12, i / 25 - 10, 0);
                go.AddComponent<SpriteRenderer>().Sprite = sprite;
                go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1.2f);
                var mover = go.AddComponent<MoveObject>();
                mover.isRelativeMovement = true;
                mover.distanceY = 3;
                mover.speed = 2;
                mover.loop = true;
                mover.isMoving = true;
            }
        }
        return world;
    }
}
