/*
 * Paints seven cartoon expressions as separate pictures and registers them in a picture catalogue.
 * AddTo stores one paint callback per expression; when a callback runs, it scales the canvas from
 * the 256-unit grid to the requested pixel size and calls Draw. Draw puts down the cheeks, then
 * picks eye and mouth helpers by the expression's name. The helpers share only the colour fields
 * and the canvas, and later strokes cover earlier ones, so the order of calls within each helper
 * decides what stays visible.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Friendly faces on a transparent 256 × 256 picture, to lay over a balloon body: big white eyes with dark pupils
/// (readable on every balloon colour), rosy cheeks and a mouth. Features span the middle 60 % of the picture.
/// </summary>
internal static class BalloonFacePainter
{
    public const int Version = 1;
    /// <summary>
    /// Both the registered size and the divisor in the scaling, while the helpers' coordinates are
    /// written as plain numbers for a 256 grid. Changing this alone would shrink or enlarge the
    /// face within its picture: at 512 it would fill only the top left quarter.
    /// </summary>
    public const int Size = 256;

    /// <summary>The expressions, in the order they are added.</summary>
    public static readonly string[] Expressions = ["smile", "happy", "wink", "surprised", "laugh", "silly", "love"];

    private static readonly SKColor Feature = Ink.Hex(0x3B2340);
    private static readonly SKColor Mouth = Ink.Hex(0x6B1F33);
    private static readonly SKColor Tongue = Ink.Hex(0xFF7391);

    public static void AddTo(PictureCatalog catalog)
    {
        // Each pass has its own loop variable, so a callback that runs later still draws its own
        // expression. The float casts matter: at w = 128 the scale is 0.5, where integer division
        // would give 0.
        foreach (var expression in Expressions)
            catalog.Add(new PaintedPicture("face." + expression, Size, Size, "face:" + expression, Version,
                (c, w, h) => { c.Scale(w / (float)Size, h / (float)Size); Draw(c, expression); }));
    }

    /// <summary>
    /// Expects the canvas to be scaled to the design grid already. The numbers passed are eye or
    /// brow centres, mirrored about x = 128 (96 and 160), and for OpenMouth the y of its lowest
    /// point.
    /// </summary>
    private static void Draw(SKCanvas c, string expression)
    {
        Cheeks(c);
        switch (expression)
        {
            case "smile": Eye(c, 96, 110); Eye(c, 160, 110); Smile(c); break;
            case "happy": Eye(c, 96, 110); Eye(c, 160, 110); OpenMouth(c, 186); break;
            case "wink": Eye(c, 96, 110); ClosedEye(c, 160, 112); Smile(c); break;
            case "surprised": Brow(c, 96, 76); Brow(c, 160, 76); Eye(c, 96, 112, 1.12f); Eye(c, 160, 112, 1.12f); OMouth(c); break;
            case "laugh": ClosedEye(c, 96, 112); ClosedEye(c, 160, 112); OpenMouth(c, 196); break;
            case "silly": Eye(c, 96, 110); Eye(c, 160, 110, 0.85f); TongueOut(c); break;
            case "love": HeartEye(c, 96, 110); HeartEye(c, 160, 110); OpenMouth(c, 182); break;
            // Reached when a name is put in Expressions without a case here. The exception comes
            // from the paint callback, not from building the array.
            default: throw new ArgumentOutOfRangeException(nameof(expression), expression, "No such face.");
        }
    }

    private static void Cheeks(SKCanvas c)
    {
        using var blush = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFF6F91), 0.55f), 4);
        c.DrawOval(new SKRect(54, 138, 90, 158), blush);
        c.DrawOval(new SKRect(166, 138, 202, 158), blush);
    }

    /// <summary>
    /// Draws white, rim, pupil and two glints in that order around the centre (x, y). All offsets
    /// grow with the scale except the rim width, which stays 4 so that larger and smaller eyes keep
    /// the same line weight.
    /// </summary>
    private static void Eye(SKCanvas c, float x, float y, float scale = 1f)
    {
        var rx = 19 * scale;
        var ry = 23 * scale;
        using (var white = Ink.Fill(SKColors.White)) c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), white);
        using (var rim = Ink.Stroke(Feature, 4)) c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), rim);
        // Reaches 11 up but 17 down, so the pupil sits 3 units below the eye's centre.
        using (var pupil = Ink.Fill(Feature)) c.DrawOval(new SKRect(x - 11 * scale, y - 11 * scale, x + 11 * scale, y + 17 * scale), pupil);
        using var shine = Ink.Fill(SKColors.White);
        c.DrawCircle(x - 4 * scale, y - 2 * scale, 5 * scale, shine);
        c.DrawCircle(x + 5 * scale, y + 9 * scale, 2.2f * scale, shine);
    }

    /// <summary>
    /// An upward arch. A quadratic curve passes halfway between its ends and its control point, so
    /// with y = 112 the ends lie at 118 and the top at 105, not at the control point's 92.
    /// </summary>
    private static void ClosedEye(SKCanvas c, float x, float y)
    {
        using var path = new SKPath();
        path.MoveTo(x - 18, y + 6);
        path.QuadTo(x, y - 20, x + 18, y + 6);
        Halo(c, path, 9);
        using var line = Ink.Stroke(Feature, 9);
        c.DrawPath(path, line);
    }

    /// <summary>
    /// A flatter, thinner arch than a closed eye. For the surprised face (y = 76) the ends lie at
    /// 80 and the stroke reaches down to 83.5, just clear of the enlarged eye, whose top is near
    /// 86.
    /// </summary>
    private static void Brow(SKCanvas c, float x, float y)
    {
        using var path = new SKPath();
        path.MoveTo(x - 14, y + 4);
        path.QuadTo(x, y - 8, x + 14, y + 4);
        Halo(c, path, 7);
        using var line = Ink.Stroke(Feature, 7);
        c.DrawPath(path, line);
    }

    private static void HeartEye(SKCanvas c, float x, float y)
    {
        using var heart = Shapes.Heart(x, y, 21);
        // The gradient's centre is shifted up and left of the heart, so the light pink falls on
        // the same side as the highlight.
        using (var fill = Ink.Shaded(Ink.Radial(x - 6, y - 8, 30, Ink.Hex(0xFF8FA8), Ink.Hex(0xF2304F)))) c.DrawPath(heart, fill);
        using (var rim = Ink.Stroke(Ink.Hex(0x8A1530), 3.5f)) c.DrawPath(heart, rim);
        Ink.Highlight(c, x - 8, y - 7, 5, 7, -30, 0.9f);
    }

    private static void Smile(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(98, 150);
        // The control point at 184 pulls the middle of the curve down to 167, half of the way.
        path.QuadTo(128, 184, 158, 150);
        Halo(c, path, 9);
        using var line = Ink.Stroke(Feature, 9);
        c.DrawPath(path, line);
    }

    /// <summary>An open D-shaped laughing mouth whose lowest point is at <paramref name="bottom"/>.</summary>
    private static void OpenMouth(SKCanvas c, float bottom)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(96, 146);
        mouth.QuadTo(128, 154, 160, 146);
        // Both lower curves arrive at (128, bottom) with a control point at the same height, which
        // makes the tangent level there and joins the halves without a corner. The lip above sags
        // only to y = 150.
        mouth.CubicTo(158, bottom - 8, 140, bottom, 128, bottom);
        mouth.CubicTo(116, bottom, 98, bottom - 8, 96, 146);
        mouth.Close();
        Halo(c, mouth, 6);
        using (var fill = Ink.Fill(Mouth)) c.DrawPath(mouth, fill);
        c.Save();
        // The tongue's oval runs 12 units past the mouth's bottom, and the clip cuts it to the
        // mouth's shape. The clip must be lifted before the rim is drawn, or the outer half of
        // that stroke would be lost.
        c.ClipPath(mouth, antialias: true);
        using (var tongue = Ink.Fill(Tongue)) c.DrawOval(new SKRect(106, bottom - 18, 150, bottom + 12), tongue);
        c.Restore();
        using var rim = Ink.Stroke(Feature, 5);
        c.DrawPath(mouth, rim);
    }

    private static void OMouth(SKCanvas c)
    {
        using var mouth = Shapes.Oval(128, 166, 14, 17);
        Halo(c, mouth, 6);
        using (var fill = Ink.Fill(Mouth)) c.DrawPath(mouth, fill);
        using var rim = Ink.Stroke(Feature, 5);
        c.DrawPath(mouth, rim);
    }

    private static void TongueOut(SKCanvas c)
    {
        using var tongue = new SKPath();
        tongue.MoveTo(114, 156);
        tongue.LineTo(144, 156);
        tongue.CubicTo(146, 182, 140, 192, 129, 192);
        tongue.CubicTo(118, 192, 112, 182, 114, 156);
        tongue.Close();
        using (var fill = Ink.Fill(Tongue)) c.DrawPath(tongue, fill);
        using (var rim = Ink.Stroke(Ink.Hex(0xB8314F), 4)) c.DrawPath(tongue, rim);
        using (var groove = Ink.Stroke(Ink.Hex(0xD94A68), 3)) c.DrawLine(129, 162, 129, 178, groove);
        // Comes last so that the lip line crosses over the tongue instead of being covered by it.
        Smile(c);
    }

    /// <summary>A soft light edge under a feature so it stays readable on the darkest balloons.</summary>
    private static void Halo(SKCanvas c, SKPath path, float width)
    {
        // Has to be drawn before its feature. The extra 6 leaves 3 units of light showing on
        // either side of a stroke of the given width.
        using var halo = Ink.Stroke(Ink.Alpha(SKColors.White, 0.45f), width + 6);
        c.DrawPath(path, halo);
    }
}
