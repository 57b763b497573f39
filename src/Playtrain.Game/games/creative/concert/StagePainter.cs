/*
 * Paints the concert's own artwork with Skia. AddTo, which the module lists among its painters,
 * registers each picture with a name, a size and a delegate that draws it on a canvas of that
 * size. The stage, curtains and valance are laid out from the width and height they receive, while
 * the dragonfly and the notes are drawn on a fixed grid that the delegate scales first. Later
 * strokes cover earlier ones, so the order of drawing calls is the layering.
 */
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>The concert's own pictures: the stage, its two curtains and valance, the dragonfly and the spider's thread.</summary>
public static class StagePainter
{
    /// <summary>
    /// Shared by all the pictures registered below, so raising it marks every one of them as
    /// changed, not just one.
    /// </summary>
    public const int Version = 1;
    public const string Stage = "background.stage", CurtainLeft = "stage.curtain.left", CurtainRight = "stage.curtain.right";
    public const string Valance = "stage.valance", Dragonfly = "animal.dragonfly", Thread = "stage.thread";

    /// <summary>Bright notes that show on the dark stage: gold and pink.</summary>
    public const string NoteGold = "stage.note.gold", NotePink = "stage.note.pink";

    /// <summary>
    /// Holds the same eight names that AddTo registers. The module passes this list on as scene
    /// pictures, so a new picture has to be added in both places.
    /// </summary>
    public static readonly IReadOnlyList<string> Pictures = [Stage, CurtainLeft, CurtainRight, Valance, Dragonfly, Thread, NoteGold, NotePink];

