using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Physics;

/// <summary>What a contact handler is told about one touch between its collider and another.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D other, Collider2D own, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = own;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's tag.</summary>
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The other object's body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;

    /// <summary>A world point where the two touch (zero for an end of contact).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit vector from the other object towards the receiving one at the touch (zero for an end of contact).</summary>
    public Vector2 Normal { get; }

    /// <summary>The other's velocity minus the receiver's at the moment of the touch, world units per second.</summary>
    public Vector2 RelativeVelocity { get; }
}
