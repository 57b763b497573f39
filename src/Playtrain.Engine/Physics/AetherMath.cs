/*
 * Vector components cross over unscaled, while angles need these factors because the engine's are
 * in degrees and the solver's in radians.
 */
using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Playtrain.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the solver's.</summary>
internal static class AetherMath
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;
}
