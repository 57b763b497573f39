using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// A simple 2D particle effect. While playing it emits particles from bursts (at playback times within
/// <see cref="Duration"/>, once per loop) and at <see cref="RateOverTime"/> per second, each with a start lifetime,
/// speed, size, rotation and colour drawn from the world's random source. Particles fly from the object's position
/// (within <see cref="ShapeRadius"/>) in a direction inside <see cref="EmitArc"/> around <see cref="EmitDirection"/>,
/// fall under <see cref="GravityModifier"/> × <see cref="Gravity"/>, scale and fade linearly over their life, and die
/// at the end of it. The system steps on scaled frame time in its update; newly emitted particles start ageing on the
/// next step. Particles live in a fixed array of <see cref="MaxParticles"/>; emissions beyond it are dropped.
/// Nothing is emitted unless <see cref="RateOverTime"/> or a burst is set.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Gravity in world units per second squared (downwards) at a gravity modifier of 1.</summary>
    public const float Gravity = 9.81f;

    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _duration = 5f;
    private float _time;
    private float _rateCarry;
    private bool _playing;
    private bool _finishPending;
    private Color _colorA = Color.White, _colorB = Color.White;
    private float _fadeSeconds, _fadeLeft;
    private string _layerName = "Default";

    // ---- main settings ----

    /// <summary>Length of one playback cycle in seconds (above 0).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(Duration), "A particle system's duration must be above 0 s");
    }

    /// <summary>Start a new cycle when <see cref="Duration"/> ends, instead of stopping.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Play whenever the component becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Initial speed in world units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Initial edge length in world units.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Initial rotation about z in degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Colour of new particles. Setting it makes the colour constant (see <see cref="SetStartColor(Color, Color)"/>).</summary>
    public Color StartColor
    {
        get => _colorA;
        set { _colorA = value; _colorB = value; StartColorGradient = null; }
    }

    /// <summary>The other end of a random start colour; equal to <see cref="StartColor"/> when constant.</summary>
    public Color StartColorMax => _colorB;

    /// <summary>New particles take a colour at a random point between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public void SetStartColor(Color a, Color b) { _colorA = a; _colorB = b; StartColorGradient = null; }

    /// <summary>Multiplier of <see cref="Gravity"/>; 0 means no fall.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of its speed a particle loses per second (air drag), 0 … 1 and up; 0 keeps it flying as launched.</summary>
    public float Drag { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Capacity of the particle array (at least 1). Changing it reallocates and keeps the oldest particles that fit.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(MaxParticles), "A particle system needs room for at least 1 particle");
            if (value == _particles.Length) return;
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    // ---- emission and shape ----

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts of the cycle, by playback time.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Particles start at a random point within this radius (world units) of the object's position.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Centre of the emission directions, in degrees counter-clockwise from +x (90 = up).</summary>
    public float EmitDirection { get; set; } = 90f;

    /// <summary>Spread of the emission directions in degrees around <see cref="EmitDirection"/> (360 = all round).</summary>
    public float EmitArc { get; set; } = 360f;

    // ---- over lifetime ----

    /// <summary>Size multiplier reached at the end of a particle's life (linear from 1).</summary>
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Alpha multiplier reached at the end of a particle's life (linear from 1); 0 fades particles out.</summary>
    public float AlphaOverLifetimeEnd { get; set; } = 1f;

    /// <summary>
    /// Multiplies each particle's start colour by the gradient at its normalized age (0 at birth, 1 at death), on top
    /// of <see cref="AlphaOverLifetimeEnd"/>; null leaves the colour as it started.
    /// </summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>
    /// When set, new particles take the gradient's colour at the cycle's playback fraction (playback time ÷
    /// <see cref="Duration"/>) instead of <see cref="StartColor"/>, so a looping emitter runs through its colours.
    /// Setting <see cref="StartColor"/> or calling <see cref="SetStartColor(Color, Color)"/> clears it.
    /// </summary>
    public ColorGradient? StartColorGradient { get; set; }

    /// <summary>Streaks behind the particles; null draws none.</summary>
    public ParticleTrails? Trails { get; set; }

    // ---- drawing ----

    /// <summary>Picture of every particle, drawn <see cref="Particle.StartSize"/> wide; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>One of <see cref="SortingLayers.Names"/>; unknown names sort as "Default".</summary>
    public string SortingLayerName
    {
        get => _layerName;
        set { _layerName = value ?? "Default"; SortingLayerRank = SortingLayers.IndexOf(_layerName); }
    }

    public int SortingLayerRank { get; private set; }
    public int SortingOrder { get; set; }

    /// <summary>What happens to the object once the system has stopped and its last particle died.</summary>
    public ParticleStopAction StopAction { get; set; }

    internal long DrawSequence { get; set; }

    // ---- state ----

    /// <summary>True while emitting: from <see cref="Play"/> until <see cref="Stop"/> or the end of a non-looping cycle.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while playing or while any particle lives.</summary>
    public bool IsAlive => _playing || _count > 0;

    /// <summary>Playback seconds into the current cycle.</summary>
    public float PlaybackTime => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles (valid until the next step).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts playing from time 0; does nothing while already playing.</summary>
    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _finishPending = true;
        _time = 0;
        _rateCarry = 0;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
    }

    /// <summary>
    /// Stops emitting and fades every live particle (and its trail) out evenly over <paramref name="seconds"/>
    /// (above 0), then removes them; their own fade over their lifetime goes on meanwhile. Asked again while
    /// fading, it does nothing.
    /// </summary>
    public void FadeOut(float seconds)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A fade lasts above 0 s");
        _playing = false;
        if (IsFadingOut) return;
        _fadeSeconds = _fadeLeft = seconds;
    }

    /// <summary>True from <see cref="FadeOut"/> until the fade has removed the particles.</summary>
    public bool IsFadingOut => _fadeSeconds > 0;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    /// <summary>Advances the system by <paramref name="seconds"/>: ages and moves particles, then emits.</summary>
    public void Simulate(float seconds)
    {
        if (seconds < 0) return;
        Advance(seconds);
        if (_playing) EmitOver(seconds);
        if (_finishPending && !_playing && _count == 0) Finish();
    }

    protected override void Update() => Simulate(World.Time.DeltaTime);

    private void Advance(float dt)
    {
        if (IsFadingOut)
        {
            _fadeLeft -= dt;
            if (_fadeLeft <= 0)
            {
                _count = 0;
                _fadeSeconds = 0;
                Trails?.BeginFrame();
                return;
            }
        }
        var fall = new Vector3(0, -Gravity * GravityModifier * dt, 0);
        var keep = Drag > 0 ? MathF.Max(0, 1 - Drag * dt) : 1f;
        var trails = Trails;
        trails?.Fit(_particles.Length);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                trails?.Move(_count, i);
                continue;
            }
            trails?.Follow(i, p.Position);
            p.Velocity = p.Velocity * keep + fall;
            p.Position += p.Velocity * dt;
            i++;
        }
        // A system with nothing left is not drawn, so its trail count would otherwise stay at the last frame's.
        if (_count == 0) trails?.BeginFrame();
    }

    private void EmitOver(float dt)
    {
        var remaining = dt;
        while (_playing)
        {
            var t0 = _time;
            var t1 = Math.Min(_duration, t0 + remaining);
            foreach (var b in Bursts)
                if (b.Time >= t0 && b.Time < t1) Emit(Random.Range(b.MinCount, b.MaxCount + 1));
            _rateCarry += RateOverTime * (t1 - t0);
            if (_rateCarry >= 1) { var n = (int)_rateCarry; _rateCarry -= n; Emit(n); }
            remaining -= t1 - t0;
            _time = t1;
            if (_time < _duration) break;
            if (!Looping) { _playing = false; break; }
            _time = 0;
            if (remaining <= 0) break;
        }
    }

    private void Spawn()
    {
        var r = World.Random;
        var offset = ShapeRadius > 0 ? r.InsideUnitCircle() * ShapeRadius : Vector2.Zero;
        var angle = (EmitDirection + (EmitArc > 0 ? r.Range(-EmitArc / 2, EmitArc / 2) : 0)) * (MathF.PI / 180f);
        var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var p = new Particle
        {
            Lifetime = StartLifetime.Draw(r),
            StartSize = StartSize.Draw(r),
            Rotation = StartRotation.Draw(r),
            StartColor = StartColorGradient is { } g ? g.Evaluate(_time / _duration)
                : _colorA == _colorB ? _colorA : Color.Lerp(_colorA, _colorB, r.Value),
        };
        var speed = StartSpeed.Draw(r);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(new Vector3(offset, 0));
            var turn = Matrix3x2.CreateRotation(Transform.WorldAngleZ * (MathF.PI / 180f));
            p.Velocity = new Vector3(Vector2.TransformNormal(new Vector2(dir.X, dir.Y), turn), 0) * speed;
        }
        else
        {
            p.Position = new Vector3(offset, 0);
            p.Velocity = dir * speed;
        }
        if (Trails is { } trails)
        {
            trails.Fit(_particles.Length);
            trails.Start(_count, p.Position);
        }
        _particles[_count++] = p;
    }

    private void Finish()
    {
        _finishPending = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable: GameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: World.Destroy(GameObject); break;
        }
    }

    internal void AppendItems(DrawList target)
    {
        var world = DrawMath.Flatten(Transform.LocalToWorld);
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var aspect = Sprite == null ? 1f : 1f / Sprite.Aspect;
        if (Trails is { } trails) AppendTrails(target, trails, local ? world : null);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.NormalizedAge;
            var size = p.StartSize * (1 + (SizeOverLifetimeEnd - 1) * t);
            var color = ColorAt(p, t);
            var quad = DrawMath.Quad(new Vector2(size, size * aspect), new Vector2(0.5f, 0.5f), false, false)
                       * DrawMath.RotationDegrees(p.Rotation)
                       * Matrix3x2.CreateTranslation(p.Position.X, p.Position.Y);
            if (local) quad *= world;
            target.Add(new DrawItem
            {
                Kind = DrawKind.Particle,
                TextureKey = Sprite?.TextureKey,
                Transform = quad,
                Uv = new Rect(0, 0, 1, 1),
                Pivot = new Vector2(0.5f, 0.5f),
                Color = color,
                Z = local ? Transform.TransformPoint(p.Position).Z : p.Position.Z,
                SortingLayer = SortingLayerRank,
                SortingOrder = SortingOrder,
                Owner = this,
            });
        }
    }

    private Color ColorAt(in Particle p, float t)
    {
        var color = p.StartColor;
        if (ColorOverLifetime is { } g) color *= g.Evaluate(t);
        var fade = IsFadingOut ? _fadeLeft / _fadeSeconds : 1f;
        return color with { A = color.A * (1 + (AlphaOverLifetimeEnd - 1) * t) * fade };
    }

    // Trails go first so that every particle's head draws over the streaks.
    private void AppendTrails(DrawList target, ParticleTrails trails, Matrix3x2? toWorld)
    {
        trails.Fit(_particles.Length);
        trails.BeginFrame();
        var like = new DrawItem
        {
            Kind = DrawKind.Particle,
            TextureKey = Sprite?.TextureKey,
            Uv = new Rect(0, 0, 1, 1),
            Pivot = new Vector2(0.5f, 0.5f),
            Z = toWorld != null ? Transform.Position.Z : 0,
            SortingLayer = SortingLayerRank,
            SortingOrder = SortingOrder,
            Owner = this,
        };
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.NormalizedAge;
            trails.Append(target, i, p.Position, p.StartSize * (1 + (SizeOverLifetimeEnd - 1) * t), ColorAt(p, t), like, toWorld);
        }
    }

    protected override void OnEnable()
    {
        World.Rendering.Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => World.Rendering.Unregister(this);
}
