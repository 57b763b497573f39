using Playtrain.Engine.Rendering;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.Games.Balloons;

public class BalloonOverlapTests
{
    /// <summary>How many balloons are made, and which two (oldest first) are stacked on one spot.</summary>
    [Theory]
    [InlineData(2, 0, 1)]   // the newer balloon is drawn over the older
    [InlineData(7, 5, 6)]   // the seventh starts the drawing order again, under the sixth
    public void A_tap_where_two_balloons_overlap_pops_the_one_drawn_in_front(int made, int first, int second)
    {
        using var w = new AppRun().Open(ThemedBalloonsModule.Declaration, BalloonGame.Number);
        var game = w.Find<BalloonGame>();
        var touches = BalloonProbe.Spawn(game, made);
        var (a, b) = (touches[first], touches[second]);
        foreach (var t in new[] { a, b }) BalloonProbe.Hold(t.GameObject);
        b.Transform.Parent!.Position = a.Transform.Parent!.Position;
        var front = a.GetComponent<SpriteRenderer>()!.SortingOrder > b.GetComponent<SpriteRenderer>()!.SortingOrder ? a : b;
        var back = front == a ? b : a;

        var input = new Playtrain.Engine.Input.InputScript(w.World);
        input.TapWorld(BalloonProbe.BodyCentre(front.GameObject));
        w.World.Step();

        Assert.True(front.blasted);
        Assert.False(back.blasted);
    }
}
