using System.Numerics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Desktop;

/// <summary>
/// The part of a picture's quad that can show anything: most pictures sit in a square with clear margins, and the
/// software rasterizer pays for every pixel of a quad, clear or not. Drawing only the part inside the picture's
/// visible texels (plus one for filtering) gives the same pixels for less, and a moving picture damages less.
/// </summary>
internal static class VisiblePart
{
    /// <summary>The whole picture, for a name whose texels are not known (yet).</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>
    /// The item's unit square cut to <paramref name="visibleUv"/> (texture coordinates, v up, 0…1), as a rectangle in
    /// that unit square; false when the item shows none of it. Tiled and oddly mapped items keep their whole square.
    /// </summary>
    public static bool Of(in DrawItem item, Rect visibleUv, out Rect local)
    {
        local = Whole;
        var uv = item.Uv;
        if (visibleUv == Whole || uv.Width <= 0 || uv.Height <= 0 || uv.X < 0 || uv.Y < 0 || uv.XMax > 1.0001f || uv.YMax > 1.0001f)
            return true;
        var cut = uv.Intersect(visibleUv);
        if (cut.Width <= 0 || cut.Height <= 0) return false;
        local = new Rect((cut.X - uv.X) / uv.Width, (cut.Y - uv.Y) / uv.Height, cut.Width / uv.Width, cut.Height / uv.Height);
        return true;
    }

    /// <summary>Axis-aligned box of the item's <paramref name="local"/> part after its transform and then <paramref name="toTarget"/>.</summary>
    public static Rect Box(in DrawItem item, Rect local, Matrix3x2 toTarget)
    {
        var m = item.Transform * toTarget;
        Span<Vector2> c = [Vector2.Transform(local.Min, m), Vector2.Transform(new Vector2(local.XMax, local.Y), m),
            Vector2.Transform(local.Max, m), Vector2.Transform(new Vector2(local.X, local.YMax), m)];
        return Rect.Enclosing(c);
    }
}
