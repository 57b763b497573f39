/*
 * Paints landscape pieces with Skia straight onto the caller's canvas: sky, sun, hills, plants,
 * fairground items and water. The methods keep no state between calls, so a result follows from
 * the arguments and, for waves and birds, from a random source. Within a method the drawing order
 * is the layering: later strokes cover earlier ones, and clips are opened and restored around the
 * part they trim. Hill and HeightAt form a pair, since the same crest points passed to both let a
 * caller stand things on the drawn curve. Outlines come from Shapes and paints from Ink, and paths
 * and paints made here are disposed here, except the path Hill returns.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>Landscape pieces the backgrounds and tiles are built from. Coordinates in pixels, y down.</summary>
internal static class Scenery
{
    /// <summary>
    /// Fills from the canvas origin to (w, h), with the gradient spanning exactly that height, so a
    /// translation already on the canvas moves the whole sky.
    /// </summary>
    public static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var paint = Ink.Shaded(Ink.Linear(0, 0, 0, h, top, bottom));
        c.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>How far a sun's rays reach, in sun radii (its glow fades out beyond).</summary>
    public const float SunRaysReach = 1.45f;

    /// <summary>A smiling sun with soft rays and a glow.</summary>
    public static void Sun(SKCanvas c, float x, float y, float r, SKColor color, bool face = true)
    {
        // The middle stop lies at 0.45 × 2.6 r = 1.17 r, just outside the disc, so the strongest
        // glow is covered later and the halo starts faint. Alpha reaches 0 exactly at the circle's
        // edge, which leaves no visible rim.
        using (var glow = Ink.Shaded(Ink.Radial(x, y, r * 2.6f, new[] { Ink.Alpha(color, 0.55f), Ink.Alpha(color, 0.18f), Ink.Alpha(color, 0) }, new[] { 0f, 0.45f, 1f })))
            c.DrawCircle(x, y, r * 2.6f, glow);
        // The rays go under the disc, so their inner part is hidden by it. Their reach uses the
        // public constant, which keeps outside layout and this drawing in step.
        using (var rays = Shapes.SoftStar(x, y, r * SunRaysReach, r * 1.08f, 12, r * 0.12f))
        using (var fill = Ink.Fill(Ink.Alpha(Ink.Lighter(color, 0.25f), 0.8f)))
            c.DrawPath(rays, fill);
        using var disc = Shapes.Circle(x, y, r);
        // The gradient centre is shifted 0.3 r up and left, which puts the light on that side and
        // the darker tone at the lower right.
        using (var fill = Ink.Shaded(Ink.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, Ink.Lighter(color, 0.5f), color, Ink.Darker(color, 0.08f))))
            c.DrawPath(disc, fill);
        using (var rim = Ink.Stroke(Ink.Alpha(Ink.Darker(color, 0.3f), 0.6f), r * 0.04f)) c.DrawPath(disc, rim);
        // Without a face the sun ends here; the eyes, smile and blush below are the whole
        // difference.
        if (!face) return;
        var ink = Ink.Darker(color, 0.7f);
        using var line = Ink.Stroke(ink, r * 0.07f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = new SKPath();
            eye.MoveTo(x + side * r * 0.42f - r * 0.14f, y - r * 0.08f);
            // A quadratic curve gets only halfway to its control point: the ends sit at y − 0.08 r
            // and the control at y − 0.3 r, so the eye peaks at y − 0.19 r as a raised, closed-eye
            // arc.
            eye.QuadTo(x + side * r * 0.42f, y - r * 0.3f, x + side * r * 0.42f + r * 0.14f, y - r * 0.08f);
            c.DrawPath(eye, line);
        }
        using var smile = new SKPath();
        smile.MoveTo(x - r * 0.3f, y + r * 0.2f);
        // The control lies below the ends, so the mouth curves down to (0.2 + 0.52) / 2 = 0.36 r
        // under the centre.
        smile.QuadTo(x, y + r * 0.52f, x + r * 0.3f, y + r * 0.2f);
        c.DrawPath(smile, line);
        using var blush = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFF6F61), 0.45f), r * 0.05f);
        c.DrawOval(new SKRect(x - r * 0.78f, y + r * 0.08f, x - r * 0.46f, y + r * 0.28f), blush);
        c.DrawOval(new SKRect(x + r * 0.46f, y + r * 0.08f, x + r * 0.78f, y + r * 0.28f), blush);
    }

    public static void Cloud(SKCanvas c, float x, float baseY, float width, SKColor tint, float alpha = 0.95f)
    {
        using var cloud = Shapes.Cloud(x, baseY, width);
        // The shadow's alpha is multiplied by the cloud's, so a faint cloud doesn't keep a
        // full-strength shadow.
        Ink.Shadow(c, cloud, 0, width * 0.03f, width * 0.02f, Ink.Alpha(Ink.Hex(0x6A7BB0), 0.12f * alpha));
        // The gradient runs over the real bounds of the finished outline, so white meets its top
        // and the 35% tint its bottom at any width.
        var b = cloud.Bounds;
        using var fill = Ink.Shaded(Ink.Linear(0, b.Top, 0, b.Bottom, Ink.Alpha(SKColors.White, alpha), Ink.Alpha(Ink.Mix(SKColors.White, tint, 0.35f), alpha)));
        c.DrawPath(cloud, fill);
    }

    /// <summary>
    /// The bands run inward from r, red outermost. With six colours the innermost centre line has
    /// radius r − 5 × band, so r must exceed that amount: r = 300 and band = 20 give 300, 280 …
    /// 200.
    /// </summary>
    public static void Rainbow(SKCanvas c, float cx, float cy, float r, float band, float alpha = 0.75f)
    {
        uint[] colors = [0xF2453D, 0xFF9A1F, 0xFFD93B, 0x3DC45A, 0x3E8EF0, 0x9B4CE0];
        // One pixel wider than the spacing, so neighbouring bands overlap and no background shows
        // between them.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = band + 1 };
        for (var i = 0; i < colors.Length; i++)
        {
            // The fraction becomes a byte by truncation (0.75 gives 191), so alpha has to stay
            // within 0…1.
            paint.Color = Ink.Hex(colors[i], (byte)(alpha * 255));
            var rr = r - i * band;
            // With y down, a sweep of 180° from 180° goes over the top, giving the upper half of
            // the circle with its feet at cy.
            c.DrawArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), 180, 180, false, paint);
        }
    }

    /// <summary>A rolling hill band through <paramref name="top"/>, shaded from its crest down, with a light crest line.</summary>
    public static SKPath Hill(SKCanvas c, SKPoint[] top, float bottom, SKColor light, SKColor dark)
    {
        // The crest points must run left to right, as HeightAt walks them in that order, and there
        // must be at least one.
        var hill = Shapes.Ground(top, bottom);
        // Shading starts at the highest crest point and takes a fixed 260 px, whatever the bottom
        // is, so tall and shallow bands darken at the same rate.
        var minY = top.Min(p => p.Y);
        using (var fill = Ink.Shaded(Ink.Linear(0, minY, 0, minY + 260, light, dark))) c.DrawPath(hill, fill);
        using var crest = new SKPath();
        crest.MoveTo(top[0]);
        for (var i = 1; i < top.Length; i++)
        {
            var a = top[i - 1];
            var b = top[i];
            var mx = (a.X + b.X) / 2f;
            // Both controls sit at the middle x, each at the height of its own end, so the curve
            // is level at every given point and segments join without a kink. HeightAt evaluates
            // this same cubic; changing one alone would make objects float or sink.
            crest.CubicTo(mx, a.Y, mx, b.Y, b.X, b.Y);
        }
        using var line = Ink.Stroke(Ink.Alpha(Ink.Lighter(light, 0.45f), 0.8f), 8);
        c.Save();
        // The stroke is 8 px wide, 4 px to each side of its path. Moving it down 6 px leaves its
        // upper edge about 2 px below a level crest, so the light line stays inside the hill.
        c.Translate(0, 6);
        c.DrawPath(crest, line);
        c.Restore();
        // Ownership passes to the caller, who can clip or draw with the outline and has to dispose
        // it.
        return hill;
    }

    /// <summary>The top y of the hill curve at x (same curve as <see cref="Shapes.Ground"/>).</summary>
    public static float HeightAt(SKPoint[] top, float x)
    {
        // Left of the first point the height is held at that point's y; right of the last one the
        // final return does the same.
        if (x <= top[0].X) return top[0].Y;
        for (var i = 1; i < top.Length; i++)
        {
            var a = top[i - 1];
            var b = top[i];
            // The points are in ascending x, so the first segment whose right end is not left of x
            // is the one that contains it.
            if (x > b.X) continue;
            // Solve the cubic's parameter for x by bisection, then evaluate its y.
            float lo = 0, hi = 1;
            var mx = (a.X + b.X) / 2f;
            // Bisection works because x only grows with t when mx lies between the ends. 24
            // halvings leave an interval of about 0.00000006. For a = (0, 100), b = (200, 60) and
            // x = 100, t settles at 0.5 and the height is 80.
            for (var k = 0; k < 24; k++)
            {
                var t = (lo + hi) / 2;
                if (Bez(a.X, mx, mx, b.X, t) < x) lo = t; else hi = t;
            }
            return Bez(a.Y, a.Y, b.Y, b.Y, (lo + hi) / 2);
        }
        return top[^1].Y;
    }

    /// <summary>
    /// One coordinate of a cubic Bézier curve in Bernstein form: t = 0 gives p0, t = 1 gives p3.
    /// HeightAt calls it with x values to find t, then with y values to read the height.
    /// </summary>
    private static float Bez(float p0, float p1, float p2, float p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>A five-petal flower with a yellow heart, centred on (x, y), petals of radius r.</summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The stem hangs 2.4 r below the heart and is drawn first. To stand a flower on the
        // ground, pass a y that is 2.4 r above it.
        using (var stem = Ink.Stroke(Ink.Hex(0x3E9B35), r * 0.35f)) c.DrawLine(x, y, x, y + r * 2.4f, stem);
        using var petal = Ink.Fill(color);
        // The lower limit of 1.5 px keeps the outline visible on small flowers.
        using var edge = Ink.Stroke(Ink.Darker(color, 0.35f), Math.Max(1.5f, r * 0.14f));
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 90° puts the first petal straight up; the others follow in steps of 72°.
            var a = (i * 72 - 90) * MathF.PI / 180f;
            var px = x + MathF.Cos(a) * r * 0.95f;
            var py = y + MathF.Sin(a) * r * 0.95f;
            c.DrawCircle(px, py, r * 0.62f, petal);
            c.DrawCircle(px, py, r * 0.62f, edge);
        }
        // Neighbouring petals overlap, so their outlines cross. This second pass, after all
        // outlines are down, covers the crossing lines with plain discs of 0.5 r, small enough to
        // leave each petal's own outline at 0.62 r. Merging it into the first loop would let later
        // outlines show again.
        for (var i = 0; i < 5; i++)
        {
            var a = (i * 72 - 90) * MathF.PI / 180f;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.95f, y + MathF.Sin(a) * r * 0.95f, r * 0.5f, petal);
        }
        using var heart = Ink.Fill(Ink.Hex(0xFFD21F));
        c.DrawCircle(x, y, r * 0.5f, heart);
        using var heartEdge = Ink.Stroke(Ink.Hex(0xE08E00), Math.Max(1.2f, r * 0.1f));
        c.DrawCircle(x, y, r * 0.5f, heartEdge);
    }

    /// <summary>A round, bushy tree whose trunk stands on (x, groundY).</summary>
    public static void Tree(SKCanvas c, float x, float groundY, float size, SKColor leaves)
    {
        // The trunk ends 0.02 × size below groundY, so no gap shows at the ground, and its top is
        // hidden by the crown drawn next.
        using (var trunk = Shapes.RoundRect(x - size * 0.1f, groundY - size * 0.7f, size * 0.2f, size * 0.72f, size * 0.06f))
        {
            Ink.FillVertical(c, trunk, Ink.Hex(0xA8703F), Ink.Hex(0x7E5130));
        }
        using var crown = new SKPath();
        crown.AddCircle(x, groundY - size * 1.05f, size * 0.48f);
        using var left = Shapes.Circle(x - size * 0.36f, groundY - size * 0.8f, size * 0.34f);
        using var right = Shapes.Circle(x + size * 0.36f, groundY - size * 0.82f, size * 0.36f);
        // The three discs are merged into one outline so that the edge stroke follows the outside
        // only, with no arcs inside the leaves. The crown's top is 1.53 × size above the ground.
        using var a = crown.Op(left, SKPathOp.Union);
        using var all = a.Op(right, SKPathOp.Union);
        Ink.FillVertical(c, all, Ink.Lighter(leaves, 0.18f), Ink.Darker(leaves, 0.2f));
        using (var edge = Ink.Stroke(Ink.Darker(leaves, 0.4f), Math.Max(2, size * 0.03f))) c.DrawPath(all, edge);
        Ink.Highlight(c, x - size * 0.18f, groundY - size * 1.22f, size * 0.18f, size * 0.1f, -20, 0.35f);
        using var fruit = Ink.Fill(Ink.Hex(0xFF5A5F));
        c.DrawCircle(x + size * 0.2f, groundY - size * 0.98f, size * 0.06f, fruit);
        c.DrawCircle(x - size * 0.3f, groundY - size * 0.76f, size * 0.06f, fruit);
    }

    /// <summary>A palm tree on (x, groundY), leaning by <paramref name="lean"/> (pixels at the top).</summary>
    public static void Palm(SKCanvas c, float x, float groundY, float height, float lean)
    {
        var topX = x + lean;
        var topY = groundY - height;
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x - height * 0.06f, groundY);
            // At half height the control has only a fifth of the lean, so the trunk rises nearly
            // upright and bends near the top. It narrows from 0.12 to 0.06 of the height.
            trunk.QuadTo(x + lean * 0.2f - height * 0.05f, groundY - height * 0.5f, topX - height * 0.03f, topY);
            trunk.LineTo(topX + height * 0.03f, topY);
            trunk.QuadTo(x + lean * 0.2f + height * 0.05f, groundY - height * 0.5f, x + height * 0.06f, groundY);
            trunk.Close();
            Ink.FillVertical(c, trunk, Ink.Hex(0xC08A52), Ink.Hex(0x95602F));
            using var edge = Ink.Stroke(Ink.Hex(0x6E4522), 3);
            c.DrawPath(trunk, edge);
        }
        using var leaf = Ink.Fill(Ink.Hex(0x3DB54A));
        using var leafEdge = Ink.Stroke(Ink.Hex(0x23752E), 3);
        // Degrees with y down: negative angles point up, and the last frond starts slightly below
        // the horizontal.
        float[] angles = [-165, -130, -95, -55, -15, 20];
        foreach (var deg in angles)
        {
            var a = deg * MathF.PI / 180f;
            var len = height * 0.55f;
            // The vertical part is flattened to 0.7 and every tip is lowered by a quarter length,
            // so fronds droop. At height 200 the length is 110, and the frond at −95° ends only
            // about 49 px above the top.
            var tip = new SKPoint(topX + MathF.Cos(a) * len, topY + MathF.Sin(a) * len * 0.7f + len * 0.25f);
            var mid = new SKPoint(topX + MathF.Cos(a) * len * 0.5f, topY + MathF.Sin(a) * len * 0.5f - len * 0.12f);
            using var frond = new SKPath();
            frond.MoveTo(topX, topY);
            // The way out and the way back bend to opposite sides of the midpoint by 0.16 of the
            // length, which makes a pointed leaf about that wide in the middle.
            frond.QuadTo(mid.X - MathF.Sin(a) * len * 0.16f, mid.Y + MathF.Cos(a) * len * 0.16f, tip.X, tip.Y);
            frond.QuadTo(mid.X + MathF.Sin(a) * len * 0.16f, mid.Y - MathF.Cos(a) * len * 0.16f, topX, topY);
            frond.Close();
            c.DrawPath(frond, leaf);
            c.DrawPath(frond, leafEdge);
        }
        using var nut = Ink.Fill(Ink.Hex(0x8A5A2B));
        c.DrawCircle(topX - 8, topY + 10, height * 0.045f, nut);
        c.DrawCircle(topX + 9, topY + 12, height * 0.045f, nut);
    }

    /// <summary>A striped circus tent standing on (x, groundY), with a flag on top.</summary>
    public static void Tent(SKCanvas c, float x, float groundY, float width, float height, SKColor a, SKColor b, SKColor flag)
    {
        var line = Ink.Darker(a, 0.5f);
        var wallTop = groundY - height * 0.45f;
        var half = width / 2f;
        using var wall = new SKPath();
        wall.MoveTo(x - half * 0.86f, wallTop);
        wall.LineTo(x + half * 0.86f, wallTop);
        wall.LineTo(x + half * 0.9f, groundY);
        wall.LineTo(x - half * 0.9f, groundY);
        wall.Close();
        using (var fill = Ink.Fill(b)) c.DrawPath(wall, fill);
        c.Save();
        // Stripes and shade are plain rectangles; the clip cuts them to the slanted wall. It has
        // to be restored before the door and outline, or half the outline's width would be cut
        // away.
        c.ClipPath(wall, antialias: true);
        // Five stripes of a ninth of the width alternate with the base colour. At width 180 they
        // are 20 px wide, centred at x − 80, −40, 0, 40 and 80.
        using (var stripe = Ink.Fill(a))
            for (var i = -4; i <= 4; i += 2)
                c.DrawRect(x + i * width / 9f - width / 18f, wallTop, width / 9f, height, stripe);
        // Darkest right under the roof and gone at the ground, as if the eaves threw a shadow.
        using (var shade = Ink.Shaded(Ink.Linear(0, wallTop, 0, groundY, Ink.Alpha(Ink.Night, 0.18f), Ink.Alpha(Ink.Night, 0))))
            c.DrawRect(x - half, wallTop, width, groundY - wallTop, shade);
        c.Restore();
        using (var door = new SKPath())
        {
            door.MoveTo(x - width * 0.11f, groundY);
            door.QuadTo(x - width * 0.1f, wallTop + height * 0.12f, x, wallTop + height * 0.06f);
            door.QuadTo(x + width * 0.1f, wallTop + height * 0.12f, x + width * 0.11f, groundY);
            door.Close();
            using var dark = Ink.Fill(Ink.Darker(a, 0.6f));
            c.DrawPath(door, dark);
        }
        using (var edge = Ink.Stroke(line, 4)) c.DrawPath(wall, edge);

        var peak = new SKPoint(x, groundY - height);
        using var roof = new SKPath();
        roof.MoveTo(peak);
        roof.QuadTo(x + half * 0.5f, wallTop - height * 0.2f, x + half, wallTop + height * 0.02f);
        for (var i = 4; i >= -4; i--)
        {
            // Scalloped hem: one bump per stripe.
            var x0 = x + (i + 1) * half / 5f;
            var x1 = x + i * half / 5f;
            // The pen already stands at x0, which is needed only for the middle of the bump. The
            // curve dips halfway to its control, to 0.07 × height below the wall top, covering the
            // wall's upper edge.
            roof.QuadTo((x0 + x1) / 2, wallTop + height * 0.12f, x1, wallTop + height * 0.02f);
        }
        roof.QuadTo(x - half * 0.5f, wallTop - height * 0.2f, peak.X, peak.Y);
        roof.Close();
        using (var fill = Ink.Fill(a)) c.DrawPath(roof, fill);
        c.Save();
        c.ClipPath(roof, antialias: true);
        using (var stripe = Ink.Fill(b))
            for (var i = -5; i <= 5; i += 2)
            {
                using var wedge = new SKPath();
                wedge.MoveTo(peak);
                // The wedges fan out from the peak and reach 0.2 × height below the wall top,
                // deeper than the hem, so the roof clip forms their lower ends.
                wedge.LineTo(x + i * half / 5f, wallTop + height * 0.2f);
                wedge.LineTo(x + (i + 1) * half / 5f, wallTop + height * 0.2f);
                wedge.Close();
                c.DrawPath(wedge, stripe);
            }
        using (var light = Ink.Shaded(Ink.Linear(x - half, 0, x + half, 0, Ink.Alpha(SKColors.White, 0.25f), Ink.Alpha(Ink.Night, 0.15f))))
            c.DrawRect(x - half, peak.Y, width, height, light);
        c.Restore();
        using (var edge = Ink.Stroke(line, 4)) c.DrawPath(roof, edge);

        // Pole, pennant and knob rise above the peak, so the tent needs about 0.19 × height of
        // free room beyond its stated height at common proportions.
        using (var pole = Ink.Stroke(line, 4)) c.DrawLine(peak.X, peak.Y, peak.X, peak.Y - height * 0.16f, pole);
        using var pennant = new SKPath();
        pennant.MoveTo(peak.X, peak.Y - height * 0.16f);
        pennant.QuadTo(peak.X + width * 0.08f, peak.Y - height * 0.15f, peak.X + width * 0.14f, peak.Y - height * 0.11f);
        pennant.QuadTo(peak.X + width * 0.07f, peak.Y - height * 0.09f, peak.X, peak.Y - height * 0.07f);
        pennant.Close();
        using (var fill = Ink.Fill(flag)) c.DrawPath(pennant, fill);
        using (var edge = Ink.Stroke(Ink.Darker(flag, 0.4f), 3)) c.DrawPath(pennant, edge);
        using var knob = Ink.Fill(Ink.Hex(0xFFC93C));
        c.DrawCircle(peak.X, peak.Y - height * 0.17f, width * 0.018f, knob);
    }

    /// <summary>A garland of triangular flags hanging on a curve from (x0, y0) to (x1, y1), sagging by <paramref name="sag"/>.</summary>
    public static void Bunting(SKCanvas c, float x0, float y0, float x1, float y1, float sag, int flags)
    {
        SKPoint At(float t)
        {
            var u = 1 - t;
            var mx = (x0 + x1) / 2;
            // The middle of a quadratic lies halfway to its control, so the sag is doubled: ends
            // at y = 100 with sag 30 put the control at 160 and the middle at 130. The cord below
            // uses the same control, which keeps the flags on it.
            var my = (y0 + y1) / 2 + sag * 2;
            return new SKPoint(u * u * x0 + 2 * u * t * mx + t * t * x1, u * u * y0 + 2 * u * t * my + t * t * y1);
        }
        using (var cord = new SKPath())
        {
            cord.MoveTo(x0, y0);
            cord.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
            using var line = Ink.Stroke(Ink.Hex(0x6B5B8A), 4);
            c.DrawPath(cord, line);
        }
        uint[] colors = [0xF2453D, 0xFFD21F, 0x3DC45A, 0x3E8EF0, 0xFF6FB4, 0xFF8B1F];
        // Because the control is midway in x, x moves evenly with t, so this is the exact width of
        // a flag's top edge. Ten flags over 1000 px are 70 px wide.
        var flagW = Math.Abs(x1 - x0) / flags * 0.7f;
        for (var i = 0; i < flags; i++)
        {
            // A flag takes the middle 70% of its slot, leaving 15% free at either end.
            var a = At((i + 0.15f) / flags);
            var b = At((i + 0.85f) / flags);
            using var tri = new SKPath();
            tri.MoveTo(a);
            tri.LineTo(b);
            // The tip hangs straight down from the middle of the top edge, even where the cord
            // slopes.
            tri.LineTo((a.X + b.X) / 2, (a.Y + b.Y) / 2 + flagW * 1.2f);
            tri.Close();
            using var soft = Shapes.Soften(tri, 4);
            var color = Ink.Hex(colors[i % colors.Length]);
            using (var fill = Ink.Fill(color)) c.DrawPath(soft, fill);
            using var edge = Ink.Stroke(Ink.Darker(color, 0.4f), 3);
            c.DrawPath(soft, edge);
        }
    }

    /// <summary>A big wheel with coloured gondolas, its hub at (x, y), standing on legs down to <paramref name="groundY"/>.</summary>
    public static void FerrisWheel(SKCanvas c, float x, float y, float r, float groundY, float alpha)
    {
        var frame = Ink.Alpha(Ink.Hex(0xF6F0FF), alpha);
        var line = Ink.Alpha(Ink.Hex(0x9E8CC8), alpha);
        using (var legs = Ink.Stroke(line, r * 0.05f))
        {
            c.DrawLine(x, y, x - r * 0.5f, groundY, legs);
            c.DrawLine(x, y, x + r * 0.5f, groundY, legs);
        }
        using (var rim = Ink.Stroke(line, r * 0.05f)) c.DrawCircle(x, y, r, rim);
        // A light stroke at half the width over the darker one leaves a dark border on both sides
        // of the rim.
        using (var rim = Ink.Stroke(frame, r * 0.025f)) c.DrawCircle(x, y, r, rim);
        using var spoke = Ink.Stroke(line, r * 0.018f);
        // One colour per gondola; the loop indexes this directly, so the list must be at least as
        // long as the loop's count.
        uint[] colors = [0xF2453D, 0xFFD21F, 0x3DC45A, 0x3E8EF0, 0xFF6FB4, 0xFF8B1F, 0x9B4CE0, 0x5DCBF6];
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f * MathF.PI / 180f;
            var px = x + MathF.Cos(a) * r;
            var py = y + MathF.Sin(a) * r;
            c.DrawLine(x, y, px, py, spoke);
            using var cab = Ink.Fill(Ink.Alpha(Ink.Hex(colors[i]), alpha));
            // The cab hangs from its rim point and isn't turned with the spoke, so it stays
            // upright all round. The lowest one reaches 1.15 r below the hub, which groundY should
            // allow for.
            c.DrawRoundRect(px - r * 0.09f, py, r * 0.18f, r * 0.15f, r * 0.05f, r * 0.05f, cab);
        }
        using var hub = Ink.Fill(line);
        c.DrawCircle(x, y, r * 0.07f, hub);
    }

    /// <summary>Rows of little wave crests across water between <paramref name="top"/> and <paramref name="bottom"/>.</summary>
    public static void Waves(SKCanvas c, float w, float top, float bottom, int rows, SKColor color, int seed)
    {
        // A source made from the seed in each call keeps the pattern independent of whatever was
        // drawn before.
        var rng = new Playtrain.Engine.Core.RandomSource(seed);
        for (var row = 0; row < rows; row++)
        {
            // Runs from 0 at the far row to 1 at the near one, and size, stroke and opacity grow
            // with it: the third of five rows has t = 0.5 and size 29. A single row would divide
            // by zero, so it gets 0 and lies at the top.
            var t = rows == 1 ? 0 : row / (float)(rows - 1);
            var y = top + (bottom - top) * t;
            var size = 14 + 30 * t;
            using var crest = Ink.Stroke(Ink.Alpha(color, 0.35f + 0.4f * t), 3 + 4 * t);
            // A crest is two sizes wide and the step is at least four, so crests in a row never
            // touch.
            for (var x = rng.Range(0f, size * 4); x < w; x += size * rng.Range(4f, 7f))
            {
                using var arc = new SKPath();
                arc.MoveTo(x - size, y);
                arc.QuadTo(x - size / 2, y - size * 0.45f, x, y);
                arc.QuadTo(x + size / 2, y - size * 0.45f, x + size, y);
                c.DrawPath(arc, crest);
            }
        }
    }

    /// <summary>Grass tufts: three short blades at (x, y).</summary>
    public static void Tuft(SKCanvas c, float x, float y, float size, SKColor color)
    {
        // The three blades share one root, and the middle one is the tallest at full size.
        using var blade = Ink.Stroke(color, size * 0.18f);
        c.DrawLine(x, y, x - size * 0.35f, y - size * 0.8f, blade);
        c.DrawLine(x, y, x, y - size, blade);
        c.DrawLine(x, y, x + size * 0.35f, y - size * 0.8f, blade);
    }

    /// <summary>A round bush standing on (x, groundY), about <paramref name="size"/> wide.</summary>
    public static void Bush(SKCanvas c, float x, float groundY, float size, SKColor leaves)
    {
        using var bush = new SKPath();
        bush.AddRoundRect(new SKRect(x - size * 0.5f, groundY - size * 0.3f, x + size * 0.5f, groundY), size * 0.15f, size * 0.15f);
        // Offsets and radii are shares of the size. The balls end above groundY, so the flat base
        // comes from the rounded rectangle, and the top is 0.77 × size high.
        foreach (var (dx, dy, r) in new[] { (-0.28f, -0.3f, 0.26f), (0.02f, -0.45f, 0.32f), (0.3f, -0.3f, 0.24f) })
        {
            using var ball = Circle(x + dx * size, groundY + dy * size, r * size);
            // The union goes into a separate path and is copied back because a using variable
            // can't be reassigned. Without the reset the old contours would stay and be stroked
            // inside the bush.
            using var merged = bush.Op(ball, SKPathOp.Union);
            bush.Reset();
            bush.AddPath(merged);
        }
        Ink.FillVertical(c, bush, Ink.Lighter(leaves, 0.2f), Ink.Darker(leaves, 0.18f));
        using (var edge = Ink.Stroke(Ink.Darker(leaves, 0.4f), Math.Max(2, size * 0.035f))) c.DrawPath(bush, edge);
        Ink.Highlight(c, x - size * 0.05f, groundY - size * 0.6f, size * 0.14f, size * 0.07f, -15, 0.35f);
    }

    /// <summary>A few distant birds (soft "v" strokes) around (x, y).</summary>
    public static void Birds(SKCanvas c, Playtrain.Engine.Core.RandomSource rng, float x, float y, int count)
    {
        using var line = Ink.Stroke(Ink.Alpha(Ink.Night, 0.55f), 4);
        for (var i = 0; i < count; i++)
        {
            // Birds spread to the right from x, 70 px apart with up to 20 px of shift either way,
            // so neighbours stay about 30 px or more apart. Each takes three numbers from the
            // caller's source, so another count changes what that source yields later.
            var bx = x + i * 70 + rng.Range(-20f, 20f);
            var by = y + rng.Range(-40f, 40f);
            var s = rng.Range(14f, 20f);
            using var bird = new SKPath();
            bird.MoveTo(bx - s, by - s * 0.3f);
            bird.QuadTo(bx - s * 0.45f, by - s * 0.75f, bx, by);
            bird.QuadTo(bx + s * 0.45f, by - s * 0.75f, bx + s, by - s * 0.3f);
            c.DrawPath(bird, line);
        }
    }

    /// <summary>A floating lily pad seen from the side (a flat oval with a notch), optionally with a pink flower.</summary>
    public static void LilyPad(SKCanvas c, float x, float y, float r, bool flower)
    {
        using var pad = new SKPath();
        // The arc runs from −60° through 330° and stops at 270°, leaving a 30° gap right of the
        // top; the line to the centre turns it into the notch.
        pad.AddArc(new SKRect(x - r, y - r * 0.38f, x + r, y + r * 0.38f), -60, 330);
        pad.LineTo(x, y);
        pad.Close();
        using (var shadow = Ink.Fill(Ink.Alpha(Ink.Hex(0x1B6FA8), 0.35f))) c.DrawOval(new SKRect(x - r * 1.05f, y - r * 0.2f, x + r * 1.05f, y + r * 0.5f), shadow);
        Ink.FillVertical(c, pad, Ink.Hex(0x7ED957), Ink.Hex(0x3FA447));
        using (var edge = Ink.Stroke(Ink.Hex(0x2B7A36), 3)) c.DrawPath(pad, edge);
        using (var vein = Ink.Stroke(Ink.Alpha(Ink.Hex(0xC8F5A0), 0.7f), 2.5f))
            foreach (var deg in new[] { 200f, 250f, 300f, 160f, 110f })
            {
                var a = deg * MathF.PI / 180f;
                c.DrawLine(x, y, x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.3f, vein);
            }
        if (!flower) return;
        // From here r is the flower's measure, not the pad's, so pad drawing has to stay above. A
        // pad of 50 gives 90, and the middle petal rises 45 px.
        r *= 1.8f;
        var petal = Ink.Hex(0xFF8FC0);
        using var fill = Ink.Fill(petal);
        using var line = Ink.Stroke(Ink.Darker(petal, 0.35f), 2.5f);
        // Listed from the low outer petals to the tall middle one, since each is filled and
        // outlined in turn and covers those before it.
        foreach (var (dx, h) in new[] { (-0.22f, 0.32f), (0.22f, 0.32f), (-0.11f, 0.42f), (0.11f, 0.42f), (0f, 0.5f) })
        {
            using var p = new SKPath();
            p.MoveTo(x + dx * r * 0.4f, y - r * 0.08f);
            p.QuadTo(x + dx * r * 1.6f - r * 0.1f, y - r * h * 0.6f, x + dx * r * 1.4f, y - r * h);
            p.QuadTo(x + dx * r * 1.6f + r * 0.1f, y - r * h * 0.6f, x + dx * r * 0.4f, y - r * 0.08f);
            p.Close();
            c.DrawPath(p, fill);
            c.DrawPath(p, line);
        }
        using var heart = Ink.Fill(Ink.Hex(0xFFD21F));
        c.DrawCircle(x, y - r * 0.12f, r * 0.07f, heart);
    }

    private static SKPath Circle(float cx, float cy, float r) => Shapes.Circle(cx, cy, r);
}
