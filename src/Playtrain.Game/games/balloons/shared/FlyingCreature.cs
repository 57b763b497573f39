using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// A little creature freed from a balloon: it pops out, flaps its wings (a quick squash of its picture) and flies off
/// up and to one side, speeding up, facing the way it flies; after <see cref="lifetime"/> seconds, well off screen,
/// it removes itself. The side is drawn from the world's random source at start.
/// </summary>
public sealed class FlyingCreature : Component
{
    /// <summary>Speed at the start and gain per second, in world units.</summary>
    public float speed = 2.5f;
    public float acceleration = 3f;

    /// <summary>Wing beats per second.</summary>
    public float flapRate = 6f;

    /// <summary>Seconds until the creature removes itself.</summary>
    public float lifetime = 4.5f;

    /// <summary>Size of the creature once it has popped out, in world units (its own scale).</summary>
    public float size = 1f;

    private Vector3 _direction;
    private float _age;
    private SpriteRenderer? _renderer;

    protected override void Start()
    {
        _renderer = GetComponentInChildren<SpriteRenderer>();
        var side = Random.Range(0, 2) == 0 ? -1f : 1f;
        _direction = Vector3.Normalize(new Vector3(side * Random.Range(0.6f, 1.2f), 1f, 0));
        // The pictures face left; flip them to look where they fly.
        if (_renderer != null) _renderer.FlipX = side > 0;
        // Released inside a scaled balloon root: keep a fixed size in the world.
        var parentScale = Transform.Parent?.LossyScale.X ?? 1f;
        Transform.LocalScale = new Vector3(0.2f, 0.2f, 1) * (size / parentScale);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _age += dt;
        speed += acceleration * dt;
        Transform.Position += _direction * speed * dt;
        var parentScale = Transform.Parent?.LossyScale.X ?? 1f;
        var grow = Math.Min(1f, 0.2f + _age * 4f) * size / parentScale;
        var flap = 1f + 0.18f * MathF.Sin(_age * flapRate * MathF.Tau);
        Transform.LocalScale = new Vector3(grow, grow * flap, 1);
        if (_age >= lifetime) World.Destroy(GameObject);
    }
}
