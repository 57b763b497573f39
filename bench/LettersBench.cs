using System.Diagnostics;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;

namespace Playtrain.Bench;

/// <summary>
/// Cost of one frame (step and draw list) of the hippo's letters games over 60 s of play with a tap every half
/// second at a random point: the tap board, the monkey game and the train game, alphabet versions; the figure is the
/// heaviest of the three (median of five runs each).
/// </summary>
public static class LettersBench
{
    private const int Frames = 60 * 60;
    private const int Runs = 5;

    public static IEnumerable<string> Run()
    {
        var kit = SoundKit.Generate();
        Template[] games = [TapBoards.Alphabet(), MonkeyTemplates.Alphabet(), TrainTemplates.Alphabet()];
        var heaviest = games.Max(g => Median(kit, g));
        yield return $"letters-frame-cost: {heaviest:0.000} ms";
    }

    private static double Median(SoundKit kit, Template game)
    {
        var samples = new List<double>();
        for (var run = 0; run < Runs + 1; run++)
        {
            using var world = Build(kit, game, seed: run + 1);
            var taps = new RandomSource(run + 100);
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                if (i % 30 == 0) world.Input.FeedMouse(new Vector2(taps.Range(0f, 1280f), taps.Range(0f, 720f)), leftDown: true);
                else if (i % 30 == 1) world.Input.FeedMouse(Vector2.Zero, leftDown: false);
                world.Step();
                world.Rendering.BuildDrawList();
            }
            watch.Stop();
            if (run >= 1) samples.Add(watch.Elapsed.TotalMilliseconds / Frames);
        }
        samples.Sort();
        return samples[samples.Count / 2];
    }

    private static World Build(SoundKit kit, Template game, int seed)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Log = new RecordingLog(),
            AssetDirectory = Playtrain.Engine.Storage.AppPaths.FindAssetDirectory(),
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-bench", Guid.NewGuid().ToString("N")),
        });
        world.Services.Register(kit);
        Camera.CreateMain(world, 5f);
        world.Instantiate(game, Vector3.Zero, Vector3.Zero);
        return world;
    }
}
