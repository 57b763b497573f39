/*
 * Gives ValueTween its Vector2 arithmetic through one stateless instance that tweens share.
 */
using System.Numerics;

namespace Playtrain.Engine.Tweening;

internal sealed class Vector2Ops : ITweenValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();
    /// <summary>
    /// Does not clamp t: from 0 to 10, t = 1.1 gives 11, past the end.
    /// </summary>
    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public Vector2 Scale(Vector2 a, float factor) => a * factor;
    public float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
