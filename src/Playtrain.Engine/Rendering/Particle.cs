using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// One live particle. Position and velocity are world units (per second) in world simulation space, or in the
/// system object's local space otherwise.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since emission, and seconds it lives in all.</summary>
    public float Age, Lifetime;

    /// <summary>Edge length in world units at emission.</summary>
    public float StartSize;

    /// <summary>Rotation about z in degrees.</summary>
    public float Rotation;

    /// <summary>Colour at emission.</summary>
    public Color StartColor;

    /// <summary>Age ÷ lifetime, 0…1.</summary>
    public readonly float NormalizedAge => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
