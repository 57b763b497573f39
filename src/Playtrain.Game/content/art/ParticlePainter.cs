/*
 * Registers sweets, confetti and white effect shapes with the picture catalogue, each as a
 * callback that draws it when the picture is baked. The private Add scales the canvas first, so
 * drawing methods work on a 128-unit grid at any pixel size; the two bursts halve that scale again
 * and work on 256 units. Confetti is made from every pairing of the shape and colour tables, while
 * the white shapes share WhiteShape for their shading. Paths are native objects, so each draw
 * builds its own and disposes them.
 */
using Playtrain.Engine.Core;
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Celebration particles: wrapped candies and sweets, coloured confetti in several shapes, and white particles
/// and bursts meant to be tinted by a sprite or particle colour.
/// </summary>
internal static class ParticlePainter
{
    public const int Version = 1;

    /// <summary>Confetti colours by name.</summary>
    public static readonly (string Key, SKColor Color)[] ConfettiColors =
    [
        ("red", Ink.Hex(0xF23B3B)), ("orange", Ink.Hex(0xFF8B1F)), ("yellow", Ink.Hex(0xFFD21F)), ("green", Ink.Hex(0x3DC45A)),
        ("blue", Ink.Hex(0x3E8EF0)), ("purple", Ink.Hex(0x9B4CE0)), ("pink", Ink.Hex(0xFF6FB4)),
    ];

    /// <summary>
    /// Each entry needs a matching case in Confetti. One without a case still registers, but throws
    /// when drawn, and the baker then shows a placeholder for it.
    /// </summary>
    public static readonly string[] ConfettiShapes = ["rect", "circle", "triangle", "ribbon", "star"];

    /// <summary>
    /// The key ends the picture's name, so a repeated key would make PictureCatalog.Add throw.
    /// </summary>
    private static readonly (string Key, SKColor Color)[] Wrapped =
    [
        ("red", Ink.Hex(0xF23B3B)), ("blue", Ink.Hex(0x3E8EF0)), ("green", Ink.Hex(0x3DC45A)), ("purple", Ink.Hex(0x9B4CE0)),
    ];

    public static void AddTo(PictureCatalog catalog)
    {
        foreach (var (key, color) in Wrapped)
            Add(catalog, "candy.wrapped." + key, 128, c => WrappedCandy(c, color));
        Add(catalog, "candy.lollipop", 128, Lollipop);
        Add(catalog, "candy.heart", 128, c => Jelly(c, Shapes.Heart(64, 64, 50), Ink.Hex(0xFF4F86)));
        Add(catalog, "candy.star", 128, c => Jelly(c, Shapes.SoftStar(64, 66, 60, 28, 5, 8), Ink.Hex(0xFFC21F)));
        Add(catalog, "candy.gumdrop", 128, Gumdrop);
        Add(catalog, "candy.mint", 128, Mint);

        // Five shapes by seven colours give 35 pictures, named like "confetti.star.red". The loop
        // variables are fresh in each round, so every callback keeps its own shape and colour.
        foreach (var shape in ConfettiShapes)
        foreach (var (key, color) in ConfettiColors)
            Add(catalog, $"confetti.{shape}.{key}", 64, c => Confetti(c, shape, color));

        // Solid white out to 0.6 of the radius, 36 of 60 units, then fading to transparent at the
        // rim.
        Add(catalog, "particle.circle", 64, c => { using var p = Ink.Shaded(Ink.Radial(64, 64, 60, new[] { SKColors.White, SKColors.White, Ink.Alpha(SKColors.White, 0) }, new[] { 0f, 0.6f, 1f })); c.DrawCircle(64, 64, 60, p); });
        Add(catalog, "particle.star", 64, c => { using var s = Shapes.SoftStar(64, 68, 60, 26, 5, 6); WhiteShape(c, s); });
        Add(catalog, "particle.shard", 64, Shard);
        Add(catalog, "particle.ring", 128, c => { using var p = Ink.Stroke(SKColors.White, 10); c.DrawCircle(64, 64, 52, p); });
        Add(catalog, "particle.smoke", 128, c => { using var cloud = Shapes.Cloud(64, 100, 118); WhiteShape(c, cloud); });
        // Add has already scaled by 256 / 128 = 2, so halving brings it back to one unit per pixel
        // and the burst is centred on 128, 128.
        Add(catalog, "burst.star", 256, c => { c.Scale(0.5f); BurstStar(c); });
        Add(catalog, "burst.ring", 256, c => { c.Scale(0.5f); BurstRing(c); });
    }

    /// <summary>Adds a square picture drawn on a 128-unit grid whatever its pixel size.</summary>
    private static void Add(PictureCatalog catalog, string name, int size, Action<SKCanvas> draw) =>
        catalog.Add(new PaintedPicture(name, size, size, "particle:" + name, Version,
            (c, w, h) => { c.Scale(w / 128f, h / 128f); draw(c); }));

