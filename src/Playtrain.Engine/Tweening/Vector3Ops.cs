/*
 * Gives ValueTween its Vector3 arithmetic, from blending each sample to offsetting incremental
 * loops.
 */
using System.Numerics;

namespace Playtrain.Engine.Tweening;

internal sealed class Vector3Ops : ITweenValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();
    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public Vector3 Scale(Vector3 a, float factor) => a * factor;
    /// <summary>
    /// A speed-based tween divides this by its speed: 10 units at 5 per second last 2 seconds.
    /// </summary>
    public float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
