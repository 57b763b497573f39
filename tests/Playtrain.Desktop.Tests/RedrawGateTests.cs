/*
 * Checks the redraw gate's verdict on one change at a time: draw nothing, draw some rectangles, or
 * draw everything. Scene builds a small world and shows the gate a first frame, so that every
 * later verdict is about what changed since. A test alters the world and calls NextFrame, which
 * steps it, builds the draw list and returns the verdict with the damaged rectangles. The gate
 * remembers between calls, so each NextFrame also sets what the following one is compared with.
 */
using System.Numerics;
using Playtrain.Desktop;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// What the window redraws after a change on a scene with a train (left) and a sun (right): only the places that
/// changed, or everything when a partial frame could leave stale pixels.
/// </summary>
public class RedrawGateTests
{
    /// <summary>
    /// Keyed by the texts in the test's rows, which must match exactly or the lookup throws.
    /// Entries that need something on screen beforehand use an AndSettle method, which spends a
    /// frame on its appearance; otherwise the judged frame would hold the appearance and the change
    /// together.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> Change = new()
    {
        ["nothing moves"] = _ => { },
        ["a puff of smoke appears"] = s => s.Puff = Sprite(s.World, "smoke", new Vector3(-3, 1, 0)),
        ["the puff fades away"] = s => s.World.Destroy(s.AddPuffAndSettle().GameObject),
        ["the train moves"] = s => s.Train.Transform.LocalPosition += new Vector3(0.5f, 0, 0),
        ["the train drifts less than a pixel"] = s => s.Train.Transform.LocalPosition += new Vector3(0.001f, 0, 0),
        ["the train and its wagon swap places in the drawing order"] = s => { s.Train.SortingOrder = 2; s.Wagon.SortingOrder = 1; },
        ["the train moves through a window mask"] = s => { s.AddMaskAndSettle(); s.Train.Transform.LocalPosition += new Vector3(0.5f, 0, 0); },
        ["the window mask moves"] = s => s.AddMaskAndSettle().Transform.LocalPosition += new Vector3(0.5f, 0, 0),
    };

    [Theory]
    [InlineData("nothing moves", "None")]
    [InlineData("a puff of smoke appears", "Partial")]
    [InlineData("the puff fades away", "Partial")]
    [InlineData("the train moves", "Partial")]
    [InlineData("the train drifts less than a pixel", "None")]
    [InlineData("the train and its wagon swap places in the drawing order", "Full")]
    [InlineData("the train moves through a window mask", "Partial")] // the renderer writes the mask again where it draws
    [InlineData("the window mask moves", "Partial")]                 // where it was and where it is
    public void Only_what_changed_is_drawn_again_unless_that_could_leave_stale_pixels(string what, string expected)
    {
        using var scene = new Scene();
        Change[what](scene);

        var (kind, damage, list) = scene.NextFrame();

        Assert.Equal(expected, kind.ToString());
        // Rectangles are checked only for a partial frame; the other verdicts are fully told by
        // their kind.
        if (kind != Redraw.Partial) return;
        var toScreen = list.View.WorldToScreen;
        // Two opposite corners are enough for an upright sprite, and Enclosing puts them in order
        // even if the view turns the y axis over. A sprite missing from the draw list gives an
        // empty rectangle.
        Rect OnScreen(SpriteRenderer r) => r.World.Rendering.BuildDrawList().FindByTexture(r.Sprite!.TextureKey) is { } item
            ? Rect.Enclosing([Vector2.Transform(item.Corner(0), toScreen), Vector2.Transform(item.Corner(2), toScreen)]) : default;
        // No change touches the sun, so damage reaching it would mean more is redrawn than needed.
        var sun = OnScreen(scene.Sun);
        Assert.DoesNotContain(damage, r => r.Overlaps(sun));
        // The puff that faded is destroyed by now and has no place to look up, so only the one
        // that appeared is checked.
        if (scene.Puff is { GameObject.IsDestroyed: false } puff) Assert.Contains(damage, r => Covers(r, OnScreen(puff)));
        // Of the rows naming the train, only its plain move and its move through the mask get this
        // far; the drift and the swap have returned above.
        if (what.Contains("train")) Assert.Contains(damage, r => Covers(r, OnScreen(scene.Train)));
        // Matches only the row where the mask itself moves, not the train moving through one. The
        // rectangle checked is the mask's new place.
        if (what.Contains("mask moves"))
        {
            var mask = list.Masks[0];
            Assert.Contains(damage, r => Covers(r, Rect.Enclosing([Vector2.Transform(mask.Corner(0), toScreen), Vector2.Transform(mask.Corner(2), toScreen)])));
        }
    }

