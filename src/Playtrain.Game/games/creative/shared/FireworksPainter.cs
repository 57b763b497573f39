/*
 * Paints the night sky and five rocket designs with SkiaSharp and registers them in a picture
 * catalog. AddTo is the way in: it adds one entry per picture, each with a lambda that draws at
 * whatever width and height it is handed. Sky paints back to front, calling Moon, Wheel, Tent and
 * House between its layers, so the order of its calls decides what hides what. Rocket draws in
 * fixed 128 × 256 coordinates and relies on its caller to scale the canvas first. The painters
 * keep no state between calls.
 */
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Games.Creative.Shared;

/// <summary>The fireworks games' own pictures: the night sky over the fun park and the rocket designs.</summary>
public static class FireworksPainter
{
    /// <summary>
    /// One number goes into the sky and every rocket alike, so changing it affects all six
    /// pictures.
    /// </summary>
    public const int Version = 1;
    public const string NightSky = "background.night";

    /// <summary>Centre of the night sky's moon, as shares of the picture's width and height from its top-left corner.</summary>
    public static readonly System.Numerics.Vector2 MoonAt = new(0.82f, 0.2f);

    /// <summary>Radius of the night sky's moon in the picture's pixels (<see cref="BackgroundPainter.Width"/> × <see cref="BackgroundPainter.Height"/>).</summary>
    public const float MoonRadius = 70;

    /// <summary>Rocket designs by index; index 4 is the special one.</summary>
    public static readonly IReadOnlyList<string> Rockets = ["rocket.red", "rocket.blue", "rocket.green", "rocket.purple", "rocket.special"];

