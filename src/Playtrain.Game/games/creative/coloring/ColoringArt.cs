/*
 * Builds the colouring pages as vector shapes and turns them into pictures and touch masks. Each
 * page method lists its regions from back to front and passes them to Page, which cuts them apart
 * and works out their boxes. The finished pages are built on first use and kept in one shared
 * list. AddTo registers painters that draw from those pages, and Mask rasterises the same cut
 * shapes, so the coloured area and the touch area agree. Everything is drawn in page coordinates;
 * painters of single regions first shift the canvas by the region's box.
 */
using Playtrain.Engine.Physics;
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// The colouring pages' drawings on a <see cref="Width"/> × <see cref="Height"/> grid (y down): each page's regions,
/// cut apart so that none overlaps another (a later region lies on top of the earlier ones), their colours, the
/// ink lines drawn over everything and the extra pictures some regions bring. Pictures: "coloring.&lt;page&gt;.paper"
/// and ".ink" cover the page; "coloring.&lt;page&gt;.&lt;region&gt;" is one coloured region cropped to its box.
/// </summary>
public static class ColoringArt
{
    /// <summary>
    /// Width and Height size the paper and ink pictures; a region's picture takes the size of its
    /// box instead. Version is handed to every PaintedPicture together with its "coloring:" key.
    /// </summary>
    public const int Width = 1200, Height = 800, Version = 3;

    /// <summary>Pixels of the drawing grid per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Mask pixels per grid pixel (the touch shape is a quarter of the picture's resolution).</summary>
    private const float MaskScale = 0.25f;

    private static readonly SKColor InkColor = Ink.Hex(0x2B2440);

    /// <summary>
    /// Each call returns the same list. Its region paths are native objects that the painters and
    /// Mask go on using, so a caller must not dispose them.
    /// </summary>
    public static IReadOnlyList<ColoringPageArt> Pages => LazyPages.Value;

    /// <summary>
    /// Lazy runs the page methods once, on the first read of Pages, even when several threads ask
    /// together.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<ColoringPageArt>> LazyPages = new(() => [Cat(), Car(), House(), Fish()]);

    /// <summary>Every picture the pages show.</summary>
    public static IEnumerable<string> PictureNames =>
        Pages.SelectMany(p => new[] { p.Paper, p.Ink }.Concat(p.Regions.Select(r => r.Picture)).Concat(p.Regions.SelectMany(r => r.Extras.Select(e => e.Picture))));

    public static void AddTo(PictureCatalog catalog)
    {
        foreach (var page in Pages)
        {
            // The painters ignore the size they are given and draw in grid units, which fit
            // because each picture is declared at its grid size.
            catalog.Add(new PaintedPicture(page.Paper, Width, Height, "coloring:" + page.Paper, Version, (c, _, _) => Paper(c)));
            catalog.Add(new PaintedPicture(page.Ink, Width, Height, "coloring:" + page.Ink, Version, (c, _, _) => Lines(c, page)));
            foreach (var region in page.Regions)
            {
                var box = region.Box;
                // Page builds boxes from whole numbers, so the int casts lose nothing. The shift
                // moves the box's top left corner to the picture's origin; without it most regions
                // would be drawn outside their own small picture.
                catalog.Add(new PaintedPicture(region.Picture, (int)box.Width, (int)box.Height, "coloring:" + region.Picture, Version,
                    (c, _, _) => { c.Translate(-box.Left, -box.Top); Colour(c, region); }));
            }
        }
    }