    private static readonly SKColor Velvet = Ink.Hex(0xC8243A), Gold = Ink.Hex(0xFFC83D);

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture(Stage, BackgroundPainter.Width, BackgroundPainter.Height, "stage:" + Stage, Version, (c, w, h) => StageRoom(c, w, h)));
        catalog.Add(new PaintedPicture(CurtainLeft, 540, 1080, "stage:" + CurtainLeft, Version, (c, w, h) => Curtain(c, w, h, left: true)));
        catalog.Add(new PaintedPicture(CurtainRight, 540, 1080, "stage:" + CurtainRight, Version, (c, w, h) => Curtain(c, w, h, left: false)));
        catalog.Add(new PaintedPicture(Valance, 2048, 200, "stage:" + Valance, Version, (c, w, h) => ValanceDrape(c, w, h)));
        // Maps the 256 by 160 grid onto the real size, so the picture can be registered larger
        // without touching the coordinates in DragonflyBody.
        catalog.Add(new PaintedPicture(Dragonfly, 256, 160, "stage:" + Dragonfly, Version, (c, w, h) => { c.Scale(w / 256f, h / 160f); DragonflyBody(c); }));
        // One factor serves both axes because the note pictures are square.
        catalog.Add(new PaintedPicture(NoteGold, 128, 128, "stage:" + NoteGold, Version, (c, w, _) => { c.Scale(w / 128f); MusicNote(c, Gold); }));
        catalog.Add(new PaintedPicture(NotePink, 128, 128, "stage:" + NotePink, Version, (c, w, _) => { c.Scale(w / 128f); MusicNote(c, Ink.Hex(0xFF8BD0)); }));
        catalog.Add(new PaintedPicture(Thread, 8, 512, "stage:" + Thread, Version, (c, w, h) =>
        {
            using var line = Ink.Fill(Ink.Alpha(SKColors.White, 0.8f));
            // A 3 pixel line in the middle of 8, from 2.5 to 5.5, with clear space on both sides.
            c.DrawRect(w / 2f - 1.5f, 0, 3, h, line);
        }));
    }

    /// <summary>
    /// Wall and floor meet at 0.72 of the height; that fraction recurs in the wall, folds, floor,
    /// planks and edge, and has to change in all of them together.
    /// </summary>
    private static void StageRoom(SKCanvas c, int w, int h)
    {
        // Back wall with soft folds, spotlights, the wooden floor and its footlights
        using (var wall = Ink.Shaded(Ink.Linear(0, 0, 0, h * 0.72f, Ink.Hex(0x3A1240), Ink.Hex(0x6A1E4E))))
            c.DrawRect(0, 0, w, h * 0.72f, wall);
        using (var fold = Ink.Stroke(Ink.Alpha(Ink.Hex(0x240A2A), 0.45f), 26))
            for (var x = 40f; x < w; x += 110) c.DrawLine(x, 0, x + 10, h * 0.72f, fold);
        // Each beam widens from 60 pixels at the top to 520 at 0.8 of the height. The floor is
        // painted afterwards and covers what reaches below 0.72.
        foreach (var x in new[] { 0.22f, 0.5f, 0.78f })
        {
            using var cone = new SKPath();
            cone.MoveTo(w * x - 30, 0);
            cone.LineTo(w * x + 30, 0);
            cone.LineTo(w * x + 260, h * 0.8f);
            cone.LineTo(w * x - 260, h * 0.8f);
            cone.Close();
            using var light = Ink.Shaded(Ink.Linear(0, 0, 0, h * 0.8f, Ink.Alpha(Ink.Hex(0xFFF3C0), 0.35f), Ink.Alpha(Ink.Hex(0xFFF3C0), 0.05f)));
            c.DrawPath(cone, light);
            using var pool = Ink.Shaded(Ink.Radial(w * x, h * 0.8f, 280, Ink.Alpha(Ink.Hex(0xFFF3C0), 0.35f), Ink.Alpha(Ink.Hex(0xFFF3C0), 0)));
            c.Save();
            // Squashes about the pool's own centre. Without the pivot, its height on the canvas
            // would be multiplied by 0.25 as well and the ellipse would land far too high.
            c.Scale(1, 0.25f, w * x, h * 0.8f);
            c.DrawCircle(w * x, h * 0.8f, 280, pool);
            c.Restore();
        }
        using (var floor = Ink.Shaded(Ink.Linear(0, h * 0.72f, 0, h, Ink.Hex(0xC98A4B), Ink.Hex(0x8A5428))))
            c.DrawRect(0, h * 0.72f, w, h * 0.28f, floor);
        using (var plank = Ink.Stroke(Ink.Alpha(Ink.Hex(0x5A3418), 0.5f), 3))
            for (var y = h * 0.72f + 40; y < h; y += 48) c.DrawLine(0, y, w, y, plank);
        // Painted after wall and floor, 6 pixels to either side of their seam, so it hides the
        // join.
        using (var edge = Ink.Fill(Ink.Hex(0x5A3418))) c.DrawRect(0, h * 0.72f - 6, w, 12, edge);
        for (var x = 60f; x < w; x += 120)
        {
            // The blurred glow goes down first, so the smaller bulb stays crisp on top.
            using var glow = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFFE27A), 0.8f), 8);
            c.DrawCircle(x, h - 30, 14, glow);
            using var bulb = Ink.Fill(Ink.Hex(0xFFF6C8));
            c.DrawCircle(x, h - 30, 8, bulb);
        }
    }

    /// <summary>
    /// Both halves share the same cloth, hem and fringe; only the side of the trim depends on left.
    /// </summary>
    private static void Curtain(SKCanvas c, int w, int h, bool left)
    {
        // Colours and stops pair up by index, so the two arrays must keep the same length. The
        // dark tones at 0, 0.56 and 1 read as the depths between folds.
        using (var cloth = Ink.Shaded(Ink.Linear(0, 0, w, 0,
                   [Ink.Darker(Velvet, 0.35f), Velvet, Ink.Lighter(Velvet, 0.15f), Velvet, Ink.Darker(Velvet, 0.3f), Velvet, Ink.Lighter(Velvet, 0.12f), Ink.Darker(Velvet, 0.35f)],
                   [0f, 0.14f, 0.28f, 0.42f, 0.56f, 0.7f, 0.85f, 1f])))
            c.DrawRect(0, 0, w, h, cloth);
        using (var hem = Ink.Fill(Gold)) c.DrawRect(0, h - 40, w, 40, hem);
        using (var fringe = Ink.Stroke(Ink.Darker(Gold, 0.25f), 4))
            for (var x = 6f; x < w; x += 14) c.DrawLine(x, h - 40, x, h - 4, fringe);
        // The inner edge gets a gold trim where the two halves meet
        var trimX = left ? w - 12 : 0;
        // Drawn last, so it runs unbroken over the hem. On the 540 wide left half it starts at
        // 528, on the right half at 0.
        using var trim = Ink.Fill(Gold);
        c.DrawRect(trimX, 0, 12, h, trim);
    }

    private static void ValanceDrape(SKCanvas c, int w, int h)
    {
        using var drape = new SKPath();
        drape.MoveTo(0, 0);
        drape.LineTo(w, 0);
        drape.LineTo(w, h * 0.55f);
        // Hangs scallops from right to left, each 256 wide: 2048 gives eight. The width must be a
        // multiple of 256, or the last curve would end left of the picture. A quadratic curve only
        // goes halfway to its control point, so the cloth dips to 0.8 of the height, 160 of 200
        // pixels, and leaves room for the rim.
        for (var x = w; x > 0; x -= 256) drape.QuadTo(x - 128, h * 1.05f, x - 256, h * 0.55f);
        drape.Close();
        using (var fill = Ink.Shaded(Ink.Linear(0, 0, 0, h, Ink.Darker(Velvet, 0.2f), Velvet)))
            c.DrawPath(drape, fill);
        using var rim = Ink.Stroke(Gold, 10);
        c.DrawPath(drape, rim);
        using var tassel = Ink.Fill(Gold);
        // Tassels cover the points where scallops meet. The test includes w, so both ends get one
        // too, half cut off by the picture's edge.
        for (var x = 0f; x <= w; x += 256) c.DrawCircle(x, h * 0.6f, 14, tassel);
    }

    // Two beamed eighth notes, glowing, on a 128 grid.
    private static void MusicNote(SKCanvas c, SKColor color)
    {
        // Heads, stems and beam are gathered in one path so that glow, rim and fill each treat the
        // note as a single shape.
        using var note = new SKPath();
        note.AddOval(SKRect.Create(18, 82, 36, 28));
        note.AddOval(SKRect.Create(72, 72, 36, 28));
        note.AddRect(SKRect.Create(46, 22, 8, 74));
        note.AddRect(SKRect.Create(100, 12, 8, 74));
        using (var beam = new SKPath())
        {
            // The slanted beam reaches from the outer edge of the left stem, 46, to that of the
            // right one, 108, and starts at the top of each.
            beam.MoveTo(46, 22); beam.LineTo(108, 12); beam.LineTo(108, 30); beam.LineTo(46, 40); beam.Close();
            note.AddPath(beam);
        }
        using var glow = Ink.Blurred(Ink.Alpha(color, 0.6f), 6);
        c.DrawPath(note, glow);
        // Stroked before the fill, which then covers the inner half of the line and the outlines
        // where parts overlap. About 3 of the 6 units remain as a white border.
        using var rim = Ink.Stroke(SKColors.White, 6);
        c.DrawPath(note, rim);
        using var fill = Ink.Fill(color);
        c.DrawPath(note, fill);
    }

    // Faces left; the game mirrors it to face right.
    private static void DragonflyBody(SKCanvas c)
    {
        using var wing = Ink.Fill(Ink.Alpha(Ink.Hex(0xBFEFFF), 0.75f));
        using var vein = Ink.Stroke(Ink.Alpha(Ink.Hex(0x5BB8E0), 0.9f), 2.5f);
        // Centre, radii and tilt of each wing. Upper wings tilt by negative degrees and lower ones
        // by positive, so the pairs fan apart.
        foreach (var (cx, cy, rx, ry, deg) in new[] { (100f, 50f, 52f, 17f, -18f), (112f, 110f, 52f, 17f, 18f), (150f, 52f, 44f, 14f, -28f), (160f, 106f, 44f, 14f, 28f) })
        {
            // Save and Restore confine the rotation to one wing; otherwise the tilts would add up.
            c.Save();
            c.RotateDegrees(deg, cx, cy);
            using var o = Shapes.Oval(cx, cy, rx, ry);
            c.DrawPath(o, wing);
            c.DrawPath(o, vein);
            c.Restore();
        }
        // The body is painted from back to front over the wing roots: the tail starts at 110,
        // under the thorax that reaches 122, and the head overlaps the thorax in turn.
        using var tail = Shapes.RoundRect(110, 72, 140, 16, 8);
        Ink.Glossy(c, tail, Ink.Hex(0x2EC4B6), 3);
        using var thorax = Shapes.Oval(96, 80, 26, 20);
        Ink.Glossy(c, thorax, Ink.Hex(0x23A79A), 3);
        using var head = Shapes.Circle(62, 78, 20);
        Ink.Glossy(c, head, Ink.Hex(0x2EC4B6), 3);
        using var eye = Ink.Fill(Ink.Hex(0x2B2440));
        c.DrawCircle(54, 70, 8, eye);
        using var shine = Ink.Fill(SKColors.White);
        c.DrawCircle(51, 67, 3, shine);
        using var smile = Ink.Stroke(Ink.Hex(0x2B2440), 3);
        // Angles run clockwise from the right, so 20 to 140 degrees follows the lower side of the
        // oval and curves as a smile.
        c.DrawArc(new SKRect(46, 78, 64, 92), 20, 120, false, smile);
    }
}
