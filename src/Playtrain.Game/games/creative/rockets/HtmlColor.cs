/*
 * Turns colour text into a Color by trying a case-insensitive name table first, then hex digits
 * after a '#'; FireworksGame keeps a rocket's default colours when parsing fails.
 */
using System.Globalization;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>Reads HTML colour texts: "#RGB", "#RRGGBB", "#RRGGBBAA" and a few names.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0), ["green"] = new(0, 0.5f, 0), ["blue"] = new(0, 0, 1), ["white"] = Color.White,
        ["yellow"] = new(1, 1, 0), ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["orange"] = new(1, 0.647f, 0),
        ["purple"] = new(0.5f, 0, 0.5f), ["pink"] = new(1, 0.753f, 0.796f),
    };

    /// <summary>True with the colour when <paramref name="text"/> is one; false (colour white) otherwise.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var t = text.Trim();
        if (Names.TryGetValue(t, out color)) return true;
        // The failed lookup has overwritten color with its default, so white is set again for the
        // false returns below.
        color = Color.White;
        // Rejects a lone "#", any non-hex character and values too big for 32 bits.
        if (t[0] != '#' || !uint.TryParse(t.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)) return false;
        var hex = t[1..];
        // Doubles each digit, so "5AF" becomes "55AAFF".
        if (hex.Length == 3) hex = string.Concat(hex.Select(c => $"{c}{c}"));
        if (hex.Length is not (6 or 8)) return false;
        color = Color.FromHex(hex);
        return true;
    }
}
