using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.ColorBounce;

namespace Playtrain.Bench;

/// <summary>Cost of one frame (step and draw list) of the colour game with seven discs knocking about, over 60 s of play.</summary>
public static class ColorBounceBench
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
        yield return $"colorbounce-frame-cost: {samples[samples.Count / 2]:0.000} ms";
    }

    // The scene with its round raised to seven discs, all of them out before the clock starts.
    private static World Build(SoundKit kit, int seed)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Log = new RecordingLog(),
            AssetDirectory = Playtrain.Engine.Storage.AppPaths.FindAssetDirectory(),
            DataDirectory = Path.Combine(Path.GetTempPath(), "playtrain-bench", Guid.NewGuid().ToString("N")),
        });
        world.Services.Register(kit);
        ColorBounceScene.Build(world);
        world.Step();
        var game = world.FindObjectOfType<BouncyGame>()!;
        game.StopAllCoroutines();
        foreach (var disc in game.Circles.ToList()) world.Destroy(disc);
        game.excludedSettings.Clear();
        game.maxNumCircles = game.numCircles = BouncyGame.MostCircles;
        game.StartCoroutine(game.SpawnObjects());
        for (var i = 0; i < 60 * 4; i++) world.Step();
        if (game.Circles.Count() != BouncyGame.MostCircles) throw new InvalidOperationException("The colour game did not put out seven discs");
        return world;
    }
}
