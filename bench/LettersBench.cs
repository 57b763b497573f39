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
    public static IEnumerable<string> Run()
    {
        var kit = SoundKit.Generate();
        Template[] games = [TapBoards.Alphabet(), MonkeyTemplates.Alphabet(), TrainTemplates.Alphabet()];
        var heaviest = games.Max(g => SceneFrameCost.Median(seed => Build(kit, g, seed), TapTwiceASecond));
        yield return $"letters-frame-cost: {heaviest:0.000} ms";
    }

    private static int TapTwiceASecond(World world, int run)
    {
        var taps = new RandomSource(run + 100);
        return SceneFrameCost.PlayMinute(world, i =>
        {
            if (i % 30 == 0) world.Input.FeedMouse(new Vector2(taps.Range(0f, 1280f), taps.Range(0f, 720f)), leftDown: true);
            else if (i % 30 == 1) world.Input.FeedMouse(Vector2.Zero, leftDown: false);
        });
    }

    private static World Build(SoundKit kit, Template game, int seed)
    {
        var world = SceneFrameCost.NewWorld(kit, seed);
        Camera.CreateMain(world, 5f);
        world.Instantiate(game, Vector3.Zero, Vector3.Zero);
        return world;
    }
}
