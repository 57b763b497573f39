using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Bench;

/// <summary>Cost of one frame (step and draw list) of the alphabet balloon game at balloon size 1 over 60 s of play.</summary>
public static class BalloonsBench
{
    public static IEnumerable<string> Run()
    {
        var kit = SoundKit.Generate();
        var cost = SceneFrameCost.Median(seed => Build(kit, seed), (world, _) => SceneFrameCost.PlayMinute(world));
        yield return $"balloons-frame-cost: {cost:0.000} ms";
    }

    private static World Build(SoundKit kit, int seed)
    {
        var world = SceneFrameCost.NewWorld(kit, seed);
        Camera.CreateMain(world, 5f);
        world.Instantiate(BalloonThemes.Template(BalloonGame.Alphabet)!, Vector3.Zero, Vector3.Zero);
        return world;
    }
}
