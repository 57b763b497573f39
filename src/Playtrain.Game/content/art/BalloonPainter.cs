/*
 * Paints balloon bodies and registers them in a picture catalogue, one picture per entry of Plain
 * and Air. Each stored callback first calls Fit to map the design grid onto the requested pixels,
 * then DrawPlain or DrawAir with the entry's colours. Both drawing methods work from back to
 * front: hanging parts first, then the body over their upper ends, then outline and gloss. Shading
 * that might spill over an edge is drawn under a clip, which is restored before the outline is
 * stroked. DrawPlain, DrawAir and BodyPath can also be called directly, but they do no scaling
 * themselves.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Balloon bodies, drawn on a 256 × 320 design grid: a glossy egg-shaped balloon with knot and string, and two
/// hot-air balloons with striped envelopes and a wicker basket. The plain balloon's body centre sits at
/// (0.5, 0.41) of the picture from the top left; the air balloon's envelope centre at (0.5, 0.37).
/// </summary>
internal static class BalloonPainter
{
    public const int Version = 1;
    public const int Width = 256;
    public const int Height = 320;

    /// <summary>The plain balloons in colour-index order.</summary>
    public static readonly (string Key, SKColor Color)[] Plain =
    [
        ("red", Ink.Hex(0xF23B3B)),
        ("orange", Ink.Hex(0xFF8B1F)),
        ("yellow", Ink.Hex(0xFFD21F)),
        ("green", Ink.Hex(0x3DC45A)),
        ("lightblue", Ink.Hex(0x5DCBF6)),
        ("blue", Ink.Hex(0x2F67EA)),
        ("purple", Ink.Hex(0x9B4CE0)),
        ("pink", Ink.Hex(0xFF6FB4)),
        ("white", Ink.Hex(0xF6F3EE)),
    ];

    /// <summary>The hot-air balloons, last in colour-index order: envelope stripes from the rim inwards.</summary>
    public static readonly (string Key, SKColor[] Stripes)[] Air =
    [
        ("air.sunny", [Ink.Hex(0xF2453D), Ink.Hex(0xFFD43B), Ink.Hex(0xF2453D), Ink.Hex(0xFFD43B), Ink.Hex(0xF2453D)]),
        ("air.rainbow", [Ink.Hex(0xF2453D), Ink.Hex(0xFF9A1F), Ink.Hex(0xFFD93B), Ink.Hex(0x3DC45A), Ink.Hex(0x3E8EF0), Ink.Hex(0x9B4CE0)]),
    ];

    /// <summary>
    /// The key is used twice, after "balloon." in the name and after "balloon:" in the fourth
    /// argument, so renaming a key changes both. "air.sunny" becomes "balloon.air.sunny".
    /// </summary>
    public static void AddTo(PictureCatalog catalog)
    {
        foreach (var (key, color) in Plain)
            catalog.Add(new PaintedPicture("balloon." + key, Width, Height, "balloon:" + key, Version,
                (c, w, h) => { Fit(c, w, h); DrawPlain(c, color); }));
        foreach (var (key, stripes) in Air)
            catalog.Add(new PaintedPicture("balloon." + key, Width, Height, "balloon:" + key, Version,
                (c, w, h) => { Fit(c, w, h); DrawAir(c, stripes); }));
    }

    /// <summary>
    /// Scales the axes separately, so a request with proportions other than 256 to 320 stretches
    /// the drawing. The casts keep the division from truncating to 0 at small sizes.
    /// </summary>
    private static void Fit(SKCanvas canvas, int w, int h) => canvas.Scale(w / (float)Width, h / (float)Height);

    /// <summary>The balloon's outline on the design grid.</summary>
    public static SKPath BodyPath()
    {
        // Four curves mirrored about x = 128, widest at y = 122 and meeting in a blunt point at y
        // = 250, where the knot attaches. The caller receives a new path and must dispose it.
        var p = new SKPath();
        p.MoveTo(128, 14);
        p.CubicTo(190, 14, 236, 60, 236, 122);
        p.CubicTo(236, 186, 178, 238, 128, 250);
        p.CubicTo(78, 238, 20, 186, 20, 122);
        p.CubicTo(20, 60, 66, 14, 128, 14);
        p.Close();
        return p;
    }

    /// <summary>A plain balloon with string, knot, gloss and rim light, on the design grid.</summary>
    public static void DrawPlain(SKCanvas canvas, SKColor color, bool withString = true)
    {
        // Very light colours get a stronger darkening so that their outline still shows. Of the
        // plain colours only white passes the limit, with 246 + 243 + 238 = 727; pink comes to
        // 546.
        var rim = Ink.Darker(color, color.Red + color.Green + color.Blue > 650 ? 0.42f : 0.38f);
        // Leaves out the string only; the knot is drawn either way.
        if (withString)
        {
            using var str = new SKPath();
            str.MoveTo(128, 262);
            str.CubicTo(142, 280, 114, 296, 128, 318);
            using var line = Ink.Stroke(Ink.Hex(0x8A8CA6), 3.5f);
            canvas.DrawPath(str, line);
        }
        using var knot = new SKPath();
        // The knot's tip at y = 244 lies 6 units above the body's lowest point, so the body drawn
        // later hides the join. Its notched lower edge rises to about 262.5, where the string
        // begins.
        knot.MoveTo(128, 244);
        knot.LineTo(114, 266);
        knot.QuadTo(128, 259, 142, 266);
        knot.Close();
        using var softKnot = Shapes.Soften(knot, 4);
        using (var fill = Ink.Fill(Ink.Darker(color, 0.15f))) canvas.DrawPath(softKnot, fill);
        using (var line = Ink.Stroke(rim, 3.5f)) canvas.DrawPath(softKnot, line);

        using var body = BodyPath();
        // The gradient starts at the upper left, where the highlights sit. Pure colour is reached
        // at 0.62 × 205 = 127 units. The bottom tip is about 169 units away, or 0.82 of the
        // radius, so the body gets only part of the darkest shade.
        using (var fill = Ink.Shaded(Ink.Radial(96, 84, 205,
                   new[] { Ink.Lighter(color, 0.5f), Ink.Lighter(color, 0.08f), color, Ink.Darker(color, 0.3f) }, new[] { 0f, 0.3f, 0.62f, 1f })))
            canvas.DrawPath(body, fill);

        // Light bouncing back along the lower right rim, so the balloon reads as round and thin-skinned.
        canvas.Save();
        // The arc's oval passes slightly outside the body at the lower right, so without the clip
        // the 9-unit stroke would glow beyond the outline.
        canvas.ClipPath(body, antialias: true);
        using (var bounce = Ink.Stroke(Ink.Alpha(Ink.Lighter(color, 0.55f), 0.45f), 9))
        {
            using var arc = new SKPath();
            // Angles run clockwise from three o'clock, so this covers 10° to 85°, from the right
            // side nearly to the bottom.
            arc.AddArc(new SKRect(34, 26, 226, 242), 10, 75);
            canvas.DrawPath(arc, bounce);
        }
        canvas.Restore();

        using (var line = Ink.Stroke(rim, 4)) canvas.DrawPath(body, line);
        Ink.Highlight(canvas, 82, 78, 20, 42, 28, 0.85f);
        Ink.Highlight(canvas, 66, 136, 8, 12, 20, 0.7f);
    }

    /// <summary>A hot-air balloon with striped envelope, ropes and a wicker basket, on the design grid.</summary>
    public static void DrawAir(SKCanvas canvas, SKColor[] stripes)
    {
        // The first stripe also colours the outline and the skirt, so the array must hold at least
        // one colour.
        var outline = Ink.Darker(stripes[0], 0.5f);
        var wicker = Ink.Hex(0xC98A4B);
        var wickerDark = Ink.Hex(0x8E5A2B);

        using (var rope = Ink.Stroke(Ink.Hex(0x7A5534), 3))
        {
            // The outer ropes lean inwards by 4 units. Their ends are left bare here because the
            // basket and its rim bar later cover the lower ones and the skirt the upper ones.
            foreach (var (x0, x1) in new[] { (100f, 104f), (118f, 118f), (138f, 138f), (156f, 152f) })
                canvas.DrawLine(x0, 240, x1, 276, rope);
        }

        using var basket = Shapes.RoundRect(98, 272, 60, 42, 9);
        Ink.FillVertical(canvas, basket, Ink.Lighter(wicker, 0.15f), Ink.Darker(wicker, 0.15f));
        canvas.Save();
        canvas.ClipPath(basket, antialias: true);
        using (var weave = Ink.Stroke(Ink.Alpha(wickerDark, 0.55f), 2.5f))
        {
            // The bounds repeat the basket's rectangle (98 to 158, 272 to 314) and must move with
            // it. Horizontal strands fall at 284, 294 and 304; the clip trims strands at the
            // rounded corners.
            for (var y = 284f; y < 314; y += 10) canvas.DrawLine(98, y, 158, y, weave);
            for (var x = 106f; x < 158; x += 12) canvas.DrawLine(x, 272, x, 314, weave);
        }
        canvas.Restore();
        using (var line = Ink.Stroke(wickerDark, 3.5f)) canvas.DrawPath(basket, line);
        using var rimBar = Shapes.RoundRect(93, 266, 70, 12, 6);
        Ink.FillVertical(canvas, rimBar, Ink.Hex(0xB07038), Ink.Hex(0x8E5A2B));
        using (var line = Ink.Stroke(wickerDark, 3)) canvas.DrawPath(rimBar, line);

        using var envelope = new SKPath();
        envelope.MoveTo(128, 10);
        envelope.CubicTo(194, 10, 240, 58, 240, 118);
        envelope.CubicTo(240, 168, 206, 196, 176, 222);
        envelope.LineTo(162, 238);
        envelope.LineTo(94, 238);
        envelope.LineTo(80, 222);
        envelope.CubicTo(50, 196, 16, 168, 16, 118);
        envelope.CubicTo(16, 58, 62, 10, 128, 10);
        envelope.Close();

        canvas.Save();
        canvas.ClipPath(envelope, antialias: true);
        // Concentric tall ovals clipped by the envelope read as curved gores.
        for (var i = 0; i < stripes.Length; i++)
        {
            // The widest oval is painted first and each later one covers its middle, leaving a
            // visible band of 116 / count on either side. Five stripes give half-widths of 116,
            // 92.8, 69.6, 46.4 and 23.2. The first is wider than the envelope's 112, so no gap is
            // left at the sides, and the ovals' ends at -30 and 270 lie outside the clip.
            var rx = 116f * (stripes.Length - i) / stripes.Length;
            using var fill = Ink.Fill(stripes[i]);
            canvas.DrawOval(new SKRect(128 - rx, -30, 128 + rx, 270), fill);
        }
        // One gradient over all stripes, still inside the clip, makes them read as a single round
        // surface: white at the upper left, clear at 0.62 of the radius, dark beyond.
        using (var light = Ink.Shaded(Ink.Radial(92, 70, 210,
                   new[] { Ink.Alpha(SKColors.White, 0.5f), Ink.Alpha(SKColors.White, 0.08f), Ink.Alpha(Ink.Night, 0), Ink.Alpha(Ink.Night, 0.32f) },
                   new[] { 0f, 0.35f, 0.62f, 1f })))
            canvas.DrawRect(0, 0, 256, 260, light);
        canvas.Restore();
        using (var line = Ink.Stroke(outline, 4)) canvas.DrawPath(envelope, line);

        // Spans y 230 to 244, which covers both the envelope's flat hem at 238 and the rope tops
        // at 240, so it must follow them.
        using var skirt = Shapes.RoundRect(92, 230, 72, 14, 6);
        Ink.FillVertical(canvas, skirt, Ink.Lighter(stripes[0], 0.1f), Ink.Darker(stripes[0], 0.25f));
        using (var line = Ink.Stroke(outline, 3)) canvas.DrawPath(skirt, line);

        Ink.Highlight(canvas, 74, 70, 18, 38, 30, 0.75f);
    }
}