    /// <summary>The touch shape of <paramref name="region"/>, covering its <see cref="ColoringRegionArt.Box"/>.</summary>
    public static AlphaMask Mask(ColoringRegionArt region)
    {
        var box = region.Box;
        // Rounded up and kept at 1 or more, so a thin region still gets a mask. A box 170 wide
        // gives 42.5, hence 43 mask pixels.
        var w = Math.Max(1, (int)MathF.Ceiling(box.Width * MaskScale));
        var h = Math.Max(1, (int)MathF.Ceiling(box.Height * MaskScale));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The scale comes from the rounded size, not from MaskScale, so the box fills the mask
            // exactly: 43 / 170 is about 0.253. Calls on a canvas apply to points in reverse
            // order, so a point is first shifted into the box and then scaled.
            canvas.Scale(w / box.Width, h / box.Height);
            canvas.Translate(-box.Left, -box.Top);
            using var fill = Ink.Fill(SKColors.White);
            canvas.DrawPath(region.Shape, fill);
        }
        // Alpha8 holds one byte per pixel, so the span is w × h coverage values, row by row. It
        // points into the bitmap's memory and is valid only until the bitmap is disposed at the
        // end of this method.
        return new AlphaMask(w, h, bitmap.GetPixelSpan());
    }

    // ---- drawing ----

    private static void Paper(SKCanvas c)
    {
        // The card stands 14 pixels in from each edge, leaving room for the shadow and for the
        // outer half of the 6 pixel rim. The shadow goes first so that the white card covers its
        // middle.
        using var card = Shapes.RoundRect(14, 14, Width - 28, Height - 28, 36);
        Ink.Shadow(c, card, 0, 8, 10, Ink.Alpha(Ink.Night, 0.35f));
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(card, white);
        using var rim = Ink.Stroke(Ink.Hex(0xE4DDF2), 6);
        c.DrawPath(card, rim);
    }

    private static void Colour(SKCanvas c, ColoringRegionArt region)
    {
        // The gradient spans the bounds of the cut shape, so each region runs from its lighter
        // tone at the top to its darker one at the bottom, whatever its height.
        var b = region.Shape.Bounds;
        using var fill = Ink.Shaded(Ink.Linear(0, b.Top, 0, b.Bottom, Ink.Lighter(region.Color, 0.18f), region.Color, Ink.Darker(region.Color, 0.12f)));
        c.DrawPath(region.Shape, fill);
    }

    private static void Lines(SKCanvas c, ColoringPageArt page)
    {
        // The stroke is centred on the edge and covers 3.5 pixels on either side, hiding the seam
        // between neighbouring regions. As the shapes are already cut, no outline shows through a
        // region lying in front. The page's details come last, on top of the outlines.
        using var line = Ink.Stroke(InkColor, 7);
        line.StrokeJoin = SKStrokeJoin.Round;
        foreach (var r in page.Regions) c.DrawPath(r.Shape, line);
        page.Details(c, InkColor);
    }

    // ---- pages ----

    private static ColoringPageArt Cat() => Page("cat",
    [
        Region("grass", 0x6BCB5A, Ground(660)),
        Region("sun", 0xFFD23F, Shapes.Circle(1030, 150, 80), new ColoringExtra("animal.butterfly", 860, 170, 1.1f)),
        Region("tail", 0xE07A2E, Tail()),
        Region("body", 0xF59A3E, Shapes.Oval(560, 520, 190, 150)),
        Region("head", 0xF59A3E, Shapes.Circle(560, 300, 130)),
        Region("earleft", 0xFF9EB5, Triangle(450, 230, 470, 110, 540, 190)),
        Region("earright", 0xFF9EB5, Triangle(670, 230, 650, 110, 580, 190)),
        Region("yarn", 0x5AA9FF, Shapes.Circle(880, 590, 75)),
    ], (c, ink) =>
    {
        // These marks belong to the ink picture only: they are not regions, so they get neither
        // colour nor mask. The callback owns the paints and paths it creates and disposes them
        // itself.
        using var line = Ink.Stroke(ink, 6);
        using var dot = Ink.Fill(ink);
        c.DrawCircle(510, 290, 16, dot);
        c.DrawCircle(610, 290, 16, dot);
        using (var nose = Triangle(545, 325, 575, 325, 560, 342)) c.DrawPath(nose, dot);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(530, 360); mouth.QuadTo(545, 378, 560, 350); mouth.QuadTo(575, 378, 590, 360);
            c.DrawPath(mouth, line);
        }
        // Whiskers mirrored about the head's centre at x = 560: s = -1 runs from 510 to 430, s = 1
        // from 610 to 690.
        foreach (var s in new[] { -1, 1 })
        {
            c.DrawLine(560 + s * 50, 335, 560 + s * 130, 320, line);
            c.DrawLine(560 + s * 50, 348, 560 + s * 130, 355, line);
        }
        c.DrawLine(500, 640, 500, 670, line);
        c.DrawLine(620, 640, 620, 670, line);
        using var yarn = Ink.Stroke(ink, 5);
        // Arc angles are in degrees, clockwise from the right because y points down; 200 with a
        // sweep of 120 passes over the top of the ball. The loose thread below starts at y = 665,
        // the ball's lowest point (590 + 75).
        c.DrawArc(new SKRect(830, 540, 930, 640), 200, 120, false, yarn);
        c.DrawArc(new SKRect(820, 560, 940, 660), 250, 100, false, yarn);
        c.DrawLine(880, 665, 960, 700, yarn);
    });

    /// <summary>
    /// Order matters here: the hubs follow the wheels, so each wheel becomes a ring between radius
    /// 34 and 80 and its hub can be coloured separately. The windows are cut out of the cabin in
    /// the same way.
    /// </summary>
    private static ColoringPageArt Car() => Page("car",
    [
        Region("road", 0x8C8FA3, Shapes.RoundRect(40, 640, 1120, 120, 20)),
        Region("cloud", 0x9ED8FF, Shapes.Cloud(260, 230, 260), new ColoringExtra("vehicle.airplane", 560, 130, 1f)),
        Region("sun", 0xFFD23F, Shapes.Circle(1010, 150, 75)),
        Region("cabin", 0xFF6B6B, Cabin()),
        Region("body", 0xE63946, Shapes.RoundRect(220, 400, 760, 200, 60)),
        Region("windowback", 0xBDE6FF, Shapes.RoundRect(440, 300, 150, 100, 14)),
        Region("windowfront", 0xBDE6FF, WindowFront()),
        Region("light", 0xFFE66B, Shapes.Oval(955, 470, 22, 34)),
        Region("wheelback", 0x3A3A4A, Shapes.Circle(380, 610, 80)),
        Region("wheelfront", 0x3A3A4A, Shapes.Circle(820, 610, 80)),
        Region("hubback", 0xB4BCCC, Shapes.Circle(380, 610, 34)),
        Region("hubfront", 0xB4BCCC, Shapes.Circle(820, 610, 34)),
    ], (c, ink) =>
    {
        using var line = Ink.Stroke(ink, 6);
        c.DrawLine(610, 420, 610, 580, line);
        c.DrawLine(640, 470, 690, 470, line);
        using var dash = Ink.Stroke(ink, 5);
        // Seven dashes, starting at x = 120, 280 and so on to 1080. The last ends at 1150, just
        // inside the road's right end at 1160.
        for (var x = 120f; x < 1100; x += 160) c.DrawLine(x, 700, x + 70, 700, dash);
    });

    /// <summary>
    /// The chimney comes before the roof, so the roof's slope trims it: at the chimney's right
    /// edge, x = 620, only the part above y = 190 remains. Door and windows follow the wall they
    /// are cut from.
    /// </summary>
    private static ColoringPageArt House() => Page("house",
    [
        Region("grass", 0x6BCB5A, Ground(640)),
        Region("sun", 0xFFD23F, Shapes.Circle(140, 140, 70), new ColoringExtra("animal.butterfly", 300, 190, 1f)),
        Region("chimney", 0xA23E48, Shapes.RoundRect(560, 130, 60, 130, 6)),
        Region("roof", 0xE63946, Triangle(300, 330, 780, 330, 540, 120)),
        Region("wall", 0xFFE08A, Shapes.RoundRect(340, 330, 400, 330, 8)),
        Region("door", 0x9C6644, Shapes.RoundRect(500, 480, 90, 180, 12)),
        Region("windowleft", 0xBDE6FF, Shapes.RoundRect(380, 380, 90, 80, 8)),
        Region("windowright", 0xBDE6FF, Shapes.RoundRect(620, 380, 90, 80, 8)),
        Region("trunk", 0x8D5A3B, Shapes.RoundRect(905, 430, 60, 230, 10)),
        Region("crown", 0x2E9E4F, Shapes.Cloud(935, 470, 280), new ColoringExtra("animal.owl", 935, 300, 0.9f)),
        Region("flowerpink", 0xFF7BC0, Flower(180, 560)),
        Region("flowerpurple", 0xA970FF, Flower(760, 600)),
    ], (c, ink) =>
    {
        using var line = Ink.Stroke(ink, 5);
        // The bars cross at the middle of each window, (425, 420) and (665, 420), so they have to
        // move together with the window regions.
        c.DrawLine(425, 380, 425, 460, line);
        c.DrawLine(380, 420, 470, 420, line);
        c.DrawLine(665, 380, 665, 460, line);
        c.DrawLine(620, 420, 710, 420, line);
        using var knob = Ink.Fill(ink);
        c.DrawCircle(570, 575, 8, knob);
        // The stems are ink only and start 40 pixels below the centres given to Flower, so moving
        // a flower means moving its stem as well.
        c.DrawLine(180, 600, 180, 680, line);
        c.DrawLine(760, 640, 760, 700, line);
    });

    /// <summary>
    /// The water lies behind everything and loses the area of each later region. It reaches down to
    /// y = 660, below the sand's wavy top, so no gap opens between them.
    /// </summary>
    private static ColoringPageArt Fish() => Page("fish",
    [
        Region("water", 0x7CCBFF, Shapes.RoundRect(40, 40, 1120, 620, 30), new ColoringExtra("animal.tropicalfish", 1000, 170, 1.1f)),
        Region("sand", 0xF4D58D, Ground(640), new ColoringExtra("animal.crab", 960, 690, 0.9f)),
        Region("weedleft", 0x3DBE6A, Weed(170, 660, 300)),
        Region("weedright", 0x2E9E4F, Weed(1050, 660, 230)),
        Region("tail", 0xE76F24, Triangle(330, 380, 190, 270, 190, 490)),
        Region("body", 0xFF9B3E, Shapes.Oval(520, 380, 210, 140)),
        Region("fin", 0xE76F24, Triangle(470, 250, 600, 250, 520, 170)),
        Region("stripe", 0xFFF09A, Shapes.Oval(560, 380, 34, 128)),
        Region("starfish", 0xFF6F91, Shapes.SoftStar(380, 690, 60, 26, 5, 6)),
        Region("shell", 0xC08BFF, Shapes.Oval(700, 700, 55, 38)),
    ], (c, ink) =>
    {
        using var dot = Ink.Fill(ink);
        c.DrawCircle(660, 350, 18, dot);
        using var white = Ink.Fill(SKColors.White);
        // Drawn after the dark eye, shifted 6 pixels right and up, since the eye would otherwise
        // cover this highlight.
        c.DrawCircle(666, 344, 6, white);
        using var line = Ink.Stroke(ink, 6);
        c.DrawArc(new SKRect(650, 390, 710, 430), 20, 120, false, line);
        using var bubble = Ink.Stroke(ink, 5);
        c.DrawCircle(780, 280, 20, bubble);
        c.DrawCircle(820, 220, 14, bubble);
        c.DrawCircle(800, 160, 10, bubble);
    });

    // ---- shapes ----

    private static ColoringPageArt Page(string key, (string Name, uint Color, SKPath Shape, ColoringExtra[] Extras)[] shapes, Action<SKCanvas, SKColor> details)
    {
        // Cut each region free of every region drawn after it, so the regions tile the page without overlapping.
        var regions = new List<ColoringRegionArt>();
        for (var i = 0; i < shapes.Length; i++)
        {
            // Works on a copy because the last region is never cut: it would otherwise keep the
            // very path that is disposed at the end of this method.
            var shape = new SKPath(shapes[i].Shape);
            for (var j = i + 1; j < shapes.Length; j++)
            {
                // Each pass takes away one later shape, using its uncut form, and replaces the
                // working path. The cat's body, for instance, loses the area of the head, both
                // ears and the yarn wherever they overlap it.
                using var cut = shape.Op(shapes[j].Shape, SKPathOp.Difference);
                shape.Dispose();
                shape = new SKPath(cut);
            }
            var b = shape.Bounds;
            // Whole-number box with a margin around the shape. Left 100.9 and width 50 give a box
            // from 96 to 154: 4.9 pixels free on the left and 3.1 on the right. The right and
            // bottom margins always stay above 3.
            var box = SKRect.Create(MathF.Floor(b.Left) - 4, MathF.Floor(b.Top) - 4, MathF.Ceiling(b.Width) + 8, MathF.Ceiling(b.Height) + 8);
            regions.Add(new ColoringRegionArt($"coloring.{key}.{shapes[i].Name}", shapes[i].Name, Ink.Hex(shapes[i].Color), shape, box, shapes[i].Extras));
        }
        // The source shapes can go only now, as each one is needed to cut all the regions before
        // it. The regions keep their own paths.
        foreach (var s in shapes) s.Shape.Dispose();
        return new ColoringPageArt(key, $"coloring.{key}.paper", $"coloring.{key}.ink", regions, details);
    }

    /// <summary>
    /// Passes ownership of the path on to Page, which disposes it, so a shape must not be shared
    /// between two regions. Without extras the array is empty, not null.
    /// </summary>
    private static (string, uint, SKPath, ColoringExtra[]) Region(string name, uint color, SKPath shape, params ColoringExtra[] extras) => (name, color, shape, extras);

    private static SKPath Triangle(float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0); p.LineTo(x1, y1); p.LineTo(x2, y2); p.Close();
        return p;
    }

    /// <summary>
    /// A wavy edge between top − 20 and top + 10, from x = 40 to 1160: Ground(660) varies between y
    /// = 640 and 670.
    /// </summary>
    private static SKPath Ground(float top) =>
        Shapes.Ground([new(40, top + 10), new(330, top - 20), new(640, top + 5), new(900, top - 15), new(1160, top)], Height - 40);

    /// <summary>
    /// The closing edge, from (690, 505) back to (700, 560), is the tail's root; the body is listed
    /// later and lies over it.
    /// </summary>
    private static SKPath Tail()
    {
        var p = new SKPath();
        p.MoveTo(700, 560);
        p.CubicTo(820, 560, 840, 400, 780, 330);
        p.CubicTo(760, 305, 730, 320, 745, 345);
        p.CubicTo(790, 410, 770, 500, 690, 505);
        p.Close();
        return p;
    }

    /// <summary>
    /// The bottom edge at y = 410 reaches 10 pixels below the top of the car's body at 400, so
    /// cutting leaves the two touching without a gap.
    /// </summary>
    private static SKPath Cabin()
    {
        var p = new SKPath();
        p.MoveTo(400, 410);
        p.LineTo(450, 270);
        p.QuadTo(460, 250, 490, 250);
        p.LineTo(700, 250);
        p.QuadTo(725, 250, 740, 270);
        p.LineTo(820, 410);
        p.Close();
        return p;
    }

    private static SKPath WindowFront()
    {
        var p = new SKPath();
        p.MoveTo(630, 300); p.LineTo(720, 300); p.LineTo(770, 400); p.LineTo(630, 400); p.Close();
        return p;
    }

    private static SKPath Flower(float x, float y)
    {
        var p = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, the first pointing straight up because of the − π/2.
            // With centres 30 out and radius 24, the flower reaches 54 pixels from its middle.
            var a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            p.AddCircle(x + MathF.Cos(a) * 30, y + MathF.Sin(a) * 30, 24);
        }
        p.AddCircle(x, y, 22);
        // Merges the overlapping circles into one outline; otherwise Lines would ink the arcs
        // inside the flower too. If Simplify gives null, a plain copy is used, so p can be
        // disposed in either case.
        var simple = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return simple;
    }

    /// <summary>
    /// A wavy blade with a base 50 wide around x and its tip 10 to the left: Weed(170, 660, 300)
    /// stands on x = 145 to 195 and ends at (160, 360).
    /// </summary>
    private static SKPath Weed(float x, float bottom, float height)
    {
        var p = new SKPath();
        p.MoveTo(x - 25, bottom);
        p.CubicTo(x - 80, bottom - height * 0.4f, x + 30, bottom - height * 0.6f, x - 10, bottom - height);
        p.CubicTo(x + 60, bottom - height * 0.65f, x - 20, bottom - height * 0.35f, x + 25, bottom);
        p.Close();
        return p;
    }
}
