using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>
/// Launches a disc on its physics body when it starts — a random direction, a random speed of 100…299 per frame
/// second (world units per second after × the frame's time) and a spin — and shoves the other disc away on every
/// contact with one.
/// </summary>
public sealed class MoveObjPhys : Component, ICollisionEnter2DHandler
{
    /// <summary>Tag of the discs; contacts with anything else (the walls) only bounce.</summary>
    public const string ObjectTag = "Object";

    public Vector2 dir;
    public float speed;
    public Rigidbody2D? rb;

    /// <summary>The game that made the disc: its spin and push settings.</summary>
    public BouncyGame? game;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        var d = new Vector2(Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        dir = d.Length() > 0.00001f ? Vector2.Normalize(d) : Vector2.Zero;
        speed = Random.Range(100, 300);
        if (rb == null) return;
        rb.Velocity = dir * speed * Time.DeltaTime;
        rb.AddTorque((game?.torqueForce ?? 5f) * SpinPerTorque, ForceMode2D.Impulse);
    }

    /// <summary>Turns the game's torque setting into an angular impulse that spins a disc a few turns a minute.</summary>
    public const float SpinPerTorque = 0.05f;

    // Both discs of a contact push the other away from themselves, so they part instead of sticking together.
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Tag != ObjectTag || collision.Rigidbody is not { } other) return;
        var push = other.Position - (rb ?? GetComponent<Rigidbody2D>())!.Position;
        other.AddForce(push * (game?.collisionForce ?? 10f), ForceMode2D.Impulse);
    }
}
