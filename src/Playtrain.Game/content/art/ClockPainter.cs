/*
 * Registers the parts of a clock character as separate pictures and paints them back to front.
 * AddTo pairs each name with a size and a callback, and Picture turns them into a catalogue entry.
 * The canvas is not rescaled here: Body, Eye, Mouth and Nose use fixed coordinates that fit the
 * sizes in AddTo, so both must change together, while Hand and Tray work from the width and height
 * they receive. The palette fields are shared, so changing one recolours several parts.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The clock character of the sticker puzzle, in parts the scene puts together: the body (a round alarm clock with
/// bells, feet and a dial with twelve marks), an eye whose pupil looks up (the scene turns it towards the finger),
/// four mouths (open, smile, sad, teeth), a round nose, the two hands, and the sticker tray.
/// </summary>
internal static class ClockPainter
{
    public const int Version = 1;

    private static readonly SKColor Shell = Ink.Hex(0xFF7043);
    private static readonly SKColor Dial = Ink.Hex(0xFFF8E7);
    private static readonly SKColor Line = Ink.Hex(0x4E342E);
    private static readonly SKColor Brass = Ink.Hex(0xFFC23D);

    /// <summary>The mouth picture names, in the order the mouth component indexes them: open, smile, sad, teeth.</summary>
    public static readonly string[] Mouths = ["clock.mouth.open", "clock.mouth.smile", "clock.mouth.sad", "clock.mouth.teeth"];

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(Picture("clock.body", 512, 560, Body));
        catalog.Add(Picture("clock.eye", 128, 128, Eye));
        // The index, the name in Mouths and the kind given to Mouth must stay in step, because
        // callers pick a mouth by its position in that array.
        catalog.Add(Picture(Mouths[0], 160, 100, (c, w, h) => Mouth(c, "open")));
        catalog.Add(Picture(Mouths[1], 160, 100, (c, w, h) => Mouth(c, "smile")));
        catalog.Add(Picture(Mouths[2], 160, 100, (c, w, h) => Mouth(c, "sad")));
        catalog.Add(Picture(Mouths[3], 160, 100, (c, w, h) => Mouth(c, "teeth")));
        catalog.Add(Picture("clock.nose", 96, 96, Nose));
        catalog.Add(Picture("clock.hand.hour", 48, 200, (c, w, h) => Hand(c, w, h, 22)));
        catalog.Add(Picture("clock.hand.minute", 40, 260, (c, w, h) => Hand(c, w, h, 16)));
        catalog.Add(Picture("clock.tray", 240, 760, Tray));
    }

    /// <summary>
    /// The key is the name with colons for dots, so "clock.hand.hour" becomes "clock:hand:hour".
    /// </summary>
    private static PaintedPicture Picture(string name, int w, int h, Action<SKCanvas, int, int> draw) =>
        new(name, w, h, name.Replace('.', ':'), Version, draw);

    private static void Body(SKCanvas c, int w, int h)
    {
        // Bells and their hammer bar
        using (var stroke = Ink.Stroke(Line, 12)) c.DrawLine(150, 96, 362, 96, stroke);
        // Bells and feet are painted before the shell, which then covers their inner ends and
        // makes them look attached behind it.
        foreach (var x in new[] { 120f, 392f })
        {
            using var bell = Shapes.Oval(x, 92, 78, 62);
            Ink.Glossy(c, bell, Brass, 8, Line);
        }
        // Feet
        foreach (var (x, a) in new[] { (150f, 30f), (362f, -30f) })
        {
            c.Save();
            // Turns the foot about (x, 500) so that it splays outwards: the left foot's lower end
            // moves from (150, 550) to about (125, 543). Without the restore below, the second
            // foot would inherit this rotation.
            c.RotateDegrees(a, x, 500);
            using var foot = Shapes.RoundRect(x - 20, 470, 40, 80, 18);
            Ink.Glossy(c, foot, Brass, 8, Line);
            c.Restore();
        }
        // The round shell and its dial
        using (var shell = Shapes.Circle(256, 300, 226))
        {
            Ink.Shadow(c, shell, 0, 10, 12, Ink.Alpha(Line, 0.35f));
            Ink.Glossy(c, shell, Shell, 10, Line);
        }
        using (var dial = Ink.Shaded(Ink.Radial(220, 260, 220, new[] { SKColors.White, Dial }, new[] { 0.2f, 1f })))
            c.DrawCircle(256, 300, 186, dial);
        using (var rim = Ink.Stroke(Ink.Darker(Shell, 0.2f), 6)) c.DrawCircle(256, 300, 186, rim);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, clockwise from the top: i = 0 gives (256, 138) and i = 3 gives
            // (418, 300). Every third mark is larger and in the shell colour.
            var a = i * MathF.PI / 6;
            float x = 256 + 162 * MathF.Sin(a), y = 300 - 162 * MathF.Cos(a);
            using var mark = Ink.Fill(i % 3 == 0 ? Shell : Ink.Alpha(Line, 0.55f));
            c.DrawCircle(x, y, i % 3 == 0 ? 12 : 7, mark);
        }
        // Rosy cheeks
        foreach (var x in new[] { 150f, 362f })
        {
            using var cheek = Ink.Blurred(Ink.Hex(0xFF8A80, 150), 10);
            c.DrawOval(x, 360, 30, 18, cheek);
        }
        Ink.Highlight(c, 150, 160, 60, 26, -40, 0.7f);
    }

    private static void Eye(SKCanvas c, int w, int h)
    {
        using (var white = Shapes.Circle(64, 64, 58)) Ink.Glossy(c, white, SKColors.White, 6, Line);
        // The pupil sits 28 units from the eye's centre with radius 24, so it reaches 52 and stays
        // inside the white of radius 58 however the picture is turned about its centre.
        using (var pupil = Ink.Fill(Line)) c.DrawCircle(64, 36, 24, pupil);
        using (var glint = Ink.Fill(SKColors.White)) c.DrawCircle(72, 28, 8, glint);
    }

    private static void Mouth(SKCanvas c, string kind)
    {
        using var line = Ink.Stroke(Line, 9);
        using var inside = Ink.Fill(Ink.Hex(0xB23A48));
        using var tongue = Ink.Fill(Ink.Hex(0xFF8A9A));
        switch (kind)
        {
            case "open":
                c.DrawOval(80, 50, 30, 26, inside);
                c.DrawOval(80, 62, 18, 10, tongue);
                c.DrawOval(80, 50, 30, 26, line);
                break;
            case "smile":
            {
                using var path = new SKPath();
                path.MoveTo(22, 30);
                // The curve reaches only halfway to its control point, so the lowest point is y =
                // 80, and the tongue, ending at 78, just fits. Close adds the straight upper lip.
                path.QuadTo(80, 130, 138, 30);
                path.Close();
                c.DrawPath(path, inside);
                c.DrawOval(80, 66, 26, 12, tongue);
                c.DrawPath(path, line);
                break;
            }
            case "sad":
            {
                using var path = new SKPath();
                path.MoveTo(30, 78);
                // Bends upwards to y = 43 at the middle. The path stays open and is only stroked,
                // so this mouth has no inside.
                path.QuadTo(80, 8, 130, 78);
                c.DrawPath(path, line);
                break;
            }
            // Draws "teeth", and also any kind not listed above.
            default:
            {
                using var path = Shapes.RoundRect(24, 22, 112, 58, 28);
                c.DrawPath(path, inside);
                using var teeth = Ink.Fill(SKColors.White);
                c.DrawRect(32, 24, 96, 20, teeth);
                c.DrawRect(32, 60, 96, 16, teeth);
                using var gaps = Ink.Stroke(Ink.Alpha(Line, 0.5f), 3);
                // Five lines, at x = 48 to 112, split each 96-unit row into six teeth 16 wide. The
                // outline follows, so it lies over the teeth.
                for (var x = 48; x < 128; x += 16) { c.DrawLine(x, 24, x, 44, gaps); c.DrawLine(x, 60, x, 76, gaps); }
                c.DrawPath(path, line);
                break;
            }
        }
    }

    private static void Nose(SKCanvas c, int w, int h)
    {
        using var nose = Shapes.Circle(48, 48, 40);
        Ink.Glossy(c, nose, Ink.Hex(0xFF5A6E), 6, Line);
    }

    // A hand pointing up from its pivot at the bottom, which the scene puts at the dial's centre.
    private static void Hand(SKCanvas c, int w, int h, float width)
    {
        var cx = w / 2f;
        using var hand = Shapes.RoundRect(cx - width / 2, 6, width, h - 30, width / 2);
        Ink.Glossy(c, hand, Ink.Hex(0x37474F), 3, Line);
        using var hub = Ink.Fill(Line);
        // The hub's centre is half the width above the bottom edge, which is the point to turn the
        // hand about: (24, 176) for the hour hand and (20, 240) for the minute hand.
        c.DrawCircle(cx, h - w / 2f, w / 2f - 2, hub);
    }

    private static void Tray(SKCanvas c, int w, int h)
    {
        // The inset of 10 leaves room for the outer half of the 8-unit rim and for part of the
        // shadow.
        using var tray = Shapes.RoundRect(10, 10, w - 20, h - 20, 60);
        Ink.Shadow(c, tray, 0, 6, 10, Ink.Alpha(Line, 0.3f));
        using (var fill = Ink.Shaded(Ink.Linear(0, 0, 0, h, Ink.Hex(0xFFF3D6, 235), Ink.Hex(0xFFE0A3, 235)))) c.DrawPath(tray, fill);
        using var rim = Ink.Stroke(Ink.Hex(0xE0A040), 8);
        c.DrawPath(tray, rim);
    }
}
