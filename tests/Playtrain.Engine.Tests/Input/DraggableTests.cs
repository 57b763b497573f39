/*
 * Checks the whole course of a drag: press, hold, drop on a target or elsewhere, and the way home.
 * Each test builds a board with one piece and two targets, of which only the cow carries the
 * piece's ItemId. Scripted mouse or touch input moves the piece, and its events are gathered as
 * words in one list, so their order is checked along with the final position. Gliding and snapping
 * take time, so tests step the world before looking at where the piece came to rest.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Tests.Input;

public class DraggableTests
{
    private sealed class Board
    {
        public readonly PointerScene Scene = new();
        public readonly Draggable Piece;
        public readonly DropTarget Cow, Pig;
        public readonly List<string> Heard = new();

        public Board()
        {
            var piece = Scene.Box("piece", 4, 0, record: false);
            Piece = piece.AddComponent<Draggable>();
            Piece.ItemId = "cow";
            Cow = Target("cow", -3, 1);
            Pig = Target("pig", -3, -2);
            Piece.Pressed += _ => Heard.Add("pressed");
            Piece.Tapped += _ => Heard.Add("tapped");
            Piece.Missed += _ => Heard.Add("missed");
            Piece.ReturnedHome += _ => Heard.Add("home");
            Piece.Snapped += (_, t) => Heard.Add("snapped " + t.ItemId);
            // One frame runs before any input, so the components have started when the first press
            // comes.
            Scene.World.StepFrames(1);
        }

        private DropTarget Target(string id, float x, float y)
        {
            var t = Scene.Box(id, x, y, record: false).AddComponent<DropTarget>();
            t.ItemId = id;
            return t;
        }

        public Vector3 At => Piece.Transform.Position;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dropped_on_its_own_target_it_snaps_in_and_stays(bool touch)
    {
        var b = new Board();

        // Lets go slightly off the target's centre at (-3, 1), so the exact position checked below
        // can only come from snapping.
        new InputScript(b.Scene.World, touch).DragWorld(b.At, new Vector3(-3.2f, 1.1f, 0));
        b.Scene.World.StepSeconds(1);

        Assert.Equal(["pressed", "snapped cow"], b.Heard);
        Assert.True(b.Piece.IsDropped);
        Assert.True(b.Cow.Filled);
        Assert.Equal(new Vector3(-3, 1, 0), b.At);
        // The enlargement applied while the piece is held must be gone again.
        Assert.Equal(Vector3.One, b.Piece.Transform.LocalScale);
        Assert.True(b.Piece.GetComponent<BoxCollider2D>()!.Enabled);

        // A dropped piece ignores further drags.
        b.Scene.Mouse.DragWorld(b.At, new Vector3(2, 2, 0));
        Assert.Equal(new Vector3(-3, 1, 0), b.At);
    }

    [Fact]
    public void Dropped_on_a_wrong_target_or_on_nothing_it_glides_home()
    {
        var b = new Board();
        // Lands exactly on the pig, whose ItemId differs, so it counts as a miss and the pig stays
        // empty.
        b.Scene.Mouse.DragWorld(b.At, new Vector3(-3, -2, 0));
        Assert.Equal(["pressed", "missed"], b.Heard);
        Assert.False(b.Pig.Filled);
        b.Scene.World.StepSeconds(0.5);
        Assert.Equal(new Vector3(4, 0, 0), b.At);
        Assert.Equal("home", b.Heard[^1]);

        b.Heard.Clear();
        b.Scene.Mouse.DragWorld(b.At, new Vector3(0, 3, 0));
        b.Scene.World.StepSeconds(0.5);
        Assert.Equal(["pressed", "missed", "home"], b.Heard);
        Assert.Equal(new Vector3(4, 0, 0), b.At);
    }

    [Fact]
    public void A_mere_tap_is_reported_and_sends_it_home_with_its_own_steps()
    {
        var b = new Board();
        var shook = false;
        // These steps take the place of the usual way home and last 0.4 + 0.2 = 0.6 s. The piece
        // is therefore still away after 0.3 s and home after 0.8 s.
        b.Piece.ReturnSteps = (p, seq) =>
        {
            shook = true;
            seq.AppendInterval(0.4f).Append(p.Transform.LocalMoveTo(p.Home, 0.2f));
        };

        b.Scene.Mouse.TapWorld(b.At);
        b.Scene.World.StepSeconds(0.3);
        Assert.DoesNotContain("home", b.Heard);
        b.Scene.World.StepSeconds(0.5);

        Assert.Equal(["pressed", "tapped", "missed", "home"], b.Heard);
        Assert.True(shook);
    }

    [Fact]
    public void While_held_it_grows_and_draws_higher_and_the_pointer_point_stays_in_the_band()
    {
        var b = new Board();
        var hand = b.Scene.Mouse;
        var order = b.Piece.GetComponent<SpriteRenderer>()!.SortingOrder;
        b.Piece.Band = new DragBand(7, 7);

        hand.Press(hand.ToScreen(b.At));
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), b.Piece.Transform.LocalScale);
        Assert.Equal(order + 1, b.Piece.GetComponent<SpriteRenderer>()!.SortingOrder);
        hand.MoveTo(new Vector2(640, 360));
        // The pointer goes into a corner, but the piece stops at the edge of the band, at x = 1280
        // - 84 = 1196 and y = 2 * 49 = 98. Screen y counts upwards from the bottom.
        hand.MoveTo(new Vector2(1279, 0));   // the bottom-right corner of 1280 x 720
        var s = PointerSpace.WorldToScreen(b.Scene.World, b.At);
        Assert.Equal(1280 - 84, s.X, 0.01f);
        Assert.Equal(2 * 49, s.Y, 0.01f);
        hand.MoveTo(new Vector2(0, 719));
        s = PointerSpace.WorldToScreen(b.Scene.World, b.At);
        Assert.Equal(84, s.X, 0.01f);
        // The margin at the top is narrower than at the bottom: 720 - 58.8 = 661.2.
        Assert.Equal(720 - 1.2f * 49, s.Y, 0.01f);
        hand.Release();

        Assert.Equal(order, b.Piece.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(Vector3.One, b.Piece.Transform.LocalScale);
    }

    [Fact]
    public void A_second_finger_freezes_the_piece_and_put_home_readies_it_for_a_new_round()
    {
        var b = new Board();
        var w = b.Scene.World;
        var from = PointerSpace.WorldToScreen(w, b.At);
        // Touches are fed first and take effect in the frame stepped after them, so each stage of
        // the gesture gets its own step.
        w.Input.FeedTouch(0, from, TouchPhase.Began); w.StepFrames(1);
        w.Input.FeedTouch(0, from + new Vector2(-100, 0), TouchPhase.Moved); w.StepFrames(1);
        var held = b.At;
        // The first finger moves on in the same frame as the second one lands; the piece must
        // ignore that move and stay where it was.
        w.Input.FeedTouch(0, from + new Vector2(-200, 0), TouchPhase.Moved);
        w.Input.FeedTouch(1, new Vector2(100, 100), TouchPhase.Began); w.StepFrames(1);
        Assert.Equal(held, b.At);

        w.Input.FeedTouch(0, from + new Vector2(-300, 0), TouchPhase.Ended);
        w.Input.FeedTouch(1, new Vector2(100, 100), TouchPhase.Ended); w.StepFrames(1);
        w.StepSeconds(0.5);
        Assert.Equal(new Vector3(4, 0, 0), b.At);

        b.Scene.Mouse.DragWorld(b.At, new Vector3(-3, 1, 0));
        // Piece and target each keep their own state, so a new round resets both. PutHome moves
        // the piece at once, without a glide, as no step comes before the position check.
        b.Piece.PutHome();
        b.Cow.Clear();
        Assert.False(b.Piece.IsDropped);
        Assert.Equal(new Vector3(4, 0, 0), b.At);
        b.Scene.Mouse.DragWorld(b.At, new Vector3(-3, 1, 0));
        // The first snap came before the reset; the second shows that the piece can be dragged and
        // the cow filled again.
        Assert.Equal(2, b.Heard.Count(h => h == "snapped cow"));
    }
}
