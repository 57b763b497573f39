/*
 * Stateless per-channel arithmetic that ColorTo hands to its ValueTween through the shared
 * Instance; only Lerp clamps its result.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>Colour arithmetic per channel; interpolated channels stay inside 0…1 even when an ease overshoots.</summary>
internal sealed class ColorOps : ITweenValueOps<Color>
{
    public static readonly ColorOps Instance = new();

    public Color Lerp(Color a, Color b, float t) =>
        new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>
    /// Not clamped here, so a channel difference can be negative: 0.2 − 0.5 gives −0.3.
    /// </summary>
    public Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public Color Scale(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);

    public float Distance(Color a, Color b)
    {
        float dr = b.R - a.R, dg = b.G - a.G, db = b.B - a.B, da = b.A - a.A;
        // Alpha weighs as much as a colour channel; opaque black to opaque white gives √3, about
        // 1.73.
        return MathF.Sqrt(dr * dr + dg * dg + db * db + da * da);
    }

    /// <summary>
    /// From 0 to 1 at t = 1.1 the blend is 1.1, cut to 1; an end value outside 0…1 is never
    /// reached.
    /// </summary>
    private static float Mix(float a, float b, float t) => Math.Clamp(a * (1f - t) + b * t, 0f, 1f);
}
