using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Playtrain.Engine.Physics;

/// <summary>
/// A touch area shaped like a picture: <see cref="Mask"/> laid over a rectangle of <see cref="Size"/> (local units)
/// with <see cref="Pivot"/> on <see cref="Collider2D.Offset"/>, as a sprite of that size would be drawn. A point hits
/// only where the mask's alpha is at or above <see cref="AlphaCutoff"/>, so the transparent corners of a shape let
/// taps through to what lies behind. Without a mask it behaves as the full rectangle. Contacts with bodies use the
/// rectangle.
/// </summary>
public sealed class AlphaCollider2D : Collider2D
{
    private NVector2 _size = NVector2.One;
    private NVector2 _pivot = new(0.5f, 0.5f);

    /// <summary>The shape's coverage; null counts every point of the rectangle.</summary>
    public AlphaMask? Mask { get; set; }

    /// <summary>Alpha (0…1) from which a point counts as inside; default 0.5.</summary>
    public float AlphaCutoff { get; set; } = 0.5f;

    /// <summary>Width and height the mask covers, in the object's local units; default 1 × 1.</summary>
    public NVector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    /// <summary>Where <see cref="Collider2D.Offset"/> sits on the rectangle, as fractions: (0, 0) bottom-left, default the centre.</summary>
    public NVector2 Pivot
    {
        get => _pivot;
        set { if (_pivot != value) { _pivot = value; ShapeChanged(); } }
    }

    private NVector2 _minimumSize;

    /// <summary>
    /// The smallest touch area, in local units: a shape smaller than this on either side takes every point of a box
    /// of at least this size around its rectangle's centre, so a small region is still found by a small finger.
    /// Default zero (the shape alone).
    /// </summary>
    public NVector2 MinimumSize
    {
        get => _minimumSize;
        set { if (_minimumSize != value) { _minimumSize = value; ShapeChanged(); } }
    }

    private NVector2 Min => Offset - _size * _pivot;

    private bool Grown => _minimumSize.X > _size.X || _minimumSize.Y > _size.Y;

    // The touch box: the rectangle, grown about its centre to the minimum size
    private (NVector2 Lo, NVector2 Hi) Box
    {
        get
        {
            var centre = Min + _size * 0.5f;
            var half = NVector2.Max(_size, _minimumSize) * 0.5f;
            return (centre - half, centre + half);
        }
    }

    public override ColliderBounds Bounds
    {
        get
        {
            var map = WorldMap;
            var (lo, hi) = Box;
            var a = map.Apply(lo);
            var b = map.Apply(new NVector2(hi.X, lo.Y));
            var c = map.Apply(hi);
            var d = map.Apply(new NVector2(lo.X, hi.Y));
            return new ColliderBounds(NVector2.Min(NVector2.Min(a, b), NVector2.Min(c, d)), NVector2.Max(NVector2.Max(a, b), NVector2.Max(c, d)));
        }
    }

    public override bool OverlapPoint(NVector2 worldPoint)
    {
        if (!WorldMap.TryInvert(worldPoint, out var local)) return false;
        if (_size.X <= 0 || _size.Y <= 0) return false;
        if (Grown)
        {
            var (lo, hi) = Box;
            if (local.X >= lo.X && local.X <= hi.X && local.Y >= lo.Y && local.Y <= hi.Y) return true;
        }
        return InShape(local);
    }

    public override bool OverlapShape(NVector2 worldPoint) =>
        WorldMap.TryInvert(worldPoint, out var local) && _size.X > 0 && _size.Y > 0 && InShape(local);

    private bool InShape(NVector2 local)
    {
        var uv = (local - Min) / _size;
        if (uv.X < 0 || uv.X > 1 || uv.Y < 0 || uv.Y > 1) return false;
        return Mask == null || Mask.AlphaAt(Math.Min(uv.X, 0.99999f), Math.Max(uv.Y, 1e-5f)) >= AlphaCutoff;
    }

    internal override Shape CreateShape(NVector2 scale)
    {
        var lo = Min * scale;
        var hi = (Min + _size) * scale;
        var x0 = MathF.Min(lo.X, hi.X);
        var x1 = MathF.Max(lo.X, hi.X);
        var y0 = MathF.Min(lo.Y, hi.Y);
        var y1 = MathF.Max(lo.Y, hi.Y);
        if (x1 - x0 < 2e-4f) x1 = x0 + 2e-4f;
        if (y1 - y0 < 2e-4f) y1 = y0 + 2e-4f;
        var vertices = new Vertices(4) { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };
        return new PolygonShape(vertices, 1f);
    }
}
