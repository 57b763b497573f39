using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// The default burst colours of the balloon components, by colour index (0…10): white, blue, green, cyan, magenta,
/// red, yellow, yellow, pink, red, magenta. The balloon games order their bodies to match
/// (<see cref="BalloonArt.BodyNames"/>), so a balloon bursts in its own colour.
/// </summary>
public static class BurstColors
{
    private static readonly Color Gold = new(1f, 235f / 255f, 4f / 255f);

    /// <summary>A fresh copy of the 11 default colours (alpha 1; the popping code replaces it).</summary>
    public static Color[] Eleven() =>
    [
        new(1, 1, 1), new(0, 0, 1), new(0, 1, 0), new(0, 1, 1), new(1, 0, 1), new(1, 0, 0),
        Gold, Gold, new(1, 0, 0.5f), new(1, 0, 0), new(1, 0, 1),
    ];

    /// <summary>The first ten of <see cref="Eleven"/>, full alpha, for the standing balloon.</summary>
    public static Color[] Ten() => Eleven()[..10];

    /// <summary>
    /// Tints a burst copy: the start colour of its particle system when it has one (on its root or below), otherwise
    /// the colour of its sprite.
    /// </summary>
    public static void Tint(GameObject burst, Color color)
    {
        var particles = burst.GetComponentInChildren<Engine.Rendering.ParticleSystem>(includeInactive: true);
        if (particles != null) { particles.StartColor = color; return; }
        var sprite = burst.GetComponentInChildren<Engine.Rendering.SpriteRenderer>(includeInactive: true);
        if (sprite != null) sprite.Color = color;
    }
}
