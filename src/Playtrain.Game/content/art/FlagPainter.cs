/*
 * Paints simplified flags into a square supplied by the caller, chosen through the Flags table of
 * keys and drawing methods. English strokes crossing lines over a plain ground; the others start
 * from Bands, and Portuguese adds an emblem. Sizes derive from the square, so the flags scale with
 * it. Strokes and bands may run slightly past its edges, so the caller has to clip.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>Simple flags of the five languages, each filling a given square (the button clips it to a disc).</summary>
internal static class FlagPainter
{
    /// <summary>Flags by language name, in the order of the language choice.</summary>
    public static readonly (string Key, Action<SKCanvas, SKRect> Draw)[] Flags =
    [
        ("english", English), ("spanish", Spanish), ("portuguese", Portuguese), ("french", French), ("deutsch", Deutsch),
    ];

    private static void Bands(SKCanvas c, SKRect r, bool vertical, params (float Share, uint Color)[] bands)
    {
        // Running share of the square already covered. Shares should add up to 1, or the bands
        // stop short or overrun: on a height of 220, 0.27, 0.46 and 0.27 give 59.4, 101.2 and
        // 59.4.
        var at = 0f;
        foreach (var (share, color) in bands)
        {
            using var fill = Ink.Fill(Ink.Hex(color));
            var rect = vertical
                ? new SKRect(r.Left + r.Width * at, r.Top, r.Left + r.Width * (at + share), r.Bottom)
                : new SKRect(r.Left, r.Top + r.Height * at, r.Right, r.Top + r.Height * (at + share));
            // Makes neighbouring bands overlap, so no thin seam shows between them.
            rect.Inflate(0.5f, 0.5f);
            c.DrawRect(rect, fill);
            at += share;
        }
    }

    private static void English(SKCanvas c, SKRect r)
    {
        var u = r.Width / 10f;
        using (var blue = Ink.Fill(Ink.Hex(0x1F3A93))) c.DrawRect(r, blue);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = u * 2.0f, Style = SKPaintStyle.Stroke };
        using var red = new SKPaint { Color = Ink.Hex(0xD7263D), IsAntialias = true, StrokeWidth = u * 0.8f, Style = SKPaintStyle.Stroke };
        c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, white);
        c.DrawLine(r.Right, r.Top, r.Left, r.Bottom, white);
        c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, red);
        c.DrawLine(r.Right, r.Top, r.Left, r.Bottom, red);
        // The same two paints are widened for the upright cross, so the diagonals must be finished
        // first; the cross then covers their meeting point. On a width of 220 the white is 70.4
        // wide and the red 41.8, leaving 14.3 of white on each side.
        white.StrokeWidth = u * 3.2f;
        red.StrokeWidth = u * 1.9f;
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, white);
        c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, white);
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, red);
        c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, red);
    }

    private static void Spanish(SKCanvas c, SKRect r) =>
        Bands(c, r, vertical: false, (0.27f, 0xD7263D), (0.46f, 0xFFC928), (0.27f, 0xD7263D));

    private static void Portuguese(SKCanvas c, SKRect r)
    {
        Bands(c, r, vertical: true, (0.42f, 0x1E8E3E), (0.58f, 0xE3242B));
        // Repeats the first band's share of 0.42 to centre the emblem on the colour boundary;
        // change both together.
        var cx = r.Left + r.Width * 0.42f;
        var cy = r.MidY;
        var s = r.Width / 10f;
        using (var ring = Ink.Stroke(Ink.Hex(0xFFD23F), s * 0.55f)) c.DrawCircle(cx, cy, s * 1.9f, ring);
        using var shield = Shapes.RoundRect(cx - s * 1.0f, cy - s * 1.15f, s * 2.0f, s * 2.3f, s * 0.8f);
        using (var white = Ink.Fill(SKColors.White)) c.DrawPath(shield, white);
        using (var inner = Ink.Fill(Ink.Hex(0xE3242B))) c.DrawRoundRect(cx - s * 0.7f, cy - s * 0.85f, s * 1.4f, s * 1.7f, s * 0.6f, s * 0.6f, inner);
        using var dot = Ink.Fill(Ink.Hex(0x1F3A93));
        c.DrawCircle(cx, cy, s * 0.38f, dot);
    }

    private static void French(SKCanvas c, SKRect r) =>
        Bands(c, r, vertical: true, (1 / 3f, 0x1F4FB4), (1 / 3f, 0xFFFFFF), (1 / 3f, 0xE63946));

    private static void Deutsch(SKCanvas c, SKRect r) =>
        Bands(c, r, vertical: false, (1 / 3f, 0x2B2B33), (1 / 3f, 0xDD1F26), (1 / 3f, 0xFFCE1F));
}
