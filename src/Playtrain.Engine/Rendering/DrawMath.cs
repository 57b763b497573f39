using System.Numerics;

namespace Playtrain.Engine.Rendering;

/// <summary>Small geometry helpers shared by the renderers.</summary>
internal static class DrawMath
{
    /// <summary>The x–y part of a local-to-world matrix: what a flat picture at local z 0 sees.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>
    /// Unit square → local quad of <paramref name="size"/> with <paramref name="pivot"/> on the origin, mirrored about
    /// the pivot when flipped.
    /// </summary>
    public static Matrix3x2 Quad(Vector2 size, Vector2 pivot, bool flipX, bool flipY)
    {
        var sx = flipX ? -size.X : size.X;
        var sy = flipY ? -size.Y : size.Y;
        return new Matrix3x2(sx, 0, 0, sy, -pivot.X * sx, -pivot.Y * sy);
    }

    /// <summary>Axis-aligned box of the unit square under <paramref name="m"/>.</summary>
    public static Rect Extent(in Matrix3x2 m)
    {
        Span<Vector2> c = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitX, m), Vector2.Transform(Vector2.One, m), Vector2.Transform(Vector2.UnitY, m)];
        return Rect.Enclosing(c);
    }

    /// <summary>Rotation about z (degrees, counter-clockwise) as a 2D matrix.</summary>
    public static Matrix3x2 RotationDegrees(float degrees) => degrees == 0 ? Matrix3x2.Identity : Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f));
}
