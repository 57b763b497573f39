/*
 * Tests that AutoStretchSprite fits a picture to the camera's view on the chosen axes. Backdrop
 * builds a stage of a given screen size, places a small picture off centre with its own scale,
 * sets the two stretch switches and runs one frame so that the fit is made. The tests then read
 * the transform or the renderer's bounds. A stretched axis is rescaled and moved to 0, while an
 * unstretched one keeps the scale and position it was given.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class AutoStretchSpriteTests
{
    // A 2 × 1 unit picture placed off centre at scale (0.5, 0.25).
    private static (Stage, AutoStretchSprite) Backdrop(int width, int height, bool stretchHeight, bool stretchWidth)
    {
        var stage = new Stage(width: width, height: height);
        AutoStretchSprite stretch = null!;
        stage.Object("Backdrop", new Vector3(1, 2, 0), go =>
        {
            go.Transform.LocalScale = new Vector3(0.5f, 0.25f, 1);
            go.AddComponent<SpriteRenderer>().Sprite = new Sprite("background.meadow.0", 200, 100);
            stretch = go.AddComponent<AutoStretchSprite>();
            stretch.stretchHeight = stretchHeight;
            stretch.stretchWidth = stretchWidth;
        });
        stage.World.Step();
        return (stage, stretch);
    }

    /// <summary>
    /// The view is 10 units high, so the 1-unit-high picture needs scale 10. At 1920 × 1080 the
    /// view is 10 × 16 / 9 = 17.778 units wide, and the 2-unit-wide picture needs 8.889; at 1024 ×
    /// 768 it is 13.333 wide, giving 6.667.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, true, true, 8.889f, 10f, 0f, 0f)]
    [InlineData(1024, 768, true, true, 6.667f, 10f, 0f, 0f)]
    [InlineData(1920, 1080, true, false, 0.5f, 10f, 1f, 0f)]
    [InlineData(1024, 768, false, true, 6.667f, 0.25f, 0f, 2f)]
    [InlineData(1920, 1080, false, false, 0.5f, 0.25f, 1f, 2f)]
    public void The_picture_is_scaled_to_the_camera_view_on_the_axes_it_stretches(
        int width, int height, bool stretchHeight, bool stretchWidth, float scaleX, float scaleY, float x, float y)
    {
        var (_, stretch) = Backdrop(width, height, stretchHeight, stretchWidth);

        var t = stretch.Transform;
        // The expected Z is taken from the result itself, so this compares X and Y alone.
        Assert.Equal(new Vector3(scaleX, scaleY, t.LocalScale.Z), t.LocalScale, new VectorClose());
        Assert.Equal(new Vector3(x, y, 0), t.LocalPosition);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Stretched_both_ways_it_fills_the_view_exactly_and_refits_when_the_screen_changes(int width, int height)
    {
        var (stage, stretch) = Backdrop(1920, 1080, true, true);
        var renderer = stretch.GetComponent<SpriteRenderer>()!;

        // The picture was already fitted to 1920 × 1080 inside Backdrop, so the other sizes pass
        // only if it is fitted again after the resize.
        stage.World.Screen.Resize(width, height);
        stage.World.Step();

        var view = stage.Camera.ViewRect;
        var b = renderer.Bounds;
        Assert.Equal(view.X, b.Min.X, 3);
        Assert.Equal(view.XMax, b.Max.X, 3);
        Assert.Equal(view.Y, b.Min.Y, 3);
        Assert.Equal(view.YMax, b.Max.Y, 3);
    }

    private sealed class VectorClose : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// A constant hash agrees with any Equals, which a tolerance needs: two vectors that count
        /// as equal may have different components.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
