using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Letters a–z ("letter.a"…), digits 0–9 ("digit.0"…) and the numbers 10–20 ("number.10"…, one word, narrowed to fit)
/// as chunky Fredoka (semi-bold) glyphs, 256 × 256: each in its own
/// bright colour with a top-lit gradient, a white inner outline, a dark outer outline, a soft drop shadow and a
/// gloss. All glyphs share one type size, so "o" stays smaller than "b"; each is centred on its own ink.
/// </summary>
internal static class GlyphPainter
{
    public const int Version = 1;
    public const int Size = 256;

    /// <summary>Glyph colours; neighbours in the alphabet never share one.</summary>
    private static readonly SKColor[] Palette =
    [
        Ink.Hex(0xF23B3B), Ink.Hex(0xFF8B1F), Ink.Hex(0xFFC61F), Ink.Hex(0x3DC45A), Ink.Hex(0x1FB5E8),
        Ink.Hex(0x3E6EF0), Ink.Hex(0x9B4CE0), Ink.Hex(0xFF5FA8), Ink.Hex(0x14B8A6), Ink.Hex(0xFF6B3D), Ink.Hex(0x8BC34A),
    ];

    public static void AddTo(PictureCatalog catalog, string assetRoot)
    {
        for (var i = 0; i < 26; i++)
        {
            var text = ((char)('a' + i)).ToString();
            var color = Palette[i % Palette.Length];
            catalog.Add(new PaintedPicture("letter." + text, Size, Size, "glyph:" + text, Version,
                (c, w, h) => Draw(c, w, h, text, color, assetRoot), castsShadow: true));
        }
        for (var d = 0; d <= 9; d++)
        {
            var text = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var color = Palette[(d * 3 + 1) % Palette.Length];
            catalog.Add(new PaintedPicture("digit." + text, Size, Size, "glyph:" + text, Version,
                (c, w, h) => Draw(c, w, h, text, color, assetRoot)));
        }
        for (var n = 10; n <= 20; n++)
        {
            var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var color = Palette[(n * 3 + 1) % Palette.Length];
            catalog.Add(new PaintedPicture("number." + text, Size, Size, "glyph:" + text, Version,
                (c, w, h) => Draw(c, w, h, text, color, assetRoot)));
        }
    }

    private static void Draw(SKCanvas c, int w, int h, string text, SKColor color, string assetRoot)
    {
        var typeface = Fonts.Fredoka(FredokaWeight.SemiBold, assetRoot);
        // One type size for all: the tallest glyphs (ascenders, digits) fill about 72 % of the height.
        using var font = new SKFont(typeface, 100);
        using var reference = font.GetTextPath("bdhkl", SKPoint.Empty);
        var size = 100f * 0.72f * Size / reference.Bounds.Height;
        font.Size = size;
        using var glyph = font.GetTextPath(text, SKPoint.Empty);
        var b = glyph.Bounds;
        // Very wide or deep glyphs (m, w, g, two-digit numbers) shrink to stay inside the outline margin.
        var fit = Math.Min(1f, Math.Min(Size * 0.74f / b.Width, Size * 0.76f / b.Height));

        c.Scale(w / (float)Size, h / (float)Size);
        c.Translate(Size / 2f, Size / 2f - 4);
        c.Scale(fit);
        c.Translate(-b.MidX, -b.MidY);

        var u = 1f / fit;
        var dark = Ink.Darker(color, 0.62f);
        // Outlines go round the outer contours only; the small counters (a, e, o …) get a thin edge of their
        // own, so a thick outline does not close them up.
        var contours = Shapes.Contours(glyph);
        var holes = contours.Where(k => contours.Any(o => o != k && o.Bounds.Contains(k.Bounds))).ToList();
        var solid = new SKPath();
        foreach (var k in contours.Except(holes)) solid.AddPath(k);
        Ink.Shadow(c, glyph, 0, 9 * u, 5 * u, Ink.Alpha(Ink.Night, 0.35f));
        using (solid)
        {
            using (var outer = Ink.Stroke(dark, 26 * u)) c.DrawPath(solid, outer);
            using (var inner = Ink.Stroke(SKColors.White, 15 * u)) c.DrawPath(solid, inner);
        }
        foreach (var hole in holes)
        {
            using (var edge = Ink.Stroke(dark, 10 * u)) c.DrawPath(hole, edge);
            using (var inner = Ink.Stroke(SKColors.White, 6 * u)) c.DrawPath(hole, inner);
        }
        using (var fill = Ink.Shaded(Ink.Linear(0, b.Top, 0, b.Bottom, Ink.Lighter(color, 0.32f), color, Ink.Darker(color, 0.18f))))
            c.DrawPath(glyph, fill);
        foreach (var k in contours) k.Dispose();

        c.Save();
        c.ClipPath(glyph, antialias: true);
        using (var gloss = Ink.Shaded(Ink.Linear(0, b.Top, 0, b.MidY, Ink.Alpha(SKColors.White, 0.5f), Ink.Alpha(SKColors.White, 0))))
            c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.42f, gloss);
        c.Restore();
    }
}