    /// <summary>
    /// Runs parallel to Rockets: AddTo reads both with the same index, so a new design needs an
    /// entry here too, or the loop runs past the end of this array.
    /// </summary>
    private static readonly (uint Body, uint Stripe)[] RocketColors =
        [(0xF24B4B, 0xFFFFFF), (0x3E8EF0, 0xFFD21F), (0x3DC45A, 0xFFFFFF), (0x9B4CE0, 0xFF8BD0), (0xFFC21F, 0xF24B4B)];

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture(NightSky, BackgroundPainter.Width, BackgroundPainter.Height, "fireworks:" + NightSky, Version, (c, w, h) => Sky(c, w, h)));
        for (var i = 0; i < Rockets.Count; i++)
        {
            // These locals are declared inside the loop, so each lambda keeps its own colours and
            // flag. Reading i inside the lambda instead would give its value after the loop.
            var (body, stripe) = RocketColors[i];
            var special = i == 4;
            catalog.Add(new PaintedPicture(Rockets[i], 128, 256, "fireworks:" + Rockets[i], Version,
                (c, w, h) => { c.Scale(w / 128f, h / 256f); Rocket(c, Ink.Hex(body), Ink.Hex(stripe), special); }));
        }
    }

    // ---- the sky ----

    private static void Sky(SKCanvas c, int w, int h)
    {
        using (var sky = Ink.Shaded(Ink.Linear(0, 0, 0, h, [Ink.Hex(0x070B2A), Ink.Hex(0x151A4D), Ink.Hex(0x35276A), Ink.Hex(0x6B3A7A)], [0f, 0.45f, 0.8f, 1f])))
            c.DrawRect(0, 0, w, h, sky);

        // The fixed seed puts the stars in the same places at every painting of the same size. The
        // draws share one sequence, so an extra NextDouble call shifts everything drawn after it.
        var random = new Random(11);
        for (var i = 0; i < 220; i++)
        {
            var x = (float)random.NextDouble() * w;
            // The power crowds the stars towards the top: a draw of 0.5 becomes about 0.38, then
            // 0.30 of the height, so half of them fall in the top 30 percent. None lies below 78
            // percent.
            var y = (float)Math.Pow(random.NextDouble(), 1.4) * h * 0.78f;
            var r = 1.2f + (float)random.NextDouble() * 2.2f;
            using var dot = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f + (float)random.NextDouble() * 0.6f));
            c.DrawCircle(x, y, r, dot);
        }
        for (var i = 0; i < 14; i++)
        {
            // Keeps the centres of the bigger stars at least 80 pixels from either side.
            var x = 80 + (float)random.NextDouble() * (w - 160);
            var y = 40 + (float)random.NextDouble() * h * 0.5f;
            using var twinkle = Shapes.Twinkle(x, y, 9 + (float)random.NextDouble() * 8, 0.22f);
            using var glow = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFFF3B0), 0.5f), 6);
            c.DrawPath(twinkle, glow);
            using var fill = Ink.Fill(Ink.Hex(0xFFF8D8));
            c.DrawPath(twinkle, fill);
        }
        // Position and size come from the public constants, so code that relies on those stays in
        // line with the picture. The radius is in plain pixels and does not scale with w and h.
        Moon(c, w * MoonAt.X, h * MoonAt.Y, MoonRadius);

        // Far hills, the fun park's wheel and tents, then the near hill with little houses
        using (var far = Shapes.Ground([new(0, h * 0.8f), new(w * 0.2f, h * 0.74f), new(w * 0.45f, h * 0.79f), new(w * 0.7f, h * 0.72f), new(w, h * 0.78f)], h))
        using (var p = Ink.Fill(Ink.Hex(0x241C4A)))
            c.DrawPath(far, p);
        // The wheel and tents come after the far hills and before the near one, which therefore
        // covers whatever reaches below its line.
        Wheel(c, w * 0.68f, h * 0.62f, 120);
        Tent(c, w * 0.3f, h * 0.8f, 150, Ink.Hex(0x3A2560));
        Tent(c, w * 0.42f, h * 0.81f, 110, Ink.Hex(0x33205A));
        using (var near = Shapes.Ground([new(0, h * 0.88f), new(w * 0.25f, h * 0.9f), new(w * 0.55f, h * 0.86f), new(w * 0.8f, h * 0.9f), new(w, h * 0.87f)], h))
        using (var p = Ink.Fill(Ink.Hex(0x140F2E)))
            c.DrawPath(near, p);
        float[] houses = [0.06f, 0.14f, 0.52f, 0.86f, 0.93f];
        // Varies the house sizes without random draws: the share times 97, cut to a whole number,
        // modulo 3, gives steps of 12. For 0.06 that is 5, remainder 2, size 94; the five sizes
        // are 94, 82, 94, 94 and 70.
        foreach (var hx in houses) House(c, w * hx, h * 0.885f, 70 + (int)(hx * 97) % 3 * 12);
    }

    private static void Moon(SKCanvas c, float x, float y, float r)
    {
        // The halo fades to full transparency exactly at the edge of its circle, so no rim shows
        // against the sky.
        using (var glow = Ink.Shaded(Ink.Radial(x, y, r * 2.6f, [Ink.Alpha(Ink.Hex(0xFFF3C0), 0.35f), Ink.Alpha(Ink.Hex(0xFFF3C0), 0)])))
            c.DrawCircle(x, y, r * 2.6f, glow);
        using var moon = Shapes.Circle(x, y, r);
        // Cutting this shifted circle out of the moon leaves the crescent. With r = 70 it sits
        // 31.5 right and 17.5 up (y grows downwards) with radius 59.5, so the lit part is at the
        // lower left.
        using var bite = Shapes.Circle(x + r * 0.45f, y - r * 0.25f, r * 0.85f);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        using var fill = Ink.Fill(Ink.Hex(0xFFF1B8));
        c.DrawPath(crescent, fill);
    }

    private static void Wheel(SKCanvas c, float x, float y, float r)
    {
        using var line = Ink.Stroke(Ink.Hex(0x3A2C6E), 7);
        c.DrawCircle(x, y, r, line);
        for (var i = 0; i < 12; i++)
        {
            // Twelve spokes, 30 degrees apart, each with a light at its end drawn over the rim.
            var a = i * MathF.PI / 6;
            c.DrawLine(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, line);
            // The u suffix makes the whole conditional a uint, like the values in RocketColors;
            // two plain literals would make it an int.
            using var light = Ink.Fill(Ink.Hex(i % 2 == 0 ? 0xFFD86B : 0xFF8BD0u));
            c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 7, light);
        }
        // The legs run from the hub to 1.5 radii below it, so for r = 120 they end 60 pixels under
        // the rim.
        c.DrawLine(x, y, x - r * 0.55f, y + r * 1.5f, line);
        c.DrawLine(x, y, x + r * 0.55f, y + r * 1.5f, line);
    }

    private static void Tent(SKCanvas c, float x, float baseY, float size, SKColor color)
    {
        using var tent = new SKPath();
        tent.MoveTo(x - size * 0.6f, baseY);
        // The control point lies below the straight line from base to tip, so the canvas sags
        // inwards as on a real tent.
        tent.QuadTo(x - size * 0.2f, baseY - size * 0.4f, x, baseY - size * 0.75f);
        tent.QuadTo(x + size * 0.2f, baseY - size * 0.4f, x + size * 0.6f, baseY);
        tent.Close();
        using var fill = Ink.Fill(color);
        c.DrawPath(tent, fill);
        using var flag = Ink.Fill(Ink.Hex(0xFF6F6F));
        // The pole's foot is 0.73 of the size above the base and the tent's tip 0.75, a small
        // overlap that leaves no gap.
        c.DrawRect(x - 2, baseY - size * 0.95f, 4, size * 0.22f, fill);
        using var pennant = new SKPath();
        pennant.MoveTo(x + 2, baseY - size * 0.95f);
        pennant.LineTo(x + 26, baseY - size * 0.89f);
        pennant.LineTo(x + 2, baseY - size * 0.83f);
        pennant.Close();
        c.DrawPath(pennant, flag);
    }

    private static void House(SKCanvas c, float x, float baseY, float size)
    {
        using var body = new SKPath();
        // Walls rise to 0.7 of the size and the roof's tip to 1.15, so a house stands taller than
        // its size value.
        body.MoveTo(x - size * 0.5f, baseY);
        body.LineTo(x - size * 0.5f, baseY - size * 0.7f);
        body.LineTo(x, baseY - size * 1.15f);
        body.LineTo(x + size * 0.5f, baseY - size * 0.7f);
        body.LineTo(x + size * 0.5f, baseY);
        body.Close();
        using var fill = Ink.Fill(Ink.Hex(0x1D1640));
        c.DrawPath(body, fill);
        using var glow = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFFD86B), 0.7f), 5);
        using var lit = Ink.Fill(Ink.Hex(0xFFDF7A));
        var rect = SKRect.Create(x - size * 0.18f, baseY - size * 0.55f, size * 0.36f, size * 0.3f);
        // The blurred glow goes first, so the sharp window on top keeps its clean edges.
        c.DrawRect(rect, glow);
        c.DrawRect(rect, lit);
    }

    // ---- rockets (128 × 256 grid, nose up) ----

    private static void Rocket(SKCanvas c, SKColor body, SKColor stripe, bool special)
    {
        // Flame
        using (var flame = new SKPath())
        {
            flame.MoveTo(46, 206);
            // A quadratic curve only goes halfway to its control point here, so the flame's tip is
            // at y = 234, not 262.
            flame.QuadTo(64, 262, 82, 206);
            flame.Close();
            using var fire = Ink.Shaded(Ink.Linear(0, 200, 0, 250, Ink.Hex(0xFFF3A0), Ink.Hex(0xFF8B1F), Ink.Alpha(Ink.Hex(0xFF4F1F), 0.2f)));
            c.DrawPath(flame, fire);
        }
        // Fins
        var fin = special ? Ink.Hex(0x9B4CE0) : Ink.Darker(body, 0.25f);
        // The sign mirrors one outline about the centre line x = 64: the outer corner falls at 116
        // or 12. The fins are drawn before the hull, which hides their inner edges.
        foreach (var side in new[] { -1f, 1f })
        {
            using var f = new SKPath();
            f.MoveTo(64 + side * 26, 130);
            f.LineTo(64 + side * 52, 196);
            f.LineTo(64 + side * 50, 214);
            f.LineTo(64 + side * 22, 196);
            f.Close();
            Ink.Glossy(c, f, fin, 3);
        }
        // Body with its nose
        using var hull = new SKPath();
        hull.MoveTo(64, 8);
        hull.CubicTo(100, 40, 94, 120, 88, 200);
        hull.LineTo(40, 200);
        hull.CubicTo(34, 120, 28, 40, 64, 8);
        hull.Close();
        Ink.Glossy(c, hull, body, 4);
        c.Save();
        // The bands and nose cap are plain rectangles wider than the hull; the clip trims them to
        // its curved sides. Restore has to follow before the window and stars are drawn without
        // it.
        c.ClipPath(hull, antialias: true);
        using (var band = Ink.Fill(stripe))
        {
            c.DrawRect(20, 150, 90, 14, band);
            // The special rocket's two extra bands continue the stripe without gaps: 150 to 164,
            // then to 174, then to 184.
            if (special)
            {
                using var red = Ink.Fill(Ink.Hex(0xF24B4B));
                c.DrawRect(20, 164, 90, 10, red);
                using var blue = Ink.Fill(Ink.Hex(0x3E8EF0));
                c.DrawRect(20, 174, 90, 10, blue);
            }
        }
        using (var nose = Ink.Fill(special ? Ink.Hex(0xF24B4B) : stripe))
            c.DrawRect(0, 0, 128, 42, nose);
        c.Restore();
        // Window
        using (var rim = Ink.Fill(Ink.Hex(0xDDE6F5))) c.DrawCircle(64, 92, 21, rim);
        // The gradient's centre is up and to the left of the window's, matching the highlight
        // below, and the smaller radius leaves 6 units of rim showing.
        using (var glass = Ink.Shaded(Ink.Radial(58, 86, 20, Ink.Hex(0xBFE8FF), Ink.Hex(0x3B7FD0)))) c.DrawCircle(64, 92, 15, glass);
        Ink.Highlight(c, 58, 86, 6, 4, -30, 0.9f);
        if (special)
        {
            // The last star sits at y = 58, between the nose cap ending at 42 and the window rim
            // starting at 71.
            foreach (var (x, y) in new[] { (44f, 128f), (84f, 124f), (64f, 58f) })
            {
                using var star = Shapes.SoftStar(x, y, 9, 4, 5, 1.5f);
                using var gold = Ink.Fill(SKColors.White);
                c.DrawPath(star, gold);
            }
        }
    }
}