    private static void WrappedCandy(SKCanvas c, SKColor color)
    {
        var edge = Ink.Darker(color, 0.45f);
        // The wings go first, so the body, which spans x 30 to 98, hides their inner tips at 34
        // and 94.
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(64 + side * 30, 64);
            wing.LineTo(64 + side * 60, 38);
            wing.QuadTo(64 + side * 50, 64, 64 + side * 60, 90);
            wing.Close();
            using var soft = Shapes.Soften(wing, 5);
            Ink.Glossy(c, soft, Ink.Lighter(color, 0.2f), 3, edge);
        }
        using var body = Shapes.Oval(64, 64, 34, 26);
        Ink.Glossy(c, body, color, 0);
        c.Save();
        c.ClipPath(body, antialias: true);
        using (var stripe = Ink.Stroke(Ink.Alpha(SKColors.White, 0.75f), 7))
            for (var x = 20f; x < 120; x += 22) c.DrawLine(x, 100, x + 30, 20, stripe);
        c.Restore();
        // The rim waits until the clip is lifted: the stripes then cannot cover it, and its outer
        // half is not cut off.
        using (var rim = Ink.Stroke(edge, 3.5f)) c.DrawPath(body, rim);
        Ink.Highlight(c, 52, 50, 12, 6, -15, 0.85f);
    }

    private static void Lollipop(SKCanvas c)
    {
        // The stick starts at y 70, inside the disc that reaches down to 98, so painting the disc
        // later hides the joint.
        using (var stick = Ink.Stroke(Ink.Hex(0xEDE3D6), 10)) c.DrawLine(64, 70, 64, 124, stick);
        using (var edge = Ink.Stroke(Ink.Hex(0xB8A58E), 2)) { c.DrawLine(59, 76, 59, 122, edge); c.DrawLine(69, 76, 69, 122, edge); }
        using var disc = Shapes.Circle(64, 52, 46);
        using (var fill = Ink.Fill(Ink.Hex(0xFFE9F3))) c.DrawPath(disc, fill);
        c.Save();
        c.ClipPath(disc, antialias: true);
        var colors = new[] { Ink.Hex(0xFF4F86), Ink.Hex(0xFFC21F), Ink.Hex(0x3E8EF0), Ink.Hex(0x3DC45A) };
        for (var k = 0; k < 4; k++)
        {
            using var spiral = new SKPath();
            // Here t counts turns, and each arm k starts a quarter turn after the one before. The
            // radius 4 + 14t reaches the disc's 46 at t = 3, so running on to about 3.2 carries
            // the arms past the rim, where the clip trims them. Steps of 0.05 are 18 degrees each.
            for (var t = 0f; t <= 3.2f; t += 0.05f)
            {
                var a = t * MathF.PI * 2 + k * MathF.PI / 2;
                var r = 4 + t * 14;
                var pt = new SKPoint(64 + r * MathF.Cos(a), 52 + r * MathF.Sin(a));
                if (t == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
            }
            using var band = Ink.Stroke(colors[k], 9);
            c.DrawPath(spiral, band);
        }
        c.Restore();
        using (var rim = Ink.Stroke(Ink.Hex(0xB0285A), 3.5f)) c.DrawPath(disc, rim);
        Ink.Highlight(c, 46, 34, 14, 8, -35, 0.8f);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so callers pass a newly built one and must not
    /// use it afterwards. The highlight is placed by the shape's bounds to suit both heart and
    /// star.
    /// </summary>
    private static void Jelly(SKCanvas c, SKPath shape, SKColor color)
    {
        using (shape)
        {
            Ink.Glossy(c, shape, color, 3.5f);
            var b = shape.Bounds;
            Ink.Highlight(c, b.Left + b.Width * 0.32f, b.Top + b.Height * 0.3f, b.Width * 0.12f, b.Height * 0.08f, -30, 0.9f);
        }
    }

    private static void Gumdrop(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(18, 108);
        drop.CubicTo(14, 40, 40, 16, 64, 16);
        drop.CubicTo(88, 16, 114, 40, 110, 108);
        drop.QuadTo(64, 118, 18, 108);
        drop.Close();
        Ink.Glossy(c, drop, Ink.Hex(0x3DC45A), 3.5f);
        // A fixed seed keeps the sugar in the same places on each draw. The loop makes 26 tries,
        // not 26 grains: points outside the drop are skipped, yet still use up two random numbers,
        // so changing the outline leaves the other grains where they are.
        var rng = new RandomSource(5);
        using var sugar = Ink.Fill(Ink.Alpha(SKColors.White, 0.8f));
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(28f, 100f);
            var y = rng.Range(30f, 104f);
            if (drop.Contains(x, y)) c.DrawCircle(x, y, 2.2f, sugar);
        }
        Ink.Highlight(c, 44, 42, 10, 16, 25, 0.8f);
    }

    private static void Mint(SKCanvas c)
    {
        using var disc = Shapes.Circle(64, 64, 54);
        using (var fill = Ink.Fill(SKColors.White)) c.DrawPath(disc, fill);
        using var red = Ink.Fill(Ink.Hex(0xF23B3B));
        for (var i = 0; i < 6; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(64, 64);
            // Without a forced move, ArcTo joins the centre to the arc's start with a line, which
            // makes the wedge's first side. Each wedge covers 30 of every 60 degrees, leaving
            // equal white gaps.
            wedge.ArcTo(new SKRect(12, 12, 116, 116), i * 60, 30, false);
            wedge.Close();
            c.DrawPath(wedge, red);
        }
        using (var shade = Ink.Shaded(Ink.Radial(46, 44, 80, Ink.Alpha(SKColors.White, 0.3f), Ink.Alpha(Ink.Night, 0.25f)))) c.DrawPath(disc, shade);
        using (var rim = Ink.Stroke(Ink.Hex(0xA8202A), 3.5f)) c.DrawPath(disc, rim);
        Ink.Highlight(c, 44, 40, 14, 8, -35, 0.85f);
    }

    private static void Confetti(SKCanvas c, string shape, SKColor color)
    {
        // Each case must leave a path of its own here, as the temporary paths are disposed inside
        // the case and this one after drawing.
        SKPath path;
        switch (shape)
        {
            case "rect": path = Shapes.RoundRect(30, 44, 68, 40, 8); break;
            case "circle": path = Shapes.Circle(64, 64, 38); break;
            case "triangle":
                using (var t = new SKPath())
                {
                    t.MoveTo(64, 18); t.LineTo(110, 102); t.LineTo(18, 102); t.Close();
                    path = Shapes.Soften(t, 10);
                }
                break;
            case "star": path = Shapes.SoftStar(64, 68, 56, 26, 5, 6); break;
            case "ribbon":
                using (var curl = new SKPath())
                {
                    curl.MoveTo(22, 96);
                    curl.CubicTo(40, 40, 56, 110, 72, 60);
                    curl.CubicTo(84, 26, 100, 60, 108, 32);
                    using var band = Ink.Stroke(color, 18);
                    using var outline = new SKPath();
                    band.GetFillPath(curl, outline);
                    // A widened stroke overlaps itself at the curls; merge it so the rim has no seams.
                    path = outline.Simplify() ?? new SKPath(outline);
                }
                break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "No such confetti shape.");
        }
        using (path)
        {
            // The gradient runs over fixed heights, not the shape's bounds, so a low shape such as
            // the rectangle, y 44 to 84, shows only its middle tones.
            using (var fill = Ink.Shaded(Ink.Linear(0, 20, 0, 110, Ink.Lighter(color, 0.3f), Ink.Darker(color, 0.12f)))) c.DrawPath(path, fill);
            using var rim = Ink.Stroke(Ink.Darker(color, 0.4f), 4);
            c.DrawPath(path, rim);
        }
    }

    /// <summary>A white shape with light grey shading, so a tint colours it while keeping some depth.</summary>
    private static void WhiteShape(SKCanvas c, SKPath shape)
    {
        // The shading spans the shape's own bounds, so it gets the full white to grey range at any
        // height. The caller keeps ownership of the path.
        var b = shape.Bounds;
        using var fill = Ink.Shaded(Ink.Linear(0, b.Top, 0, b.Bottom, SKColors.White, Ink.Hex(0xDCDCE6)));
        c.DrawPath(shape, fill);
    }

    private static void Shard(SKCanvas c)
    {
        using var shard = new SKPath();
        shard.MoveTo(20, 40);
        shard.CubicTo(50, 18, 90, 24, 110, 44);
        shard.LineTo(96, 64);
        shard.LineTo(108, 90);
        shard.CubicTo(80, 104, 46, 100, 24, 86);
        shard.LineTo(36, 62);
        shard.Close();
        using var soft = Shapes.Soften(shard, 6);
        WhiteShape(c, soft);
        Ink.Highlight(c, 56, 42, 18, 6, -8, 0.9f);
    }

    private static void BurstStar(SKCanvas c)
    {
        using var burst = Shapes.SoftStar(128, 128, 124, 70, 12, 10);
        WhiteShape(c, burst);
        using var inner = Shapes.SoftStar(128, 128, 84, 50, 12, 8, -75);
        using var fill = Ink.Fill(SKColors.White);
        c.DrawPath(inner, fill);
    }

    private static void BurstRing(SKCanvas c)
    {
        using var dot = Ink.Fill(SKColors.White);
        using var dash = Ink.Stroke(SKColors.White, 12);
        // Twelve rays stand 30 degrees apart, each a dash from radius 58 to 92 with a dot at 112,
        // large and small in turn. For i = 3 the angle is 90 degrees, which points down: the dash
        // runs from y 186 to 220 and a dot of radius 7 sits at y 240. The large dots reach 122,
        // inside the 128 available.
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            c.DrawLine(128 + cos * 58, 128 + sin * 58, 128 + cos * 92, 128 + sin * 92, dash);
            c.DrawCircle(128 + cos * 112, 128 + sin * 112, i % 2 == 0 ? 10 : 7, dot);
        }
    }
}
