/*
 * Registers two pictures, a coconut shell and a palm, each drawn on its own fixed grid that the
 * callback scales to the requested size. The shell is built up in DrawShell from ground shadow to
 * rim, while the palm is left to Scenery.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>The shell game's pieces: a hairy half coconut shell lying cut side down, and a tall palm tree.</summary>
internal static class CoconutPainter
{
    public const int Version = 1;

    public const string Shell = "coconut.shell", Palm = "tree.palm";

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture(Shell, 320, 280, "coconut:shell", Version, (c, w, h) => { c.Scale(w / 320f, h / 280f); DrawShell(c); }));
        catalog.Add(new PaintedPicture(Palm, 900, 1024, "tree:palm", Version, (c, w, h) => { c.Scale(w / 900f, h / 1024f); Scenery.Palm(c, 430, 1010, 760, 20); }));
    }

    private static void DrawShell(SKCanvas c)
    {
        // Shadow on the ground
        using (var shadow = Ink.Blurred(Ink.Alpha(Ink.Night, 0.28f), 8)) c.DrawOval(160, 252, 135, 18, shadow);

        // The dome, lit from the upper left
        using var dome = new SKPath();
        dome.MoveTo(22, 238);
        dome.CubicTo(18, 90, 90, 22, 160, 22);
        dome.CubicTo(230, 22, 302, 90, 298, 238);
        dome.Close();
        Ink.Glossy(c, dome, Ink.Hex(0x8B5A2B), 6, Ink.Hex(0x4E2F14));

        // Fibres
        var rng = new Random(11);
        using var fibre = Ink.Stroke(Ink.Alpha(Ink.Hex(0x5C3A1A), 0.55f), 3);
        fibre.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 60; i++)
        {
            var x = 40 + (float)rng.NextDouble() * 240;
            // The upper limit follows the dome: 40 at the middle and 148 at x = 40 or 280, so
            // fibres start lower towards the sides.
            var top = 40 + MathF.Abs(x - 160) * 0.9f;
            var y = top + (float)rng.NextDouble() * (220 - top);
            var dx = (x - 160) * 0.08f;
            c.DrawLine(x, y, x + dx + 4, y + 12, fibre);
        }
        using var light = Ink.Stroke(Ink.Alpha(Ink.Hex(0xC99A62), 0.6f), 2.5f);
        light.StrokeCap = SKStrokeCap.Round;
        // Continues the same seeded random sequence, so changing the count or the draws in the
        // loop above also moves these strands.
        for (var i = 0; i < 30; i++)
        {
            var x = 50 + (float)rng.NextDouble() * 160;
            var y = 60 + (float)rng.NextDouble() * 110;
            c.DrawLine(x, y, x - 5, y + 10, light);
        }
        Ink.Highlight(c, 112, 78, 46, 22, -30, 0.35f);

        // The cut rim: a band of white coconut flesh along the bottom
        using var rim = Shapes.RoundRect(16, 226, 288, 26, 13);
        // Painted last because it covers the dome's lower outline at y = 238 and the tails of
        // fibres, which can reach 232.
        Ink.FillVertical(c, rim, Ink.Hex(0xFFF8EC), Ink.Hex(0xE9DCC4));
        using (var edge = Ink.Stroke(Ink.Hex(0x4E2F14), 5)) c.DrawPath(rim, edge);
    }
}
