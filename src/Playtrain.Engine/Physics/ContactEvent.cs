using System.Numerics;

namespace Playtrain.Engine.Physics;

/// <summary>
/// A begin or end of touch between colliders A and B, recorded during the step and delivered after it. The normal
/// points from A towards B; the velocities are those of A's and B's bodies at the touch.
/// </summary>
internal readonly record struct ContactEvent(Collider2D A, Collider2D B, bool Begins, Vector2 Point, Vector2 Normal, Vector2 VelocityA, Vector2 VelocityB);
