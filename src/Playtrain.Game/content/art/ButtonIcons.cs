/*
 * Draws the pictograms of the round buttons as filled shapes around the origin, with y pointing
 * down. ButtonPainter hands these methods on as delegates and runs the chosen one twice per
 * button, first with a blurred shadow paint and then with solid white, after moving and scaling
 * the canvas. Line-like parts go through the two Line helpers, while solid parts are built as
 * paths, often softened or cut with path operations, and drawn directly. No state is kept between
 * calls, and a method that moves the canvas restores it before returning.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Button icons, drawn centred on the origin within about ±50 units, filled with the given paint (white for the
/// icon, a blurred dark copy for its shadow). Strokes are widened into fills so both paints draw the same shape.
/// </summary>
internal static class ButtonIcons
{
    /// <summary>Draws a stroke of <paramref name="width"/> along <paramref name="path"/> with the fill paint.</summary>
    private static void Line(SKCanvas c, SKPaint paint, SKPath path, float width)
    {
        // This paint supplies only geometry: its width shapes the outline, and its white never
        // reaches the canvas, because the outline is drawn with the caller's paint.
        using var stroker = Ink.Stroke(SKColors.White, width);
        using var outline = new SKPath();
        stroker.GetFillPath(path, outline);
        c.DrawPath(outline, paint);
    }

    /// <summary>
    /// Strokes a polyline through the points in order. The path stays open; closing it would, for
    /// example, add a fourth side to the three-sided frame in Exit.
    /// </summary>
    private static void Line(SKCanvas c, SKPaint paint, float width, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.AddPoly(points, close: false);
        Line(c, paint, path, width);
    }

    /// <summary>
    /// A frame open to the left with an arrow leaving through the gap. The shaft stops at x = -38,
    /// just short of the head's tip at -40.
    /// </summary>
    public static void Exit(SKCanvas c, SKPaint p)
    {
        Line(c, p, 10, new SKPoint(-4, -38), new SKPoint(36, -38), new SKPoint(36, 38), new SKPoint(-4, 38));
        Line(c, p, 13, new SKPoint(18, 0), new SKPoint(-38, 0));
        Line(c, p, 13, new SKPoint(-20, -20), new SKPoint(-40, 0), new SKPoint(-20, 20));
    }

    public static void Home(SKCanvas c, SKPaint p)
    {
        using var house = new SKPath();
        house.MoveTo(0, -42); house.LineTo(44, -4); house.LineTo(32, -4); house.LineTo(32, 40);
        house.LineTo(-32, 40); house.LineTo(-32, -4); house.LineTo(-44, -4); house.Close();
        using var soft = Shapes.Soften(house, 6);
        // The door is cut out, not painted, so what lies beneath shows through. It spans y = 12 to
        // 40 and so ends level with the foot of the walls.
        using var door = Shapes.RoundRect(-10, 12, 20, 28, 6);
        using var shape = soft.Op(door, SKPathOp.Difference);
        c.DrawPath(shape, p);
    }

    public static void Gear(SKCanvas c, SKPaint p)
    {
        using var gear = Shapes.Circle(0, 0, 30);
        // Holds the union so far. Each Op returns a new path, so the merged ones are collected for
        // disposal after drawing; the starting circle is left out of the list because its own
        // using disposes it.
        var g = gear;
        var owned = new List<SKPath>();
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is built pointing up, from y = -46 to -22, and then turned about the
            // origin in steps of 45 degrees. Its inner end lies inside the radius-30 disc, so the
            // union leaves no gap at the root.
            using var tooth = Shapes.RoundRect(-9, -46, 18, 24, 5);
            var m = SKMatrix.CreateRotationDegrees(i * 45);
            tooth.Transform(m);
            var merged = g.Op(tooth, SKPathOp.Union);
            owned.Add(merged);
            g = merged;
        }
        using var hole = Shapes.Circle(0, 0, 13);
        using var shape = g.Op(hole, SKPathOp.Difference);
        c.DrawPath(shape, p);
        foreach (var o in owned) o.Dispose();
    }

    public static void Next(SKCanvas c, SKPaint p)
    {
        // The shaft ends at x = 26, inside the head (x = 6 to 40), where the triangle is still
        // taller than the 16-unit stroke and hides its end.
        Line(c, p, 16, new SKPoint(-34, 0), new SKPoint(26, 0));
        using var head = new SKPath();
        head.MoveTo(6, -30); head.LineTo(40, 0); head.LineTo(6, 30); head.Close();
        using var soft = Shapes.Soften(head, 6);
        c.DrawPath(soft, p);
    }

    public static void Play(SKCanvas c, SKPaint p)
    {
        using var tri = new SKPath();
        // The corners average x = -2.7, close to the origin, although the middle of the bounding
        // box is x = 8. This keeps the triangle's weight centred on the disc.
        tri.MoveTo(-24, -38); tri.LineTo(40, 0); tri.LineTo(-24, 38); tri.Close();
        using var soft = Shapes.Soften(tri, 9);
        c.DrawPath(soft, p);
    }

    public static void Replay(SKCanvas c, SKPaint p)
    {
        // The arc starts at -50 degrees and sweeps 285 clockwise to 235, leaving a 75-degree gap
        // at the top for the arrow head.
        const float r = 32, start = -50;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(-r, -r, r, r), start, 285);
        Line(c, p, arc, 14);
        // Arrow head at the arc's start, pointing on round into the gap (a turn back, anticlockwise).
        var a = start * MathF.PI / 180f;
        // Despite its name this is the arc's starting point, about (20.6, -24.5). There, dir is
        // the anticlockwise tangent and normal points outward from the centre.
        var end = new SKPoint(r * MathF.Cos(a), r * MathF.Sin(a));
        var dir = new SKPoint(MathF.Sin(a), -MathF.Cos(a));
        var normal = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        using var head = new SKPath();
        // The tip lies 22 units along the tangent, near (3.7, -38.7). The two base corners sit 8
        // units back and 20 to either side, so the head overlaps the stroke.
        head.MoveTo(end.X + dir.X * 22, end.Y + dir.Y * 22);
        head.LineTo(end.X + normal.X * 20 - dir.X * 8, end.Y + normal.Y * 20 - dir.Y * 8);
        head.LineTo(end.X - normal.X * 20 - dir.X * 8, end.Y - normal.Y * 20 - dir.Y * 8);
        head.Close();
        using var soft = Shapes.Soften(head, 4);
        c.DrawPath(soft, p);
    }

    public static void Close(SKCanvas c, SKPaint p)
    {
        Line(c, p, 17, new SKPoint(-28, -28), new SKPoint(28, 28));
        Line(c, p, 17, new SKPoint(28, -28), new SKPoint(-28, 28));
    }

    public static void Star(SKCanvas c, SKPaint p)
    {
        using var star = Shapes.SoftStar(0, 4, 46, 21, 5, 5);
        c.DrawPath(star, p);
    }

    public static void Share(SKCanvas c, SKPaint p)
    {
        // The connecting line bends at the left dot, and its three points are the dot centres, so
        // the dots cover its ends and its corner.
        Line(c, p, 9, new SKPoint(24, -26), new SKPoint(-22, 0), new SKPoint(24, 26));
        c.DrawCircle(24, -26, 15, p);
        c.DrawCircle(-22, 0, 15, p);
        c.DrawCircle(24, 26, 15, p);
    }

    public static void Grid(SKCanvas c, SKPaint p)
    {
        // Top-left corners of the tiles. With a side of 32 they span -36 to -4 and 4 to 36, which
        // centres the grid and leaves a gap of 8.
        foreach (var (x, y) in new[] { (-36f, -36f), (4f, -36f), (-36f, 4f), (4f, 4f) })
        {
            using var tile = Shapes.RoundRect(x, y, 32, 32, 9);
            c.DrawPath(tile, p);
        }
    }

    /// <summary>
    /// Draws the text as one path, fitted into 82 × 52 units and centred on the origin. The text
    /// needs visible glyphs, since the width and height of its bounds are divisors.
    /// </summary>
    public static void Word(SKCanvas c, SKPaint p, string text, SKTypeface typeface)
    {
        using var font = new SKFont(typeface, 52) { Embolden = false };
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        // The tighter side decides, which keeps the proportions: bounds of 104 × 40 give min(0.79,
        // 1.3) = 0.79.
        var scale = Math.Min(82f / b.Width, 52f / b.Height);
        c.Save();
        c.Scale(scale);
        // Called after Scale but applied to the points before it, so the offset is in unscaled
        // font units.
        c.Translate(-b.MidX, -b.MidY);
        c.DrawPath(path, p);
        c.Restore();
    }

    public static void Notes(SKCanvas c, SKPaint p)
    {
        foreach (var x in new[] { -22f, 26f })
        {
            c.Save();
            // The heads land at (-30, 30) and (18, 22). Tilted, each reaches about 14.5 units to
            // the right, just touching the left edge of its stem.
            c.Translate(x - 8, x < 0 ? 30 : 22);
            c.RotateDegrees(-22);
            c.DrawOval(new SKRect(-15, -11, 15, 11), p);
            c.Restore();
        }
        Line(c, p, 9, new SKPoint(-11, 28), new SKPoint(-11, -30));
        Line(c, p, 9, new SKPoint(37, 20), new SKPoint(37, -38));
        using var beam = new SKPath();
        // The beam climbs 10 units to the right and covers the tops of both stems, so those three
        // shapes must be moved together.
        beam.MoveTo(-15, -34); beam.LineTo(41, -44); beam.LineTo(41, -28); beam.LineTo(-15, -18); beam.Close();
        using var soft = Shapes.Soften(beam, 3);
        c.DrawPath(soft, p);
    }

    public static void Speaker(SKCanvas c, SKPaint p)
    {
        using var body = new SKPath();
        body.MoveTo(-42, -14); body.LineTo(-24, -14); body.LineTo(0, -36); body.LineTo(0, 36);
        body.LineTo(-24, 14); body.LineTo(-42, 14); body.Close();
        using var soft = Shapes.Soften(body, 5);
        c.DrawPath(soft, p);
        foreach (var r in new[] { 20f, 38f })
        {
            using var wave = new SKPath();
            // Both waves are centred on (4, 0) and run from -45 to 45 degrees, opening to the
            // right.
            wave.AddArc(new SKRect(-r + 4, -r, r + 4, r), -45, 90);
            Line(c, p, wave, 9);
        }
    }

    public static void Lock(SKCanvas c, SKPaint p, bool open)
    {
        using var shackle = new SKPath();
        // Closed, both legs of the shackle reach y = -4, inside the body that starts at -6. Open,
        // the arch rises 16 units, the left leg ends at -20 and the right one at -34, so both hang
        // clear of the body with the right one shorter.
        var lift = open ? 16f : 0f;
        shackle.MoveTo(-20, -4 - (open ? lift : 0));
        shackle.LineTo(-20, -18 - lift);
        shackle.ArcTo(new SKRect(-20, -38 - lift, 20, 2 - lift), 180, 180, false);
        shackle.LineTo(20, open ? -18 - lift : -4);
        Line(c, p, shackle, 11);
        using var body = Shapes.RoundRect(-34, -6, 68, 50, 12);
        using var hole = Shapes.RoundRect(-6, 8, 12, 22, 6);
        using var shape = body.Op(hole, SKPathOp.Difference);
        c.DrawPath(shape, p);
    }

    /// <summary>A clock face with two hands (the play-time limit).</summary>
    public static void Clock(SKCanvas c, SKPaint p)
    {
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 36);
        Line(c, p, ring, 10);
        // Both hands are one polyline bent at the centre: one points straight up, the other down
        // to the right.
        Line(c, p, 9, new SKPoint(0, -22), new SKPoint(0, 0), new SKPoint(16, 10));
        c.DrawCircle(0, -50, 7, p);
    }

    /// <summary>Three bars of rising height on a base line (what was played).</summary>
    public static void Bars(SKCanvas c, SKPaint p)
    {
        for (var i = 0; i < 3; i++)
        {
            // Heights are 26, 48 and 70. Subtracting the height from 34 puts the foot of each bar
            // at y = 34, just above the base line.
            var h = 26 + i * 22f;
            using var bar = Shapes.RoundRect(-38 + i * 28, 34 - h, 20, h, 5);
            c.DrawPath(bar, p);
        }
        Line(c, p, 7, new SKPoint(-44, 42), new SKPoint(44, 42));
    }

    /// <summary>A crescent moon with a small star (calm mode).</summary>
    public static void Moon(SKCanvas c, SKPaint p)
    {
        using var full = Shapes.Circle(-4, 4, 36);
        using var bite = Shapes.Circle(14, -8, 30);
        using var crescent = full.Op(bite, SKPathOp.Difference);
        c.DrawPath(crescent, p);
        c.DrawCircle(30, 26, 6, p);
        c.DrawCircle(34, -34, 5, p);
    }

    /// <summary>A heart (the grown-ups' corner).</summary>
    public static void Heart(SKCanvas c, SKPaint p)
    {
        using var heart = new SKPath();
        heart.MoveTo(0, 38);
        // The two curves mirror each other across x = 0, so change their control points in pairs,
        // such as (-52, 4) with (52, 4).
        heart.CubicTo(-52, 4, -40, -40, 0, -18);
        heart.CubicTo(40, -40, 52, 4, 0, 38);
        heart.Close();
        c.DrawPath(heart, p);
    }

    /// <summary>A bin (delete the history).</summary>
    public static void Bin(SKCanvas c, SKPaint p)
    {
        using var body = Shapes.RoundRect(-26, -18, 52, 58, 8);
        c.DrawPath(body, p);
        Line(c, p, 9, new SKPoint(-36, -28), new SKPoint(36, -28));
        // The handle's lower edge, y = -32.5, meets the upper edge of the lid stroke, while the
        // lid stays 5.5 units above the body.
        Line(c, p, 7, new SKPoint(-10, -36), new SKPoint(10, -36));
    }

    /// <summary>
    /// An "off" slash across the icon area: its edge in the given paint and, on the sharp (unblurred) pass,
    /// a red core.
    /// </summary>
    public static void Slash(SKCanvas c, SKPaint p)
    {
        Line(c, p, 22, new SKPoint(-42, -42), new SKPoint(42, 42));
        // A mask filter marks the blurred shadow pass, where a red core would show as a coloured
        // smear. On the sharp pass the 11-unit core leaves 5.5 units of the edge visible on either
        // side.
        if (p.MaskFilter != null) return;
        using var red = Ink.Stroke(Ink.Hex(0xF23B3B), 11);
        c.DrawLine(-42, -42, 42, 42, red);
    }
}
