using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>
/// The rocket: root → "rocket" (picture, touch area wider than the picture, <see cref="RocketController"/>, mover)
/// → "glow" behind it and "trail" (sparks left behind in the sky, fading as they cool), both named on the controller.
/// </summary>
public static class RocketTemplate
{
    /// <summary>World height of an ordinary rocket's picture.</summary>
    public const float Height = 1.5f;

    public static Template Create() => new("Rocket", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("Rocket", parent);
        var rocket = world.Create("rocket", root.Transform);
        rocket.AddComponent<SpriteRenderer>();
        // A toddler's finger is bigger than a rocket: the touch area reaches past the picture and its flame.
        var area = rocket.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.7f, 2.3f);
        area.Offset = new Vector2(0, -0.2f);
        var controller = rocket.AddComponent<RocketController>();
        rocket.AddComponent<MoveObject>().isMoving = true;

        var glow = world.Create("glow", rocket.Transform);
        glow.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.Sprite = book.WithHeight(FireworkTemplates.Spark, 1.8f);
        halo.Color = new Color(1, 1, 1, 0.4f);
        controller.glow = halo;

        var trail = world.Create("trail", rocket.Transform);
        trail.Transform.LocalPosition = new Vector3(0, -Height * 0.5f, 0);
        var ps = trail.AddComponent<ParticleSystem>();
        ps.Sprite = book.Get(FireworkTemplates.Spark);
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Duration = 1f;
        ps.RateOverTime = 45;
        ps.MaxParticles = 60;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.StartSpeed = new FloatRange(0.4f, 1.2f);
        ps.StartSize = new FloatRange(0.2f, 0.35f);
        ps.EmitDirection = -90;
        ps.EmitArc = 40;
        ps.GravityModifier = 0.05f;
        ps.SizeOverLifetimeEnd = 0.2f;
        ps.ColorOverLifetime = FireworkTemplates.Cooling;
        controller.trail = ps;
        return root;
    });
}
