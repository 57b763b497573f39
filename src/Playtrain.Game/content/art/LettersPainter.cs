/*
 * Supplies the pictures for the letters games and the drawing code behind them. AddTo draws
 * nothing itself: it hands the catalogue callbacks, which PaintedPicture.Draw runs with a canvas
 * and the pixel size. A callback first scales the canvas to a fixed design size, so the drawing
 * methods can use constant coordinates. They paint back to front, later shapes covering the raw
 * ends of earlier ones, and Part gives solid pieces a common look. The coach's holes and the
 * window's frame share one size, 120 × 112, and must change together.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Pictures of the hippo's letters games: a pearly soap bubble that hides what it holds ("bubble.pearl", 256 × 256),
/// the slate that shows the wanted item ("slate", 512 × 400, wooden frame on a string), the train game's coaches
/// facing left in the four answer colours ("coach.blue", "coach.red", "coach.yellow", "coach.green", 480 × 300) with
/// two window holes each, and a window with shutters ("coach.window.closed", "coach.window.open", 160 × 160). The coach's window
/// holes sit at 0.28 and 0.72 of its width, 0.42 of its height from the top, 0.25 of its width wide.
/// </summary>
internal static class LettersPainter
{
    /// <summary>
    /// Goes into the cache identity of all pictures registered here, so raising it rebakes them
    /// together. Colours and coordinates are not part of that identity; changing one without
    /// raising this leaves old bakes in use.
    /// </summary>
    public const int Version = 1;

    private static readonly SKColor Line = Ink.Hex(0x3B3355);

    /// <summary>Coach colours, in the order of the answer colours: blue, red, yellow, green.</summary>
    public static readonly (string Key, SKColor Color)[] Coaches =
    [
        ("blue", Ink.Hex(0x3E8EF7)), ("red", Ink.Hex(0xF2484B)), ("yellow", Ink.Hex(0xFFC629)), ("green", Ink.Hex(0x3DC45A)),
    ];

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture("bubble.pearl", 256, 256, "letters:bubble.pearl", Version, (c, w, h) => { c.Scale(w / 256f, h / 256f); Pearl(c); }));
        catalog.Add(new PaintedPicture("slate", 512, 400, "letters:slate", Version, (c, w, h) => { c.Scale(w / 512f, h / 400f); Slate(c); }));
        // Key and colour are fresh variables on each pass, so each callback keeps its own coach's
        // colour.
        foreach (var (key, color) in Coaches)
            catalog.Add(new PaintedPicture("coach." + key, 480, 300, "letters:coach." + key, Version, (c, w, h) => { c.Scale(w / 480f, h / 300f); Coach(c, color); }));
        catalog.Add(new PaintedPicture("coach.window.closed", 160, 160, "letters:coach.window.closed", Version, (c, w, h) => { c.Scale(w / 160f, h / 160f); Window(c, open: false); }));
        catalog.Add(new PaintedPicture("coach.window.open", 160, 160, "letters:coach.window.open", Version, (c, w, h) => { c.Scale(w / 160f, h / 160f); Window(c, open: true); }));
    }

    /// <summary>
    /// The gradient runs over the path's own bounds, so each piece is shaded separately from top to
    /// bottom. The outline is centred on the edge: at the default 5 it reaches 2.5 units outside
    /// the path.
    /// </summary>
    private static void Part(SKCanvas c, SKPath path, SKColor color, float outline = 5)
    {
        Ink.FillVertical(c, path, Ink.Lighter(color, 0.2f), Ink.Darker(color, 0.12f));
        using var line = Ink.Stroke(Line, outline);
        c.DrawPath(path, line);
    }

    // A milky, rainbow-sheened bubble: opaque enough that the letter under it cannot be read.
    private static void Pearl(SKCanvas c)
    {
        const float cx = 128, cy = 128, r = 116;
        using var body = Shapes.Circle(cx, cy, r);
        Ink.Shadow(c, body, 0, 6, 6, Ink.Alpha(Ink.Night, 0.18f));
        // The light sits up and left at (98, 92). The far rim is about 47 + 116 = 163 units away
        // and the radius is 162.4, so the last colour lands just at the lower right edge. All four
        // colours are opaque, which is what hides the letter.
        using (var milk = Ink.Shaded(Ink.Radial(cx - 30, cy - 36, r * 1.4f,
                   new[] { Ink.Hex(0xFFFFFF), Ink.Hex(0xEAF6FF), Ink.Hex(0xCFE6FF), Ink.Hex(0xB9D3FF) }, new[] { 0f, 0.35f, 0.75f, 1f })))
            c.DrawPath(body, milk);
        // First and last colour are equal, so the sweep closes without a visible seam.
        var rainbow = new[] { Ink.Hex(0xFF9AD5), Ink.Hex(0xFFE48A), Ink.Hex(0x98F2C8), Ink.Hex(0x8CD3FF), Ink.Hex(0xC3A6FF), Ink.Hex(0xFF9AD5) };
        c.Save();
        // The ring below is 30 wide around radius 108 and so reaches 123, beyond the body's 116;
        // the clip cuts off that excess and its blur.
        c.ClipPath(body, antialias: true);
        using (var sheen = Ink.Shaded(SKShader.CreateSweepGradient(new SKPoint(cx, cy), rainbow, null)))
        {
            sheen.Color = SKColors.White.WithAlpha(110);
            using var ring = Ink.Stroke(SKColors.White, 30);
            ring.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), rainbow, null);
            ring.Color = ring.Color.WithAlpha(150);
            ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawCircle(cx, cy, r - 8, ring);
        }
        c.Restore();
        // Radius 114 with a width of 4 puts the rim's outer edge exactly on the body's edge at
        // 116.
        using (var rim = Ink.Stroke(Ink.Alpha(Ink.Hex(0x7FA8E8), 0.8f), 4)) c.DrawCircle(cx, cy, r - 2, rim);
        using (var window = Ink.Stroke(Ink.Alpha(SKColors.White, 0.95f), 16))
        {
            using var arc = new SKPath();
            // Angles run clockwise from three o'clock, so 200° to 260° is the upper left; the
            // fainter arc below, 25° to 65°, answers it at the lower right.
            arc.AddArc(new SKRect(cx - 84, cy - 84, cx + 84, cy + 84), 200, 60);
            c.DrawPath(arc, window);
        }
        using (var glint = Ink.Fill(SKColors.White)) c.DrawCircle(cx - 26, cy - 82, 9, glint);
        using (var small = Ink.Stroke(Ink.Alpha(SKColors.White, 0.6f), 8))
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - 90, cy - 90, cx + 90, cy + 90), 25, 40);
            c.DrawPath(arc, small);
        }
    }

    // A green chalk slate in a rounded wooden frame, hanging from a string with two nails.
    private static void Slate(SKCanvas c)
    {
        var wood = Ink.Hex(0xC98A4B);
        // The cords come first: the frame, whose top is at y = 56, then hides their lower ends at
        // y = 70, and the nail covers the point where they meet.
        using (var cord = Ink.Stroke(Ink.Hex(0x8A5A2B), 7))
        {
            c.DrawLine(150, 70, 256, 12, cord);
            c.DrawLine(362, 70, 256, 12, cord);
        }
        using (var nail = Shapes.Circle(256, 14, 11)) Part(c, nail, Ink.Hex(0xB8BCC8), 3);
        using var frame = Shapes.RoundRect(16, 56, 480, 330, 44);
        Ink.Shadow(c, frame, 0, 10, 8, Ink.Alpha(Ink.Night, 0.25f));
        Part(c, frame, wood, 6);
        using (var grain = Ink.Stroke(Ink.Alpha(Ink.Darker(wood, 0.3f), 0.35f), 3))
        {
            c.DrawLine(60, 72, 200, 70, grain);
            c.DrawLine(300, 370, 450, 368, grain);
        }
        // Leaves 30 units of wooden frame on all four sides. The fill's gradient repeats the
        // board's top and bottom, 86 and 356, so move them together.
        using var board = Shapes.RoundRect(46, 86, 420, 270, 26);
        using (var fill = Ink.Shaded(Ink.Linear(0, 86, 0, 356, Ink.Hex(0x3F7D5C), Ink.Hex(0x2E6149))))
            c.DrawPath(board, fill);
        using (var edge = Ink.Stroke(Ink.Darker(wood, 0.45f), 5)) c.DrawPath(board, edge);
        using (var smudge = Ink.Stroke(Ink.Alpha(SKColors.White, 0.12f), 16))
        {
            smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawLine(90, 300, 200, 320, smudge);
            c.DrawLine(330, 120, 420, 140, smudge);
        }
        foreach (var (x, y) in new[] { (40f, 80f), (472f, 80f), (40f, 362f), (472f, 362f) })
            using (var bolt = Shapes.Circle(x, y, 8)) Part(c, bolt, Ink.Hex(0xFFC93C), 3);
    }

    // A coach facing left: roof, body with two window holes (the windows are separate pictures), a stripe, wheels.
    private static void Coach(SKCanvas c, SKColor color)
    {
        // Couplers reach the picture's left and right edges, so coaches placed edge to edge meet.
        // Their inner ends lie 6 units under the body, which is drawn later.
        using (var coupler = Shapes.RoundRect(0, 214, 36, 16, 8)) Part(c, coupler, Ink.Hex(0x5B5080), 4);
        using (var coupler = Shapes.RoundRect(444, 214, 36, 16, 8)) Part(c, coupler, Ink.Hex(0x5B5080), 4);
        using (var roof = Shapes.RoundRect(20, 22, 440, 46, 23)) Part(c, roof, Ink.Darker(color, 0.25f));
        using var body = Shapes.RoundRect(30, 52, 420, 190, 28);
        using var holes = new SKPath();
        // For 0.28 the centre is 480 × 0.28 = 134.4, so the hole runs from 74.4 to 194.4 across
        // and from 70 to 182 down.
        foreach (var fx in new[] { 0.28f, 0.72f })
            holes.AddRoundRect(new SKRect(480 * fx - 60, 126 - 56, 480 * fx + 60, 126 + 56), 22, 22);
        // Cutting the holes out of the path, rather than painting over them, leaves them
        // transparent and makes Part outline their edges too.
        using var walled = body.Op(holes, SKPathOp.Difference);
        Part(c, walled, color);
        using (var stripe = Ink.Fill(Ink.Alpha(SKColors.White, 0.85f))) c.DrawRect(34, 196, 412, 12, stripe);
        using (var dot = Ink.Fill(Ink.Hex(0xFFC93C)))
            for (var i = 0; i < 5; i++) c.DrawCircle(80 + i * 80, 222, 7, dot);
        Ink.Highlight(c, 150, 36, 100, 6, 0, 0.45f);
        using (var chassis = Shapes.RoundRect(40, 236, 400, 18, 9)) Part(c, chassis, Ink.Hex(0x5B5080), 4);
        foreach (var x in new[] { 110f, 370f })
        {
            using var tyre = Shapes.Circle(x, 258, 38);
            using (var dark = Ink.Fill(Line)) c.DrawPath(tyre, dark);
            using var disc = Shapes.Circle(x, 258, 29);
            // Outline width 0 makes Glossy skip its line; the 9 units of dark tyre left showing
            // around the disc serve instead.
            Ink.Glossy(c, disc, Ink.Hex(0xFF5A5F), 0);
            using var hub = Shapes.Circle(x, 258, 10);
            Part(c, hub, Ink.Hex(0xFFC93C), 3);
        }
    }

    // A window frame 120 × 112 centred in the picture; closed shows two wooden shutters, open the dark room and
    // the shutters swung out to the sides.
    private static void Window(SKCanvas c, bool open)
    {
        var wood = Ink.Hex(0xFFB84D);
        // Both states use this same frame, so swapping the pictures does not shift the window.
        using var frame = Shapes.RoundRect(20, 24, 120, 112, 22);
        if (open)
        {
            using (var room = Ink.Shaded(Ink.Linear(0, 24, 0, 136, Ink.Hex(0x463A6B), Ink.Hex(0x2C2548)))) c.DrawPath(frame, room);
            // The swung-out shutters overlap the frame by 2 units, and the white rim drawn later
            // covers the joint.
            using (var left = Shapes.RoundRect(0, 28, 22, 104, 8)) Part(c, left, wood, 3);
            using (var right = Shapes.RoundRect(138, 28, 22, 104, 8)) Part(c, right, wood, 3);
        }
        else
        {
            using (var left = Shapes.RoundRect(22, 26, 58, 108, 14)) Part(c, left, wood, 4);
            using (var right = Shapes.RoundRect(80, 26, 58, 108, 14)) Part(c, right, wood, 4);
            using var slat = Ink.Stroke(Ink.Alpha(Ink.Darker(wood, 0.35f), 0.6f), 4);
            // Gives five slats, at y = 46, 64, 82, 100 and 118; the knobs follow so that they lie
            // on top.
            for (var y = 46f; y < 130; y += 18)
            {
                c.DrawLine(32, y, 70, y, slat);
                c.DrawLine(90, y, 128, y, slat);
            }
            using (var knob = Shapes.Circle(72, 82, 6)) Part(c, knob, Ink.Hex(0xFFE27A), 2);
            using (var knob = Shapes.Circle(88, 82, 6)) Part(c, knob, Ink.Hex(0xFFE27A), 2);
        }
        using var rim = Ink.Stroke(SKColors.White, 8);
        c.DrawPath(frame, rim);
        using var line = Ink.Stroke(Line, 4);
        // The white rim extends 4 units outside the frame, to x = 16; this line, 4 wide around x =
        // 14, begins right there, leaving no gap.
        c.DrawRoundRect(14, 18, 132, 124, 26, 26, line);
    }
}
