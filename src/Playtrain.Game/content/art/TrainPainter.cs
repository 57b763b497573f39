/*
 * Registers the engine, one wagon per entry in Wagons, the smoke puff and the rail, each drawn on
 * its own fixed grid that the callback scales to the requested size. Engine and Wagon assemble
 * their bodies from shapes passed to Part, which gives them a common shading and outline, and add
 * wheels through Wheel. There is no depth other than call order: a later part covers the joins and
 * loose ends of earlier ones, so moving a call changes what is visible.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The home screen's train, facing right: a steam engine (512 × 400) and three open wagons (480 × 220), one per
/// land. A wagon is only its front wall and wheels; its rider (a land character) is drawn behind it, peeking out
/// over the rim. Wheels rest on the bottom edge. Also a smoke puff and a rail segment that tiles sideways.
/// </summary>
internal static class TrainPainter
{
    public const int Version = 1;

    private static readonly SKColor Line = Ink.Hex(0x3B3355);

    /// <summary>Wagon colours by land.</summary>
    public static readonly (string Key, SKColor Color)[] Wagons =
    [
        ("bunny", Ink.Hex(0xFF7EB6)), ("hippo", Ink.Hex(0x7C83FD)), ("tiger", Ink.Hex(0xFF9F1C)),
    ];

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture("train.engine", 512, 400, "train:engine", Version, (c, w, h) => { c.Scale(w / 512f, h / 400f); Engine(c); }, castsShadow: true));
        // Key and color are new variables on each pass, so each callback keeps its own wagon's
        // colour even when it runs after the loop. A new entry in Wagons gets its picture, named
        // "train.wagon." plus the key, without further changes here.
        foreach (var (key, color) in Wagons)
            catalog.Add(new PaintedPicture("train.wagon." + key, 480, 220, "train:wagon." + key, Version, (c, w, h) => { c.Scale(w / 480f, h / 220f); Wagon(c, color); }));
        catalog.Add(new PaintedPicture("train.smoke", 192, 128, "train:smoke", Version, (c, w, h) => { c.Scale(w / 192f, h / 128f); Smoke(c); }));
        catalog.Add(new PaintedPicture("train.rail", 512, 64, "train:rail", Version, (c, w, h) => { c.Scale(w / 512f, h / 64f); Rail(c); }));
    }

    /// <summary>
    /// Fills first and strokes second, so the outline stays on top of the fill. The stroke is
    /// centred on the path, so half of its width falls outside the shape: 2.5 px at the default of
    /// 5.
    /// </summary>
    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 5)
    {
        Ink.FillVertical(c, path, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.12f));
        using var line = Ink.Stroke(Line, outline);
        c.DrawPath(path, line);
    }

    /// <summary>
    /// Sizes are shares of r, so one routine serves the 64, 46 and 44 px wheels. The disc at 0.78 r
    /// leaves a dark tyre ring of 0.22 r, about 14 px at r = 64. Spokes stop at 0.66 r, inside the
    /// disc, and the hub is drawn after them to cover the point where they meet.
    /// </summary>
    private static void Wheel(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var tyre = Shapes.Circle(cx, cy, r);
        using (var dark = Ink.Fill(Line)) c.DrawPath(tyre, dark);
        using var disc = Shapes.Circle(cx, cy, r * 0.78f);
        Ink.Glossy(c, disc, color, 0);
        using (var spoke = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), r * 0.1f))
            for (var i = 0; i < 6; i++)
            {
                var a = i * 60f * MathF.PI / 180f;
                c.DrawLine(cx, cy, cx + MathF.Cos(a) * r * 0.66f, cy + MathF.Sin(a) * r * 0.66f, spoke);
            }
        using var hub = Shapes.Circle(cx, cy, r * 0.26f);
        Part(c, hub, Ink.Hex(0xFFC93C), 3);
        Ink.Highlight(c, cx - r * 0.35f, cy - r * 0.45f, r * 0.22f, r * 0.1f, -30, 0.6f);
    }

    private static void Engine(SKCanvas c)
    {
        var red = Ink.Hex(0xFF5A5F);
        var blue = Ink.Hex(0x3FA9F5);
        var gold = Ink.Hex(0xFFC93C);

        // The boiler, painted later from y = 168, hides the chimney's foot at 184, and the cap
        // covers its top edge at 78.
        using var chimney = new SKPath();
        chimney.MoveTo(372, 78); chimney.LineTo(444, 78); chimney.LineTo(426, 118); chimney.LineTo(420, 184); chimney.LineTo(396, 184); chimney.LineTo(390, 118); chimney.Close();
        using (var soft = Shapes.Soften(chimney, 6)) Part(c, soft, gold);
        using (var cap = Shapes.RoundRect(364, 66, 88, 20, 10)) Part(c, cap, Ink.Hex(0xFF8B1F));

        using (var boiler = Shapes.RoundRect(214, 168, 250, 124, 52)) Part(c, boiler, blue);
        // The bands stop 6 px short of the boiler's top and bottom, which keeps them off its
        // outline.
        using (var band = Ink.Stroke(gold, 14)) { c.DrawLine(300, 174, 300, 286, band); c.DrawLine(380, 174, 380, 286, band); }
        using (var dome = new SKPath())
        {
            // Starting at 180° and sweeping 180° clockwise traces the upper half of the oval, and
            // Close adds the flat base. The base lies at y = 167, the middle of 138 and 196, just
            // above the boiler's top at 168.
            dome.AddArc(new SKRect(300, 138, 352, 196), 180, 180);
            dome.Close();
            Part(c, dome, gold, 4);
        }
        using (var front = Shapes.Oval(462, 230, 18, 56)) Part(c, front, Ink.Darker(blue, 0.15f));
        using (var lamp = Shapes.Circle(468, 196, 17)) Part(c, lamp, Ink.Hex(0xFFF1A8), 4);
        Ink.Highlight(c, 300, 192, 60, 9, 0, 0.5f);

        using (var cab = Shapes.RoundRect(52, 104, 184, 190, 24)) Part(c, cab, red);
        using (var roof = Shapes.RoundRect(30, 74, 228, 44, 22)) Part(c, roof, Ink.Hex(0xC8324A));
        using (var window = Shapes.RoundRect(92, 138, 104, 82, 22))
        {
            Ink.FillVertical(c, window, Ink.Hex(0xE6F8FF), Ink.Hex(0xA6E2FA));
            // The stroke is centred on the window's edge, so the white reaches 5 px outwards. The
            // dark line below runs 6 px outside that edge and is 4 wide, so it borders the white
            // without a gap.
            using var frame = Ink.Stroke(SKColors.White, 10);
            c.DrawPath(window, frame);
            using var line = Ink.Stroke(Line, 4);
            c.DrawRoundRect(86, 132, 116, 94, 26, 26, line);
            Ink.Highlight(c, 118, 158, 16, 8, -30, 0.8f);
        }
        using (var star = Shapes.SoftStar(144, 256, 22, 10, 5, 3)) Part(c, star, gold, 3);

        using (var chassis = Shapes.RoundRect(40, 282, 440, 40, 20)) Part(c, chassis, Ink.Hex(0x5B5080));
        using (var catcher = new SKPath())
        {
            catcher.MoveTo(470, 284); catcher.LineTo(508, 350); catcher.LineTo(466, 350); catcher.Close();
            using var soft = Shapes.Soften(catcher, 6);
            Part(c, soft, gold, 4);
        }
        // Drawn before the wheels so that they cover both of its ends; it shows only in the gaps
        // between them.
        using (var rod = Ink.Stroke(Ink.Hex(0xC9CDE0), 9)) c.DrawLine(150, 336, 382, 352, rod);

        // The lowest points are y = 394 for the big wheel and 396 for the small ones, within the
        // 400 px height. Moving a centre or changing a radius means checking that sum again.
        Wheel(c, 150, 330, 64, red);
        Wheel(c, 300, 350, 46, red);
        Wheel(c, 404, 350, 46, red);
        using (var coupler = Shapes.RoundRect(8, 294, 40, 16, 8)) Part(c, coupler, Ink.Hex(0x5B5080), 4);
    }

    private static void Wagon(SKCanvas c, SKColor color)
    {
        // Both couplers go first so that the body, which spans x = 28 to 452, hides their inner 12
        // px. They mirror each other about x = 240.
        using (var coupler = Shapes.RoundRect(0, 128, 40, 14, 7)) Part(c, coupler, Ink.Hex(0x5B5080), 4);
        using (var coupler = Shapes.RoundRect(440, 128, 40, 14, 7)) Part(c, coupler, Ink.Hex(0x5B5080), 4);
        using (var body = Shapes.RoundRect(28, 30, 424, 130, 26)) Part(c, body, color);
        using (var panel = Shapes.RoundRect(60, 60, 360, 70, 20))
        {
            using var fill = Ink.Fill(Ink.Alpha(Ink.Lighter(color, 0.35f), 0.85f));
            c.DrawPath(panel, fill);
            using var line = Ink.Stroke(Ink.Alpha(Ink.Darker(color, 0.35f), 0.7f), 4);
            c.DrawPath(panel, line);
        }
        var dots = new[] { Ink.Hex(0xFFC93C), SKColors.White, Ink.Hex(0xFFC93C) };
        for (var i = 0; i < 3; i++)
        {
            // Stars stand at x = 150, 240 and 330, centred on the 480 px width.
            using var star = Shapes.SoftStar(150 + i * 90, 97, 22, 10, 5, 3);
            Part(c, star, dots[i], 3);
        }
        // Painted after the body to cover its top edge: the rim spans y = 12 to 46 and the body
        // starts at 30.
        using (var rim = Shapes.RoundRect(14, 12, 452, 34, 17)) Part(c, rim, Ink.Darker(color, 0.18f));
        Ink.Highlight(c, 200, 22, 130, 5, 0, 0.55f);
        Wheel(c, 124, 170, 44, Ink.Hex(0xFF5A5F));
        Wheel(c, 356, 170, 44, Ink.Hex(0xFF5A5F));
    }

    private static void Smoke(SKCanvas c)
    {
        // The width of 176 makes Cloud's unit 17.6, so the lobes run from x = 8 to about 187.5 and
        // stay within the 192 px picture.
        using var cloud = Shapes.Cloud(96, 118, 176);
        Ink.FillVertical(c, cloud, SKColors.White, Ink.Hex(0xDDE3F0));
        using var line = Ink.Stroke(Ink.Alpha(Ink.Hex(0xB8C0D8), 0.9f), 3);
        c.DrawPath(cloud, line);
    }

    /// <summary>
    /// The last sleeper starts at 456 and ends at 504, leaving 8 px that join the 8 px before the
    /// first one, the same 16 px gap as between neighbours. The rail, shine and edge run the full
    /// width so that they meet at the seam. They are painted after the sleepers to lie across them.
    /// </summary>
    private static void Rail(SKCanvas c)
    {
        // Sleepers every 64 px so the segment tiles at its 512 px width.
        for (var x = 8f; x < 512; x += 64)
        {
            using var sleeper = Shapes.RoundRect(x, 20, 48, 40, 8);
            Part(c, sleeper, Ink.Hex(0xB07A4F), 3);
        }
        using (var rail = Ink.Fill(Ink.Hex(0xA9B0C7))) c.DrawRect(0, 14, 512, 10, rail);
        using (var shine = Ink.Fill(Ink.Hex(0xE2E6F2))) c.DrawRect(0, 14, 512, 3, shine);
        using var edge = Ink.Fill(Line);
        c.DrawRect(0, 24, 512, 3, edge);
    }
}
