namespace Playtrain.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> and <see cref="Rigidbody2D.AddTorque"/> apply their amount.</summary>
public enum ForceMode2D
{
    /// <summary>A force (N, or N·m for torque) acting over the next physics step.</summary>
    Force,
    /// <summary>An instant change of momentum (N·s, or N·m·s for torque).</summary>
    Impulse,
}
