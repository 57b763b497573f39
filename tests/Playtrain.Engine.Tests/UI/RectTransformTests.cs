/*
 * Checks how anchors, pivot, size, canvas scale and parent transforms combine into a rect in
 * screen pixels. The tests place boxes on a UiScene canvas and compare ScreenRect with numbers
 * worked out by hand, with y growing upwards from the bottom-left corner. Canvas units equal
 * pixels, except where a test asks for a canvas that scales with the screen.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot sits at the anchored position. In
    /// the third row the pivot is the top-right corner at (1270, 710), so the rect begins at (1270
    /// − 100, 710 − 50) = (1170, 660).
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta → screen rect on a 1280×720 pixel canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1170f, 660f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 1260f, 680f)]     // stretched, inset
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 100f, 0f, 310f, 1280f, 100f)]  // stretched across
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 30f, 0f, 0f, 0f, 30f, 0f, 1280f, 720f)]           // a stretched rect still shifts
    public void Anchors_pivot_and_size_place_the_rect(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var ui = new UiScene();
        var rt = ui.Add("box", new(minX, minY), new(maxX, maxY), new(posX, posY), new(sizeX, sizeY), pivot: new(pivotX, pivotY));

        AssertRect(new Rect(x, y, w, h), rt.ScreenRect);
    }

    /// <summary>
    /// The factors imply a 1920×1080 reference. At 2560×1080 the width ratio is 4/3 and the height
    /// ratio 1; match 0 takes the first and match 1 the second.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(2560, 1080, 0f, 4f / 3f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0.5f, 1.1547f)]   // √(4/3): the blend is on a log scale
    public void A_scaling_canvas_follows_the_screen_against_its_reference(int w, int h, float match, float factor)
    {
        using var ui = new UiScene(w, h, scaleWithScreen: true);
        ui.Canvas.MatchWidthOrHeight = match;
        var corner = ui.Add("corner", Vector2.Zero, Vector2.Zero, new(300, 0), new(100, 100), pivot: Vector2.Zero);
        var full = ui.Add("full", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

        Assert.Equal(factor, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(300 * factor, corner.ScreenRect.X, 2);
        // A stretched rect covers the screen whatever the factor, because the canvas size in units
        // shrinks as the factor grows.
        AssertRect(new Rect(0, 0, w, h), full.ScreenRect);
    }

    [Fact]
    public void A_child_lays_out_in_its_parent_and_follows_its_scale_and_turn()
    {
        using var ui = new UiScene();
        // The panel covers x 440…840 and y 260…460, and its pivot at (640, 360) stays put through
        // the scaling and turning below.
        var panel = ui.Add("panel", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        var quarter = ui.Add("quarter", new(0.5f, 0.5f), Vector2.One, Vector2.Zero, Vector2.Zero, panel.Transform);
        var plain = ui.World.Create("group", panel.Transform);
        var inner = ui.Add("inner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10), plain.Transform, Vector2.Zero);

        AssertRect(new Rect(640, 360, 200, 100), quarter.ScreenRect);
        AssertRect(new Rect(440, 260, 10, 10), inner.ScreenRect);   // plain objects in between pass through

        panel.Transform.LocalScale = new(0.5f, 0.5f, 1);
        AssertRect(new Rect(640, 360, 100, 50), quarter.ScreenRect);

        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalEulerAngles = new(0, 0, 90);
        // A quarter turn takes an offset (x, y) from the pivot to (−y, x), so the 200×100 box up
        // and to the right becomes 100×200 up and to the left.
        AssertRect(new Rect(540, 360, 100, 200), quarter.ScreenRect);
        Assert.True(quarter.ContainsScreenPoint(new(560, 500)));
        // This point lay inside before the turn, so the hit test has to use the turned shape.
        Assert.False(quarter.ContainsScreenPoint(new(660, 380)));
    }

    /// <summary>
    /// Allows 0.01 px on each number, since scaling and rotation leave small float errors.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        var ok = MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
                 && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }
}
