using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using NVector2 = System.Numerics.Vector2;

namespace Playtrain.Engine.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> (local units) centred at <see cref="Collider2D.Offset"/>. It stays round under
/// non-uniform scale: the radius grows with the larger of the two axis scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units; default 0.5.</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    /// <summary>The centre in world units now.</summary>
    public NVector2 WorldCenter => WorldMap.Apply(Offset);

    /// <summary>The radius in world units now.</summary>
    public float WorldRadius => _radius * WorldMap.MaxAxisScale;

    public override ColliderBounds Bounds
    {
        get
        {
            var map = WorldMap;
            var r = _radius * map.MaxAxisScale;
            var c = map.Apply(Offset);
            return new ColliderBounds(c - new NVector2(r), c + new NVector2(r));
        }
    }

    public override bool OverlapPoint(NVector2 worldPoint)
    {
        var map = WorldMap;
        var r = _radius * map.MaxAxisScale;
        return NVector2.DistanceSquared(worldPoint, map.Apply(Offset)) <= r * r;
    }

    internal override Shape CreateShape(NVector2 scale)
    {
        var r = Collider2D.Safe(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        return new CircleShape(MathF.Abs(r), 1f) { Position = new nkast.Aether.Physics2D.Common.Vector2(Offset.X * scale.X, Offset.Y * scale.Y) };
    }
}
