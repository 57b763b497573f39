/*
 * Point and bounds queries work from the object's current transform, while the solver gets a
 * separate polygon with only scale and offset baked in. Rotation and position reach that polygon
 * through its body. A new size bumps the shape version, which makes the next SyncSimulation
 * rebuild the fixture.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using NVector2 = System.Numerics.Vector2;

namespace Playtrain.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> (local units) centred at <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private NVector2 _size = NVector2.One;

    /// <summary>Width and height in the object's local units; default 1 × 1.</summary>
    public NVector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    public override ColliderBounds Bounds
    {
        get
        {
            var map = WorldMap;
            var h = _size * 0.5f;
            // Rotation can make any corner the extreme, so all four are mapped: a 1 × 1 box turned
            // 45° spans about 1.41 each way.
            var a = map.Apply(Offset + new NVector2(-h.X, -h.Y));
            var b = map.Apply(Offset + new NVector2(h.X, -h.Y));
            var c = map.Apply(Offset + new NVector2(h.X, h.Y));
            var d = map.Apply(Offset + new NVector2(-h.X, h.Y));
            return new ColliderBounds(NVector2.Min(NVector2.Min(a, b), NVector2.Min(c, d)), NVector2.Max(NVector2.Max(a, b), NVector2.Max(c, d)));
        }
    }

    public override bool OverlapPoint(NVector2 worldPoint)
    {
        // A flattened map has no inverse, so an object with a zero x or y scale is not hit.
        if (!WorldMap.TryInvert(worldPoint, out var local)) return false;
        var d = local - Offset;
        return MathF.Abs(d.X) <= _size.X * 0.5f && MathF.Abs(d.Y) <= _size.Y * 0.5f;
    }

    internal override Shape CreateShape(NVector2 scale)
    {
        var hx = Safe(_size.X * 0.5f * scale.X);
        var hy = Safe(_size.Y * 0.5f * scale.Y);
        var cx = Offset.X * scale.X;
        var cy = Offset.Y * scale.Y;
        // Mirroring makes a half size negative; the absolute value keeps the corners below
        // counter-clockwise.
        hx = MathF.Abs(hx);
        hy = MathF.Abs(hy);
        var vertices = new Vertices(4)
        {
            new(cx - hx, cy - hy), new(cx + hx, cy - hy), new(cx + hx, cy + hy), new(cx - hx, cy + hy),
        };
        return new PolygonShape(vertices, 1f);
    }
}
