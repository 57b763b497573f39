using System.Numerics;
using Playtrain.Engine.Core;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Playtrain.Engine.Physics;

/// <summary>
/// The world's 2D physics: point queries over every collider, and a simulation of the <see cref="Rigidbody2D"/>s
/// in fixed steps of <see cref="FixedStep"/> seconds of scaled time, run by <see cref="World.Step"/> after the pointer
/// events. Contact handlers (<see cref="ICollisionEnter2DHandler"/> and the others) are called after each fixed step.
/// While no body exists nothing is simulated and colliders cost only their point queries.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Length of one simulation step, in seconds.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>At most this many fixed steps run in one frame; a longer frame drops the rest of its time.</summary>
    public const int MaxStepsPerFrame = 5;

    private readonly World _world;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _hits = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<ContactEvent> _delivering = new();
    private AWorld? _sim;
    private Vector2 _gravity = new(0f, -9.81f);
    private double _accumulator;
    private long _serial;

    public PhysicsWorld(World world) => _world = world;

    /// <summary>Acceleration of gravity in world units per second²; default (0, −9.81).</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set { _gravity = value; if (_sim != null) _sim.Gravity = value.ToAether(); }
    }

    /// <summary>Every registered collider (awake, not destroyed), in the order they came.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    // ---- point queries ----

    /// <summary>
    /// A collider whose shape contains the world point now, or null. When several do, the one whose picture is drawn
    /// in front (see <see cref="ColliderDrawOrder"/>), so a tap acts on what the child sees. Disabled colliders and
    /// inactive objects are skipped. A point inside a shape itself wins over one only in another's margin (see
    /// <see cref="Collider2D.OverlapShape"/>), so a small shape's grown touch area never takes a tap from its neighbour.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        var bestInShape = false;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(point)) continue;
            var inShape = c.OverlapShape(point);
            if (best == null || (inShape && !bestInShape) || (inShape == bestInShape && ColliderDrawOrder.IsInFront(c, best)))
                (best, bestInShape) = (c, inShape);
        }
        return best;
    }

    /// <summary>
    /// Every enabled collider on an active object containing the world point now, in registration order. The list is
    /// reused by the next call: copy it to keep it.
    /// </summary>
    public IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point)
    {
        _hits.Clear();
        OverlapPointAll(point, _hits);
        return _hits;
    }

    /// <summary>Adds every collider containing the world point to <paramref name="results"/>; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        var n = 0;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(point)) continue;
            results.Add(c);
            n++;
        }
        return n;
    }

    // ---- registration ----

    internal void Register(Collider2D collider)
    {
        collider.Serial = ++_serial;
        _colliders.Add(collider);
        // Joining a body that already exists shapes it at once, so its mass is right before the next step.
        if (_sim != null && collider.GameObject.GetComponent<Rigidbody2D>()?.Body != null) collider.SyncSimulation(_sim);
    }

    internal void Unregister(Collider2D collider)
    {
        _colliders.Remove(collider);
        var owner = collider.Fixture?.Body?.Tag as Rigidbody2D;
        collider.ReleaseSimulation(_sim);
        if (owner != null) owner.MassDirty = true;
    }

    internal void Register(Rigidbody2D body)
    {
        var sim = Simulation();
        var p = body.Transform.Position;
        body.Body = sim.CreateBody(new Vector2(p.X, p.Y).ToAether(), body.Transform.WorldAngleZ * AetherMath.DegToRad, Rigidbody2D.Map(body.BodyType));
        body.Body.Tag = body;
        body.Body.LinearDamping = body.Drag;
        body.Body.AngularDamping = body.AngularDrag;
        body.WrittenVersion = body.Transform.Version;
        _bodies.Add(body);
        // Shape the body now so that mass and forces given before the first step apply to the real body.
        foreach (var c in body.GameObject.Components)
            if (c is Collider2D col && col.Awoken && !col.IsDestroyed) col.SyncSimulation(sim);
        body.ApplyMassIfNeeded();
        body.ApplyPendingVelocity();
    }

    internal void Unregister(Rigidbody2D body)
    {
        _bodies.Remove(body);
        if (body.Body == null) return;
        foreach (var c in body.GameObject.Components)
            if (c is Collider2D col && col.Fixture?.Body == body.Body) col.Fixture = null;
        if (_sim != null && body.Body.World != null) _sim.Remove(body.Body);
        body.Body = null;
    }

    private AWorld Simulation()
    {
        if (_sim != null) return _sim;
        _sim = new AWorld(_gravity.ToAether());
        _sim.ContactManager.BeginContact = OnBeginContact;
        _sim.ContactManager.EndContact = OnEndContact;
        // Obstacles that came before the first body join the simulation at the next step.
        return _sim;
    }

    // ---- the step ----

    internal void Step(float seconds)
    {
        Deliver();
        if (_bodies.Count == 0 || _sim == null) { _accumulator = 0; return; }
        _accumulator += seconds;
        var steps = 0;
        while (_accumulator + 1e-6 >= FixedStep)
        {
            if (steps == MaxStepsPerFrame) { _accumulator = 0; break; }
            _accumulator -= FixedStep;
            steps++;
            SyncIn(_sim);
            _sim.Step(FixedStep);
            SyncOut();
            Deliver();
        }
    }

    private void SyncIn(AWorld sim)
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            var on = rb.Simulated && rb.IsActiveAndEnabled;
            if (body.Enabled != on) body.Enabled = on;
            if (!on) continue;
            rb.SyncType();
            var t = rb.Transform;
            if (t.Version != rb.WrittenVersion)
            {
                var p = t.Position;
                var ap = new Vector2(p.X, p.Y).ToAether();
                body.SetTransformIgnoreContacts(ref ap, t.WorldAngleZ * AetherMath.DegToRad);
                body.Awake = true;
                rb.WrittenVersion = t.Version;
            }
        }
        for (var i = 0; i < _colliders.Count; i++) _colliders[i].SyncSimulation(sim);
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (!body.Enabled) continue;
            rb.ApplyMassIfNeeded();
            rb.LimitSpeed();
            body.IgnoreGravity = rb.GravityScale == 0f;
            var extra = rb.GravityScale - 1f;
            if (body.BodyType == ABodyType.Dynamic && extra != 0f && rb.GravityScale != 0f)
                body.ApplyForce((_gravity * extra * body.Mass).ToAether());
        }
    }

    private void SyncOut()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            if (!body.Enabled || body.BodyType == ABodyType.Static) continue;
            var t = rb.Transform;
            var p = body.Position;
            var now = t.Position;
            var angle = body.Rotation * AetherMath.RadToDeg;
            var parentAngle = t.Parent?.WorldAngleZ ?? 0f;
            if (now.X != p.X || now.Y != p.Y) t.Position = new Vector3(p.X, p.Y, now.Z);
            var e = t.LocalEulerAngles;
            var localZ = angle - parentAngle;
            if (MathF.Abs(e.Z - localZ) > 1e-5f) t.LocalEulerAngles = new Vector3(e.X, e.Y, localZ);
            rb.WrittenVersion = t.Version;
        }
    }

    // ---- contacts ----

    private bool OnBeginContact(AContact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var point = Vector2.Zero;
        var normal = Vector2.Zero;
        if (!contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor)
        {
            contact.GetWorldManifold(out var n, out var points);
            normal = n.ToNumerics();
            point = points[0].ToNumerics();
        }
        _events.Add(new ContactEvent(a, b, true, point, normal,
            contact.FixtureA.Body.LinearVelocity.ToNumerics(), contact.FixtureB.Body.LinearVelocity.ToNumerics()));
        return true;
    }

    private void OnEndContact(AContact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        _events.Add(new ContactEvent(a, b, false, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero));
    }

    private void Deliver()
    {
        if (_events.Count == 0) return;
        _delivering.AddRange(_events);
        _events.Clear();
        foreach (var e in _delivering)
        {
            var trigger = e.A.IsTrigger || e.B.IsTrigger;
            Tell(e.A, e.B, e, -e.Normal, e.VelocityB - e.VelocityA, trigger);
            Tell(e.B, e.A, e, e.Normal, e.VelocityA - e.VelocityB, trigger);
        }
        _delivering.Clear();
    }

    private static void Tell(Collider2D own, Collider2D other, in ContactEvent e, Vector2 normal, Vector2 relative, bool trigger)
    {
        if (own.IsDestroyed || own.GameObject.IsDestroyed || !own.GameObject.ActiveInHierarchy) return;
        Collision2D? collision = null;
        var components = own.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (trigger)
            {
                if (e.Begins && c is ITriggerEnter2DHandler enter) enter.OnTriggerEnter2D(other);
                else if (!e.Begins && c is ITriggerExit2DHandler exit) exit.OnTriggerExit2D(other);
            }
            else if (e.Begins && c is ICollisionEnter2DHandler cEnter)
            {
                cEnter.OnCollisionEnter2D(collision ??= new Collision2D(other, own, e.Point, normal, relative));
            }
            else if (!e.Begins && c is ICollisionExit2DHandler cExit)
            {
                cExit.OnCollisionExit2D(collision ??= new Collision2D(other, own, e.Point, normal, relative));
            }
        }
    }
}
