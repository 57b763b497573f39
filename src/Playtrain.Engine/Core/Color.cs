/*
 * Holds an immutable tint value whose operations return new colours; byte and hex input is scaled
 * to 0…1, but the constructor, WithAlpha and multiplication don't clamp, so out-of-range
 * components pass through.
 */
namespace Playtrain.Engine.Core;

/// <summary>An RGBA colour with components in 0…1 (not premultiplied).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    /// <summary>Builds a colour from 0…255 byte components.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        // The leading # is optional by now; checking the length first keeps the two-character
        // reads below within the string.
        if (h.Length is not (6 or 8)) throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        // Here i is a character offset, not a component index: "#FF8000" reads FF, 80, 00 as 255,
        // 128, 0, with alpha 255.
        byte At(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return FromBytes(At(0), At(2), At(4), h.Length == 8 ? At(6) : (byte)255);
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Component-wise interpolation; <paramref name="t"/> is clamped to 0…1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha multiplies too, so tinting by White changes nothing and two half-transparent colours
    /// give alpha 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
