using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Physics;

/// <summary>
/// The x–y part of an object's local-to-world matrix: world = X·local.x + Y·local.y + T. Exact for any
/// position, rotation (also the mirroring 180° about y) and scale up the hierarchy.
/// </summary>
internal readonly struct Affine2
{
    public readonly Vector2 X;
    public readonly Vector2 Y;
    public readonly Vector2 T;

    public Affine2(Vector2 x, Vector2 y, Vector2 t) { X = x; Y = y; T = t; }

    public static Affine2 Of(Transform transform)
    {
        var m = transform.LocalToWorld;
        return new Affine2(new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22), new Vector2(m.M41, m.M42));
    }

    public Vector2 Apply(Vector2 local) => X * local.X + Y * local.Y + T;

    /// <summary>The local point mapping to <paramref name="world"/>; false when the map is flat (a zero scale).</summary>
    public bool TryInvert(Vector2 world, out Vector2 local)
    {
        var det = X.X * Y.Y - Y.X * X.Y;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        var d = world - T;
        local = new Vector2((d.X * Y.Y - Y.X * d.Y) / det, (X.X * d.Y - d.X * X.Y) / det);
        return true;
    }

    /// <summary>The larger stretch of the two local axes (what a circle's radius is scaled by).</summary>
    public float MaxAxisScale => MathF.Max(X.Length(), Y.Length());
}
