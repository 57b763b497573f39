using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The shared celebration effects that games copy through the home controller: showers of falling sweets and
/// confetti, a spark star and a big spark star. Each copy plays once at the place it is created (world units) and
/// removes itself. They draw on the "BaloonBg" layer, in front of a game's pictures.
/// </summary>
public static class CelebrationTemplates
{
    public const string Layer = "BaloonBg";
    public const int Order = 80;

    /// <summary>Seconds a shower copy lives; its pieces have fallen out of view by then.</summary>
    public const float ShowerSeconds = 7f;

    /// <summary>The pictures of the confetti shower.</summary>
    public static readonly string[] Confetti =
        ["confetti.star.yellow", "confetti.circle.pink", "confetti.ribbon.blue", "confetti.rect.green", "confetti.triangle.orange", "confetti.star.purple"];

    /// <summary>The falling-object showers; games take the first.</summary>
    public static List<Template> FallingObjects(SpriteBook book) =>
    [
        Shower(book, "FallingSweets", ["candy.wrapped.red", "candy.star", "candy.lollipop", "candy.wrapped.blue", "candy.heart", "candy.gumdrop"]),
        ConfettiShower(book),
    ];

    /// <summary>The confetti shower alone.</summary>
    public static Template ConfettiShower(SpriteBook book) => Shower(book, "FallingConfetti", Confetti);

    // One emitter per picture, side by side across the top of the view, so the pieces rain over the whole width.
    private static Template Shower(SpriteBook book, string name, string[] pictures) => new(name, (world, parent) =>
    {
        var root = world.Create(name, parent);
        for (var i = 0; i < pictures.Length; i++)
        {
            var emitter = world.Create("Emitter" + i, root.Transform);
            emitter.Transform.LocalPosition = new Vector3(-9f + i * 18f / (pictures.Length - 1), 7.5f, 0);
            var p = emitter.AddComponent<ParticleSystem>();
            p.Sprite = book.Get(pictures[i]);
            p.Duration = 2.5f;
            p.Looping = false;
            p.RateOverTime = 5f;
            p.StartLifetime = new FloatRange(4f, 5f);
            p.StartSpeed = new FloatRange(1.5f, 3f);
            p.EmitDirection = 270f;
            p.EmitArc = 40f;
            p.ShapeRadius = 1.5f;
            p.GravityModifier = 0.12f;
            p.StartSize = new FloatRange(0.5f, 0.8f);
            p.StartRotation = new FloatRange(0f, 360f);
            p.SortingLayerName = Layer;
            p.SortingOrder = Order;
        }
        world.Destroy(root, ShowerSeconds);
        return root;
    });

    /// <summary>A quick twinkle of small sparkles flying apart.</summary>
    public static Template SparkStar(SpriteBook book) => new("SparkStar", (world, parent) =>
    {
        var root = world.Create("SparkStar", parent);
        var p = Burst(root, book.Get("sparkle"), count: 14, speed: new FloatRange(2f, 4f), size: new FloatRange(0.4f, 0.7f), lifetime: new FloatRange(0.5f, 0.8f));
        p.SizeOverLifetimeEnd = 0.2f;
        world.Destroy(root, 1.2f);
        return root;
    });

    /// <summary>A small, quick twinkle: the answer to a touch that nothing else answers.</summary>
    public static Template Twinkle(SpriteBook book) => new("Twinkle", (world, parent) =>
    {
        var root = world.Create("Twinkle", parent);
        var p = Burst(root, book.Get("sparkle"), count: 6, speed: new FloatRange(0.8f, 1.6f), size: new FloatRange(0.25f, 0.4f), lifetime: new FloatRange(0.3f, 0.45f));
        p.SizeOverLifetimeEnd = 0.3f;
        world.Destroy(root, 0.6f);
        return root;
    });

    /// <summary>A big star flash with a ring of gold stars.</summary>
    public static Template BigSparkStar(SpriteBook book) => new("BigSparkStar", (world, parent) =>
    {
        var root = world.Create("BigSparkStar", parent);
        var flash = Burst(world.Create("Flash", root.Transform), book.Get("sparkle.big"), count: 1, speed: 0f, size: 2.2f, lifetime: 0.8f);
        flash.SizeOverLifetimeEnd = 1.6f;
        flash.SortingOrder = Order + 1;
        var ring = Burst(world.Create("Ring", root.Transform), book.Get("particle.star"), count: 20, speed: new FloatRange(3f, 5f), size: new FloatRange(0.35f, 0.6f), lifetime: new FloatRange(0.6f, 0.9f));
        ring.StartColor = new Color(1f, 0.84f, 0.2f);
        ring.SizeOverLifetimeEnd = 0.3f;
        world.Destroy(root, 1.4f);
        return root;
    });

    private static ParticleSystem Burst(GameObject go, Sprite sprite, int count, FloatRange speed, FloatRange size, FloatRange lifetime)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = sprite;
        p.Duration = 1f;
        p.Looping = false;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartLifetime = lifetime;
        p.StartRotation = new FloatRange(0f, 360f);
        p.AlphaOverLifetimeEnd = 0f;
        p.SortingLayerName = Layer;
        p.SortingOrder = Order;
        return p;
    }
}
