/*
 * Plays the game of dragging letters onto balloons that show their shadows, through simulated
 * drags and taps. A piece's Drag.matchIndex names the balloon it belongs to, and that balloon's
 * Drop.shadow shows a ".shadow" texture until the right piece lands. WaitForPieces must come
 * before a drag, because pieces appear over time and are reused from set to set. The full-round
 * test follows a set from wrong drop to celebration to the next set, while the other two check the
 * balloons' scale and the limits of a drag.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Shadows;

namespace Playtrain.Game.Tests.Games.Letters;

public class ShadowMatchTests
{
    /// <summary>
    /// This is the game's own list, not a copy, so the loop that drops the pieces takes a copy with
    /// ToList first.
    /// </summary>
    private static List<GameObject> Pieces(MatchShadowGame game) => game.letterSprites;

    private static void WaitForPieces(AppRun run, MatchShadowGame game)
    {
        // Waits up to 900 frames, 15 seconds, for pieces that are both visible and not dropped;
        // isDropped keeps pieces left over from a finished set from counting as new ones.
        for (var i = 0; i < 900 && !Pieces(game).All(p => p.ActiveSelf && !p.GetComponent<Drag>()!.isDropped); i++) run.Frames();
        run.Step(0.2);
    }

    /// <summary>
    /// Ends in ".shadow" while the balloon is unmatched and equals the piece's own texture key once
    /// it is filled.
    /// </summary>
    private static string Shows(GameObject balloon) => balloon.GetComponent<Drop>()!.shadow!.Sprite!.TextureKey;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Four_pieces_matched_after_a_wrong_drop_bring_the_celebration_and_a_new_set(bool touch)
    {
        using var run = new AppRun(seed: 6).Open(ShadowMatchModule.Declaration);
        run.UseTouch = touch;
        var game = run.Find<MatchShadowGame>();
        Assert.Equal(["Hippo_ShadowMatching ShadowMatching"], run.ScreenViews);
        WaitForPieces(run, game);

        // Four different letters on four different colours, each balloon showing a shadow
        Assert.Equal(4, game.letterNumbers.Distinct().Count());
        Assert.Equal(4, game.balloonColors.Distinct().Count());
        Assert.All(game.balloons, b => Assert.EndsWith(".shadow", Shows(b)));

        // A piece let go over the wrong balloon glides home with the let-go sound
        var piece = Pieces(game)[0];
        var drag = piece.GetComponent<Drag>()!;
        var home = piece.Transform.Position;
        // The next balloon along, wrapping round: a matchIndex of 3 gives balloon 0, so the choice
        // can't be the piece's own.
        var wrong = game.balloons[(drag.matchIndex + 1) % 4];
        run.Drag(piece, wrong.Transform.Position + new Vector3(0, 0.5f, 0));
        Assert.False(drag.isDropped);
        Assert.True(run.Heard.Heard(SoundNames.Swish));
        run.Step(1.5);
        // Exact equality, so the glide has to finish on the starting point itself and not merely
        // near it.
        Assert.Equal(home, piece.Transform.Position);

        // Each piece dragged onto its own balloon fills the shadow with the coloured letter
        foreach (var p in Pieces(game).ToList())
        {
            var mine = game.balloons[p.GetComponent<Drag>()!.matchIndex];
            // Taken before the drop, to be compared with what the balloon shows afterwards.
            var letter = p.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey;
            run.Drag(p, mine.Transform.Position + new Vector3(0, 0.5f, 0));
            Assert.False(p.ActiveSelf);
            Assert.Equal(letter, Shows(mine));
        }
        // Four in total, so the earlier wrong drop must not have played this sound.
        Assert.Equal(4, run.Heard.PlaysOf(SoundNames.Right).Count);

        // The celebration: cheering, the balloons fly off and can be popped on the way
        run.Frames();
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        Assert.True(game.balloonTouchActivate);
        // They stay in view a while; a quick tap pops one at once, even late in the flight
        var view = run.World.Rendering.MainCamera!.ViewRect;
        run.Step(2.5);
        // Counts a balloon only if its collider's centre is at least half a unit below the top of
        // the view, 2.5 s into the flight.
        var inView = game.balloons.Where(b => b.GetComponent<Engine.Physics.Collider2D>()!.Bounds.Center.Y < view.YMax - 0.5f).ToList();
        Assert.True(inView.Count == 4, $"{inView.Count} balloons still plainly in view");
        foreach (var flying in inView)
        {
            // The sound log is not cleared between taps, so the count before the tap is kept and
            // must rise by exactly one.
            var pops = run.Heard.PlaysOf(SoundNames.Pop).Count;
            run.TapAt(flying.Transform.Position + new Vector3(0, 0.5f, 0));
            Assert.False(flying.ActiveSelf);
            Assert.Equal(pops + 1, run.Heard.PlaysOf(SoundNames.Pop).Count);
        }

        // A new set 5 s after the last balloon left
        run.Step(3);
        Assert.False(game.balloonTouchActivate);
        WaitForPieces(run, game);
        Assert.All(game.balloons, b => Assert.True(b.ActiveSelf));
        Assert.All(game.balloons, b => Assert.EndsWith(".shadow", Shows(b)));
    }

    [Fact]
    public void The_balloons_keep_their_full_size_while_they_sway()
    {
        using var run = new AppRun(seed: 3).Open(ShadowMatchModule.Declaration);
        var game = run.Find<MatchShadowGame>();
        // Starts at the largest float so that the first reading replaces it; if no balloon were
        // ever active, the final comparison would fail.
        var smallest = float.MaxValue;
        for (var set = 0; set < 4; set++)
        {
            // Lays out a new set directly instead of playing one through, giving four sets of 200
            // frames each.
            game.DesignBalloon();
            for (var frame = 0; frame < 200; frame++)
            {
                run.Frames();
                foreach (var b in game.balloons.Where(b => b.ActiveSelf))
                    smallest = Math.Min(smallest, Math.Min(b.Transform.LocalScale.X, b.Transform.LocalScale.Y));
            }
        }
        // The lowest X or Y scale seen has to match BalloonScale to three decimals, so a sway that
        // squeezed either axis even briefly would show up.
        Assert.Equal(ShadowMatchScene.BalloonScale, smallest, 3);
    }

    [Fact]
    public void A_dragged_piece_stays_inside_the_screen_band()
    {
        using var run = new AppRun(seed: 2, width: 1000, height: 700).Open(ShadowMatchModule.Declaration);
        var game = run.Find<MatchShadowGame>();
        WaitForPieces(run, game);
        var piece = Pieces(game)[1];
        var screen = run.Input.ToScreen(piece.Transform.Position);

        run.Input.Press(screen);
        // A short move starts the drag near the piece; the next two then go far outside opposite
        // corners of the 1000 by 700 screen, so the positions read are the limits themselves.
        run.Input.MoveTo(screen + new Vector2(15, 0));
        run.Input.MoveTo(new Vector2(-200, -300));
        var low = run.Input.ToScreen(piece.Transform.Position);
        run.Input.MoveTo(new Vector2(2000, 2000));
        var high = run.Input.ToScreen(piece.Transform.Position);
        run.Input.Release();

        Assert.Equal(50f, low.X, 0.5f);    // 5 % of 1000, in whole steps of 10 pixels
        Assert.Equal(70f, low.Y, 0.5f);    // 2 × 5 % of 700
        // The right margin mirrors the left, 1000 − 50, but the vertical ones differ: 70 pixels at
        // the bottom and 42 at the top, which puts the upper limit at 658.
        Assert.Equal(950f, high.X, 0.5f);
        Assert.Equal(700f - 42f, high.Y, 0.5f);
    }
}
