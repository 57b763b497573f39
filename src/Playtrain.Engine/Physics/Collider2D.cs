using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Playtrain.Engine.Core;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Playtrain.Engine.Physics;

/// <summary>
/// A 2D touch and contact area on its object. The shape lies in the object's x–y plane and follows the object's
/// world position, rotation and scale at every moment: point queries (<see cref="OverlapPoint"/>,
/// <see cref="PhysicsWorld.OverlapPoint"/>) are exact against the current transform, not only after a physics step.
/// A disabled collider, or one on an inactive object, is never hit and takes part in no contact.
/// <para>
/// A collider on an object with a <see cref="Rigidbody2D"/> is part of that body; any other collider is a fixed
/// obstacle that is moved to its object's transform before each physics step.
/// </para>
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;

    // Link to the solver, owned by PhysicsWorld's step.
    internal AFixture? Fixture;
    internal ABody? ProxyBody;
    private int _proxyVersion = -1;
    private int _fixtureShapeVersion = -1;
    private Vector2 _fixtureScale;

    /// <summary>Registration order in the world; later colliders have higher numbers.</summary>
    internal long Serial { get; set; }

    /// <summary>Bumped whenever a shape value (offset, size, radius) changes.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    /// <summary>A trigger reports overlaps (<see cref="ITriggerEnter2DHandler"/>) but does not push bodies.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; if (Fixture != null) Fixture.IsSensor = value; }
    }

    /// <summary>Surface friction, 0 (ice) and up; default 0.4.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = value; if (Fixture != null) Fixture.Friction = value; }
    }

    /// <summary>How much speed a bounce keeps, 0 (none) to 1 (all); default 0.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = value; if (Fixture != null) Fixture.Restitution = value; }
    }

    /// <summary>The body this collider belongs to: the <see cref="Rigidbody2D"/> on its object, or null.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponent<Rigidbody2D>();

    /// <summary>The world box around the shape now, in world units.</summary>
    public abstract ColliderBounds Bounds { get; }

    /// <summary>True when the world point lies inside or on the shape now. Ignores enabled and active state.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>True when the point lies in the shape itself, not only in a touch margin around it; by default the same as <see cref="OverlapPoint"/>.</summary>
    public virtual bool OverlapShape(Vector2 worldPoint) => OverlapPoint(worldPoint);

    /// <summary>The shape in its body's frame: offset and size multiplied by the object's lossy scale.</summary>
    internal abstract Shape CreateShape(Vector2 scale);

    protected void ShapeChanged() => ShapeVersion++;

    protected override void Awake() => World.Physics.Register(this);

    protected override void OnDestroy() => World.Physics.Unregister(this);

    internal Affine2 WorldMap => Affine2.Of(Transform);

    internal Vector2 LossyScale2
    {
        get { var s = Transform.LossyScale; return new Vector2(s.X, s.Y); }
    }

    /// <summary>Brings the solver's copy of this collider up to date before a step.</summary>
    internal void SyncSimulation(AWorld sim)
    {
        var body = GameObject.GetComponent<Rigidbody2D>();
        var want = IsActiveAndEnabled;
        if (body?.Body is { } host)
        {
            DropProxy(sim);
            if (!want) { if (DetachFixture()) body.MassDirty = true; return; }
            var scale = LossyScale2;
            if (Fixture == null || Fixture.Body != host || NeedsNewShape(scale))
            {
                DetachFixture();
                AttachFixture(host, scale);
                body.MassDirty = true;
            }
            return;
        }

        if (Fixture != null && Fixture.Body != ProxyBody) DetachFixture();
        if (!want)
        {
            if (ProxyBody != null) ProxyBody.Enabled = false;
            return;
        }
        if (ProxyBody == null)
        {
            ProxyBody = sim.CreateBody(Position2.ToAether(), Transform.WorldAngleZ * AetherMath.DegToRad, ABodyType.Static);
            ProxyBody.Tag = this;
            _proxyVersion = Transform.Version;
        }
        ProxyBody.Enabled = true;
        var s = LossyScale2;
        if (Fixture == null || NeedsNewShape(s))
        {
            DetachFixture();
            AttachFixture(ProxyBody, s);
        }
        if (Transform.Version != _proxyVersion)
        {
            var p = Position2.ToAether();
            ProxyBody.SetTransformIgnoreContacts(ref p, Transform.WorldAngleZ * AetherMath.DegToRad);
            _proxyVersion = Transform.Version;
        }
    }

    /// <summary>Removes everything the solver holds for this collider.</summary>
    internal void ReleaseSimulation(AWorld? sim)
    {
        DetachFixture();
        if (sim != null) DropProxy(sim);
    }

    private Vector2 Position2 { get { var p = Transform.Position; return new Vector2(p.X, p.Y); } }

    private bool NeedsNewShape(Vector2 scale) => _fixtureShapeVersion != ShapeVersion || _fixtureScale != scale;

    private void AttachFixture(ABody body, Vector2 scale)
    {
        var fixture = new AFixture(CreateShape(scale))
        {
            Tag = this,
            IsSensor = _isTrigger,
            Friction = _friction,
            Restitution = _bounciness,
        };
        body.Add(fixture);
        Fixture = fixture;
        _fixtureShapeVersion = ShapeVersion;
        _fixtureScale = scale;
    }

    private bool DetachFixture()
    {
        if (Fixture == null) return false;
        var owner = Fixture.Body;
        if (owner?.World != null) owner.Remove(Fixture);
        Fixture = null;
        return true;
    }

    private void DropProxy(AWorld sim)
    {
        if (ProxyBody == null) return;
        if (Fixture != null && Fixture.Body == ProxyBody) Fixture = null;
        if (ProxyBody.World != null) sim.Remove(ProxyBody);
        ProxyBody = null;
    }

    /// <summary>A tiny floor for sizes, so a zero scale makes a sliver rather than a broken shape.</summary>
    internal static float Safe(float v) => MathF.Abs(v) < 1e-4f ? (v < 0 ? -1e-4f : 1e-4f) : v;
}
