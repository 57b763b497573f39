using System.Numerics;
using Playtrain.Engine.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Playtrain.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation, shaped by the colliders on the same object. The simulation runs in
/// fixed steps of <see cref="PhysicsWorld.FixedStep"/>; before each step a transform moved by game code is carried to
/// the body, after it the body's place and z-rotation are written back to the transform (x and y rotation and z
/// position are kept). Units: world units, seconds, degrees for angles.
/// <para>
/// Mass is the value of <see cref="Mass"/> whatever the collider sizes; the rotational inertia follows the shapes
/// scaled to that mass unless <see cref="Inertia"/> is set (a value of 0 or less stops rotation altogether).
/// Contacts need at least one dynamic body in the pair.
/// </para>
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float? _inertia;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private bool _freezeRotation;
    private float _maxSpeed = float.PositiveInfinity;
    private bool _continuous;

    private Vector2 _pendingVelocity;
    private float _pendingAngularVelocity;

    internal ABody? Body;
    internal int WrittenVersion = -1;
    internal bool MassDirty = true;

    public RigidbodyType2D BodyType
    {
        get => _type;
        set { if (_type != value) { _type = value; MassDirty = true; } }
    }

    /// <summary>Linear velocity in world units per second (zero for a static body).</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? _pendingVelocity;
        set { if (Body != null) { SyncType(); Body.LinearVelocity = value.ToAether(); } else _pendingVelocity = value; }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherMath.RadToDeg : _pendingAngularVelocity;
        set { if (Body != null) { SyncType(); Body.AngularVelocity = value * AetherMath.DegToRad; } else _pendingAngularVelocity = value; }
    }

    /// <summary>Mass in kilograms; values of 0 or less count as 1. Only dynamic bodies have mass.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = value > 0 ? value : 1f; MassDirty = true; }
    }

    /// <summary>Rotational inertia (kg·m²) about the object's origin; 0 or less stops rotation.</summary>
    public float Inertia
    {
        get
        {
            if (_inertia is { } fixedValue) return Math.Max(0f, fixedValue);
            ApplyMassIfNeeded();
            return Body is { BodyType: ABodyType.Dynamic, FixedRotation: false } ? Body.Inertia : 0f;
        }
        set { _inertia = value; MassDirty = true; }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 makes it float.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    /// <summary>Linear damping per second (0 none); slows the body like air.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); if (Body != null) Body.LinearDamping = _drag; }
    }

    /// <summary>Angular damping per second; default 0.05.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); if (Body != null) Body.AngularDamping = _angularDrag; }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; MassDirty = true; }
    }

    /// <summary>
    /// Fastest the body may move, in world units per second; before each physics step a faster body is slowed to it
    /// (direction kept). Default: no limit. With walls thicker than <c>MaxSpeed × PhysicsWorld.FixedStep</c> a body
    /// cannot pass through them even in a step without contact checks.
    /// </summary>
    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = value > 0 ? value : 0f;
    }

    /// <summary>
    /// Checks contacts with other moving bodies along the whole path of each step, not only at its end, so fast
    /// small bodies cannot pass through each other; costs more per step. Contacts with fixed obstacles are always
    /// checked along the path.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set { _continuous = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>When false the body takes no part in the simulation (no motion, no contacts).</summary>
    public bool Simulated
    {
        get => _simulated;
        set => _simulated = value;
    }

    /// <summary>The body's world position (x, y) in world units.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
    }

    /// <summary>
    /// Pushes the body at its origin: a <see cref="ForceMode2D.Force"/> acts during the next physics step, an
    /// <see cref="ForceMode2D.Impulse"/> changes the velocity at once by impulse ÷ mass. Only dynamic bodies whose
    /// object has been active respond.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        SyncType();
        ApplyMassIfNeeded();
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>Turns the body: torque in N·m (radian based), counter-clockwise positive. Only dynamic bodies respond.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        SyncType();
        ApplyMassIfNeeded();
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    protected override void Awake() => World.Physics.Register(this);

    protected override void OnDestroy() => World.Physics.Unregister(this);

    internal static ABodyType Map(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => ABodyType.Kinematic,
        RigidbodyType2D.Static => ABodyType.Static,
        _ => ABodyType.Dynamic,
    };

    /// <summary>Velocities given before the body joined the simulation (while its object was never active).</summary>
    internal void ApplyPendingVelocity()
    {
        if (Body == null) return;
        Body.IsBullet = _continuous;
        if (_pendingVelocity != Vector2.Zero) Body.LinearVelocity = _pendingVelocity.ToAether();
        if (_pendingAngularVelocity != 0f) Body.AngularVelocity = _pendingAngularVelocity * AetherMath.DegToRad;
        _pendingVelocity = Vector2.Zero;
        _pendingAngularVelocity = 0f;
    }

    /// <summary>Slows the solver's body to <see cref="MaxSpeed"/>.</summary>
    internal void LimitSpeed()
    {
        if (Body == null || float.IsPositiveInfinity(_maxSpeed)) return;
        var v = Body.LinearVelocity;
        var speed = v.Length();
        if (speed > _maxSpeed) Body.LinearVelocity = v * (_maxSpeed / speed);
    }

    /// <summary>Makes the solver's body type match (it clears forces, so this happens before any is added).</summary>
    internal void SyncType()
    {
        if (Body == null) return;
        var want = Map(_type);
        if (Body.BodyType == want) return;
        Body.BodyType = want;
        MassDirty = true;
    }

    /// <summary>Applies <see cref="Mass"/>, the inertia rule and the rotation freeze to the solver's body.</summary>
    internal void ApplyMassIfNeeded()
    {
        if (!MassDirty || Body == null || Body.World?.IsLocked == true) return;
        MassDirty = false;
        if (Body.BodyType != ABodyType.Dynamic) return;
        var fixedRotation = _freezeRotation || _inertia is <= 0f;
        Body.FixedRotation = fixedRotation;
        Body.ResetMassData();
        var autoMass = Body.Mass;
        var autoInertia = Body.Inertia;
        Body.Mass = _mass;
        if (fixedRotation) return;
        var inertia = _inertia ?? (autoMass > 0 ? autoInertia * _mass / autoMass : 0f);
        if (inertia > 0) Body.Inertia = inertia;
    }
}
