using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Letters.Shared;

/// <summary>
/// The small one-off effects of the monkey and train games, drawn on "BaloonBg" in front of the games' pictures; each
/// copy plays at the place it is made and removes itself. A copy's first audio source is its sound, for the game to play.
/// </summary>
public static class LetterEffects
{
    public const int Order = 70;

    public static readonly IReadOnlyList<string> CandyPictures =
        ["candy.wrapped.red", "candy.star", "candy.lollipop", "candy.wrapped.blue", "candy.heart", "candy.gumdrop", "candy.mint"];

    /// <summary>Every picture the effects show.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [.. CandyPictures, "particle.circle", "particle.star", "particle.smoke", "sparkle", "sparkle.big"];

    /// <summary>A balloon bursting in a colour the game gives (its particle start colour), with a pop.</summary>
    public static Template Burst() => new("Burst", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("Burst", parent);
        var dots = Particles(go, book.Get("particle.circle"), 24, new FloatRange(0.25f, 0.5f), new FloatRange(3f, 6.5f));
        dots.GravityModifier = 0.4f;
        var stars = Particles(world.Create("stars", go.Transform), book.Get("particle.star"), 10, new FloatRange(0.3f, 0.55f), new FloatRange(2f, 4.5f));
        stars.StartColor = new Color(1f, 0.95f, 0.6f);
        go.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        world.Destroy(go, 1.5f);
        return go;
    });

    /// <summary>A balloon bursting into sweets, with a big pop.</summary>
    public static Template CandyBurst() => new("CandyBurst", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("CandyBurst", parent);
        foreach (var picture in CandyPictures)
        {
            var p = Particles(world.Create(picture, go.Transform), book.Get(picture), 3, new FloatRange(0.45f, 0.7f), new FloatRange(3f, 6f));
            p.GravityModifier = 0.9f;
            p.StartLifetime = new FloatRange(0.9f, 1.3f);
            p.AlphaOverLifetimeEnd = 0.3f;
            p.SizeOverLifetimeEnd = 0.8f;
        }
        go.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.BigPop);
        world.Destroy(go, 2f);
        return go;
    });

    /// <summary>A soft white puff, where something appears or goes.</summary>
    public static Template Puff() => new("Puff", (world, parent) =>
    {
        var go = world.Create("Puff", parent);
        var p = Particles(go, SpriteBook.Of(world).Get("particle.smoke"), 10, new FloatRange(0.7f, 1.1f), new FloatRange(1f, 2.2f));
        p.ShapeRadius = 0.8f;
        p.SizeOverLifetimeEnd = 1.6f;
        world.Destroy(go, 1.2f);
        return go;
    });

    /// <summary>The winning sparkle: a big star flash with twinkles.</summary>
    public static Template Sparkle() => new("Sparkle", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("Sparkle", parent);
        var flash = Particles(go, book.Get("sparkle.big"), 1, 3f, 0f);
        flash.SizeOverLifetimeEnd = 1.8f;
        flash.StartLifetime = 0.9f;
        var twinkles = Particles(world.Create("twinkles", go.Transform), book.Get("sparkle"), 18, new FloatRange(0.4f, 0.8f), new FloatRange(2.5f, 5f));
        twinkles.StartLifetime = new FloatRange(0.7f, 1.1f);
        world.Destroy(go, 1.6f);
        return go;
    });

    private static ParticleSystem Particles(GameObject go, Sprite sprite, int count, FloatRange size, FloatRange speed)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = sprite;
        p.Looping = false;
        p.Duration = 0.6f;
        p.Bursts.Add(new ParticleBurst(0, count));
        p.StartLifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartRotation = new FloatRange(0, 360);
        p.ShapeRadius = 0.3f;
        p.SizeOverLifetimeEnd = 0.4f;
        p.AlphaOverLifetimeEnd = 0f;
        p.SortingLayerName = MyConstants.BALLOON_LAYER;
        p.SortingOrder = Order;
        return p;
    }
}
