using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.ColorBounce;

namespace Playtrain.Bench;

/// <summary>Cost of one frame (step and draw list) of the colour game with seven discs knocking about, over 60 s of play.</summary>
public static class ColorBounceBench
{
    public static IEnumerable<string> Run()
    {
        var kit = SoundKit.Generate();
        var cost = SceneFrameCost.Median(seed => Build(kit, seed), (world, _) => SceneFrameCost.PlayMinute(world));
        yield return $"colorbounce-frame-cost: {cost:0.000} ms";
    }

    // The scene with its round raised to seven discs, all of them out before the clock starts.
    private static World Build(SoundKit kit, int seed)
    {
        var world = SceneFrameCost.NewWorld(kit, seed);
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