    [Fact]
    public void A_dimmed_pop_up_holds_the_scene_behind_it_until_it_closes()
    {
        using var scene = new Scene();
        var canvas = Engine.UI.UiFactory.CreateCanvas(scene.World, "PopUpCanvas");
        Engine.UI.UiFactory.CreateShade("Shade", canvas.Transform, new Color(0.1f, 0.1f, 0.2f, 0.55f));
        var button = Engine.UI.UiFactory.CreateImage("Button", canvas.Transform, new Sprite("button", 100, 100), Vector2.Zero, new Vector2(200, 200));
        // This frame also takes the pop-up into what the gate remembers, so the next verdicts are
        // about the train and the button alone.
        Assert.Equal(Redraw.Full, scene.NextFrame().Kind);

        // The train goes on moving behind the shade: nothing is drawn.
        scene.Train.Transform.LocalPosition += new Vector3(0.5f, 0, 0);
        Assert.Equal(Redraw.None, scene.NextFrame().Kind);

        // A button on the pop-up still shows its press, only where it is.
        button.Color = new Color(0.8f, 0.8f, 0.8f, 1);
        var (kind, damage, _) = scene.NextFrame();
        Assert.Equal(Redraw.Partial, kind);
        // The button is 200 by 200, so 300 leaves room for a margin but would catch a redraw of
        // the whole 1280 by 720 window.
        Assert.All(damage, r => Assert.True(r.Width < 300 && r.Height < 300));

        // Closed, the scene is drawn as it is now, and then holds still again.
        canvas.GameObject.SetActive(false);
        // Partial or full will both do here; what matters is that the train's hidden move is
        // caught up with.
        Assert.NotEqual(Redraw.None, scene.NextFrame().Kind);
        Assert.Equal(Redraw.None, scene.NextFrame().Kind);
    }

    /// <summary>
    /// Shared edges count as covered. One rectangle must hold the whole of the inner one; several
    /// that cover it between them do not pass.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    private static SpriteRenderer Sprite(World world, string key, Vector3 at, int order = 0)
    {
        var go = world.Create(key);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(key, 100, 100);
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The scene, with a gate that has drawn its first frame in full.</summary>
    internal sealed class Scene : IDisposable
    {
        private readonly RedrawGate _gate = new() { PartialAllowed = true };

        public Scene()
        {
            World = new World(new WorldOptions
            {
                Seed = 1, Log = new RecordingLog(), ScreenWidth = 1280, ScreenHeight = 720,
                DataDirectory = TestFolders.New("redraw"),
            });
            // Train and wagon stand half a unit apart with orders 1 and 2, which the swap case
            // exchanges without moving either.
            Train = Sprite(World, "train", new Vector3(-2, -1, 0), order: 1);
            Wagon = Sprite(World, "wagon", new Vector3(-1.5f, -1, 0), order: 2);
            Sun = Sprite(World, "sun", new Vector3(3, 2, 0));
            World.Step();
            // The verdict is dropped: the call is there to give the gate its first frame, without
            // which a test's change would be judged as part of that one.
            _gate.Decide(World.Rendering.BuildDrawList());
        }

        public World World { get; }
        public SpriteRenderer Train { get; }
        public SpriteRenderer Wagon { get; }
        public SpriteRenderer Sun { get; }
        public SpriteRenderer? Puff { get; set; }

        /// <summary>Adds a puff of smoke that is already on screen.</summary>
        public SpriteRenderer AddPuffAndSettle()
        {
            Puff = Sprite(World, "smoke", new Vector3(-3, 1, 0));
            // Lets the gate see the puff, so that destroying it afterwards is a change of its own.
            NextFrame();
            return Puff;
        }

        /// <summary>Adds a window mask that is already on screen.</summary>
        public SpriteMask AddMaskAndSettle()
        {
            var mask = World.Create("window").AddComponent<SpriteMask>();
            mask.Sprite = new Sprite("window", 100, 100);
            NextFrame();
            return mask;
        }

        public (Redraw Kind, IReadOnlyList<Rect> Damage, DrawList List) NextFrame()
        {
            World.Step();
            var list = World.Rendering.BuildDrawList();
            // The order matters: a tuple is filled from left to right, so Decide has run before
            // Damage is read. The copy keeps the rectangles as they were for this frame, whatever
            // the gate does with its list later.
            return (_gate.Decide(list), _gate.Damage.ToList(), list);
        }

        public void Dispose() => World.Dispose();
    }
}
