/*
 * Plays scripted hands against a running themed balloon screen and checks which balloons burst.
 * Each test cancels the scheduled GenerateRandomBalloon, so that no newcomer drifts into the
 * hand's way, and then has Row spawn five balloons and stand them still. The hand aims at body
 * centres from BalloonProbe, and the blasted flags give the result.
 */
using System.Numerics;
using Playtrain.Engine.Input;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.Games.Balloons;

public class BalloonHandTests
{
    // Five still balloons in a row across the middle of the screen.
    private static List<BalloonTouch> Row(AppRun w, BalloonGame game)
    {
        var row = BalloonProbe.Spawn(game, 5);
        for (var i = 0; i < row.Count; i++)
        {
            // Held before it is placed, since a balloon that still moves would leave its spot. The
            // spots are x = -6, -3, 0, 3 and 6.
            BalloonProbe.Hold(row[i].GameObject);
            row[i].Transform.Position = new Vector3(-6 + 3 * i, -0.6f, 0);
        }
        w.World.Step();
        return row;
    }

    [Theory]
    [InlineData(true, 33)]
    [InlineData(false, 33)]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    public void One_slide_across_a_row_pops_every_balloon_it_crosses_exactly_once(bool touch, int points)
    {
        using var w = new AppRun().Open(ThemedBalloonsModule.Declaration, BalloonGame.Animal);
        var game = w.Find<BalloonGame>();
        game.CancelInvoke(nameof(BalloonGame.GenerateRandomBalloon));
        var row = Row(w, game);
        var y = BalloonProbe.BodyCentre(row[0].GameObject).Y;
        var made = 0;
        // Swaps in a burst that only counts itself, so a balloon that bursts twice shows up as a
        // sixth.
        foreach (var b in row) b.blastTemplate = new Playtrain.Engine.Core.Template("Burst", (world, parent) => { made++; return world.Create("Burst", parent); });

        w.World.Audio.Recording!.Clear();
        var hand = new InputScript(w.World, touch);
        // With 33 points the hand moves 16 / 32 = 0.5 units at a time; with 2 it goes from -8
        // straight to 8, so the balloons lie between two samples. The division needs at least two
        // points.
        var path = Enumerable.Range(0, points).Select(i => new Vector3(-8 + 16f * i / (points - 1), y, 0)).ToArray();
        hand.SlideWorld(path);
        // The way back crosses the same spots again and must add neither a burst nor a sound.
        hand.SlideWorld(path[^1], path[0]);
        w.World.StepSeconds(0.5);

        Assert.All(row, b => Assert.True(b.blasted));
        Assert.Equal(row.Count, made);
        Assert.Equal(row.Count, w.World.Audio.Recording!.Plays.Count);
    }

    [Fact]
    public void While_touches_are_blocked_no_balloon_bursts_and_the_touch_is_not_kept_for_later()
    {
        using var w = new AppRun().Open(ThemedBalloonsModule.Declaration, BalloonGame.Alphabet);
        var game = w.Find<BalloonGame>();
        game.CancelInvoke(nameof(BalloonGame.GenerateRandomBalloon));
        var balloon = Row(w, game)[2];
        var hand = new InputScript(w.World, useTouch: true);
        var at = BalloonProbe.BodyCentre(balloon.GameObject);

        w.Game!.disableClickOnScreen = true;
        hand.TapWorld(at);
        w.Game.disableClickOnScreen = false;
        // Unblocked frames without a new tap: a touch that had been stored would burst the balloon
        // here.
        w.World.StepFrames(5);
        Assert.False(balloon.blasted);

        hand.TapWorld(at);
        Assert.True(balloon.blasted);
    }
}
