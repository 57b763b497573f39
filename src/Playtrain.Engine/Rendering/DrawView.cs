using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// What the main camera sees this frame, so the host can build its projection: the view is
/// 2 × <see cref="OrthographicSize"/> world units tall and <see cref="Aspect"/> times as wide, centred on <see cref="Center"/>.
/// </summary>
public readonly record struct DrawView(Vector2 Center, float OrthographicSize, float Aspect, int ScreenWidth, int ScreenHeight, Color BackgroundColor, bool HasCamera)
{
    /// <summary>The visible world rectangle.</summary>
    public Rect WorldRect => new(Center.X - OrthographicSize * Aspect, Center.Y - OrthographicSize, 2 * OrthographicSize * Aspect, 2 * OrthographicSize);

    /// <summary>World units (x, y) → screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 WorldToScreen
    {
        get
        {
            var r = WorldRect;
            var sx = ScreenWidth / r.Width;
            var sy = ScreenHeight / r.Height;
            return Matrix3x2.CreateTranslation(-r.X, -r.Y) * Matrix3x2.CreateScale(sx, sy);
        }
    }
}
