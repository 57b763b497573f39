/*
 * Plays the alien game, where a ship brings three aliens at a time to be dragged onto their
 * silhouettes. In a load, dragItems[i] belongs to dropItems[i], and the tests rely on that pairing
 * for both right and wrong drops. The steps follow the game's own timetable, so Arrival has to
 * pass before the items can be checked or dragged. A right drop puts the alien in a rising bubble,
 * which the second test follows both when it is tapped and when it is left alone.
 */
using Playtrain.Game.Content.Art;
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Match.Aliens;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Games.Match;

public class AlienMatchTests
{
    /// <summary>
    /// Adds up to 5 s, the time from the start of a load until the ship is parked and the
    /// silhouettes are up.
    /// </summary>
    private const double Arrival = 0.5 + 3 + 0.5 + 1;

    [Fact]
    public void Four_ship_loads_of_twelve_different_aliens_then_the_cheer_and_play_again()
    {
        using var run = new AppRun(seed: 6).Open(AlienMatchModule.Declaration);
        var game = run.Find<AlienDragMatch>();
        var ship = game.spaceshipController!;
        Assert.Equal(["Tiger_AlienMatch AlienMatch"], run.ScreenViews);
        var pairings = new List<string>();
        var seen = new List<string>();

        // Three aliens a load, taken in order from AlienMatchScene.Aliens: load 2 and item 1 give
        // index 3 × 2 + 1 = 7.
        for (var load = 0; load < AlienDragMatch.Loads; load++)
        {
            // The ship flies in, the aliens peek out of its portholes, the silhouettes rise.
            run.Step(Arrival);
            Assert.Equal(ship.defaultPos, ship.Transform.Position);
            // The hint hand shows in the first load only, and the first drag there sends it away.
            Assert.Equal(load == 0, game.HintHand!.ActiveSelf);
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(AlienMatchScene.Aliens[3 * load + i], game.dragItems[i].GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);
                Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, game.dragItems[i].GetComponent<SpriteRenderer>()!.MaskInteraction);
                // The silhouettes have finished rising once they are within a thousandth of a unit
                // of topPosition.
                Assert.True(Vector3.Distance(game.dropItems[i].topPosition, game.dropItems[i].Transform.Position) < 1e-3f);
            }
            // Records the left-to-right order of the spots as one string, so the orders of
            // different loads can be compared at the end.
            pairings.Add(string.Join(",", game.dropItems.Select(d => d.Name)));
            seen.AddRange(game.dragItems.Select(d => d.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey!));

            // A wrong drop hops back into the porthole.
            var first = game.dragItems[0];
            run.Drag(first.GameObject, game.dropItems[1].topPosition);
            Assert.True(run.Heard.Heard(SoundNames.Wrong));
            Assert.False(game.HintHand.ActiveSelf);
            run.Step(1);
            // Home is a local position, so it is compared with LocalPosition and not with the
            // place in the world.
            Assert.Equal(first.Home, first.Transform.LocalPosition);
            Assert.EndsWith(Silhouette.Suffix, game.dropItems[1].GetComponent<SpriteRenderer>()!.Sprite!.TextureKey); // still a silhouette

            for (var i = 0; i < 3; i++)
            {
                var spot = game.dropItems[i];
                // Lets go a little off the spot's centre, since a drop only has to land near it.
                run.Drag(game.dragItems[i].GameObject, spot.topPosition + new Vector3(0.2f, 0.3f, 0));
                Assert.False(game.dragItems[i].GameObject.ActiveSelf);
                // The last clip heard must be one of the alien phrases, whichever the game picked.
                Assert.Contains(run.Heard.ClipNames[^1], VoiceKeys.AlienPhrases.Select(p => "english/" + p));
                Assert.NotNull(spot.bubble);
                // Checked without a step in between: the silhouette drops back to its bottom
                // position as soon as the alien is accepted.
                Assert.Equal(spot.bottomPosition, spot.Transform.Position);
                run.Step(0.2);
            }
            run.Step(1.2);
            Assert.NotEqual(ship.defaultPos, ship.Transform.Position); // on its way out
            // Lets the ship finish leaving, so that the next pass can count Arrival from the start
            // of its load.
            run.Step(3);
        }

        // The ship has gone for good: cheer and balloons, then play again or next; the game stays.
        Assert.Equal(12, seen.Distinct().Count());
        Assert.True(run.Heard.Heard(AlienMatchScene.ShipSound));
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        Assert.Contains("balloon.red", run.Drawn);
        // At least two of the recorded orders must differ, which a fixed arrangement would fail.
        Assert.True(pairings.Distinct().Count() > 1);
        Assert.False(game.restartBtn!.ActiveSelf);
        run.Step(AlienDragMatch.ButtonsDelay + 0.1);
        Assert.True(game.restartBtn.ActiveSelf && game.nextBtn!.ActiveSelf);
        // A long idle wait, to show that the game stays on its own scene until a button is
        // pressed.
        run.Step(20);
        Assert.Equal(AlienMatchModule.Scene, run.Game.Requests.Current.Scene);

        run.TapAt(game.restartBtn.Transform.Position);
        Assert.False(game.restartBtn.ActiveSelf);
        run.Step(Arrival);
        // Playing again starts from the first alien in the list, not from where the last game
        // ended.
        Assert.Equal(AlienMatchScene.Aliens[0], game.dragItems[0].GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);
    }

    [Fact]
    public void A_tapped_bubble_pops_and_its_alien_runs_off_while_an_untapped_one_rises_away()
    {
        using var run = new AppRun(seed: 6).Open(AlienMatchModule.Declaration);
        var game = run.Find<AlienDragMatch>();
        run.Step(Arrival);
        run.Drag(game.dragItems[0].GameObject, game.dropItems[0].topPosition);
        run.Drag(game.dragItems[1].GameObject, game.dropItems[1].topPosition);
        // Both bubbles are kept now so that they can still be asked about their destruction after
        // the game has let them go.
        var tapped = game.dropItems[0].bubble!;
        var left = game.dropItems[1].bubble!;
        run.Step(0.5);

        run.TapAt(RisingParts.Of(tapped).body!.Transform.Position);
        var runner = run.Named("Runner");
        Assert.Equal(AlienMatchScene.Aliens[0], runner.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);
        // The bubble's own picture is hidden when the runner appears, otherwise the same alien
        // would be seen twice.
        Assert.False(RisingParts.Of(tapped).picture!.GameObject.ActiveSelf);
        var from = runner.Transform.Position;
        run.Step(1.5);
        // More than 10 units in 1.5 s, so it is really running off and not just drifting.
        Assert.True(Vector3.Distance(from, runner.Transform.Position) > 10);
        Assert.True(RisingParts.Of(left).body!.Transform.Position.Y > game.dropItems[1].topPosition.Y + 2);

        // Eight seconds after the drops (0.5 + 1.5 + 6) the bubbles and the runner must have been
        // destroyed, so nothing piles up over a long game.
        run.Step(6);
        Assert.True(tapped.IsDestroyed);
        Assert.True(left.IsDestroyed);
        Assert.True(runner.IsDestroyed);
    }
}
