using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// A hole in the grass the monsters pop out of: the dark opening with an earthy rim (drawn behind the monster), the
/// front lip of grass and soil (drawn in front of it), and the mask that shows a monster only above the lip.
/// All three share one 320 × 400 frame whose opening's centre is at (160, 320).
/// </summary>
internal static class HolePainter
{
    public const int Version = 1;
    public const int Width = 320, Height = 400;

    public const string Back = "hole.back", Front = "hole.front", Mask = "hole.mask";

    private const float Cx = 160, Cy = 320, Rx = 130, Ry = 44;

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture(Back, Width, Height, "hole:back", Version, (c, w, h) => Scaled(c, w, h, DrawBack)));
        catalog.Add(new PaintedPicture(Front, Width, Height, "hole:front", Version, (c, w, h) => Scaled(c, w, h, DrawFront)));
        catalog.Add(new PaintedPicture(Mask, Width, Height, "hole:mask", Version, (c, w, h) => Scaled(c, w, h, DrawMask)));
    }

    private static void Scaled(SKCanvas c, int w, int h, Action<SKCanvas> draw)
    {
        c.Scale(w / (float)Width, h / (float)Height);
        draw(c);
    }

    private static void DrawBack(SKCanvas c)
    {
        using (var mound = Ink.Shaded(Ink.Radial(Cx, Cy, Rx + 26, Ink.Hex(0xB07A4A), Ink.Hex(0x8A5A32))))
            c.DrawOval(Cx, Cy, Rx + 24, Ry + 18, mound);
        using (var hole = Ink.Shaded(Ink.Radial(Cx, Cy + 10, Rx, Ink.Hex(0x1E130C), Ink.Hex(0x3B2615))))
            c.DrawOval(Cx, Cy, Rx, Ry, hole);
    }

    private static void DrawFront(SKCanvas c)
    {
        // The lower half of the rim, in front of the monster: soil, then a fringe of grass.
        using var lip = new SKPath();
        lip.AddArc(new SKRect(Cx - Rx - 24, Cy - Ry - 18, Cx + Rx + 24, Cy + Ry + 18), 0, 180);
        lip.ArcTo(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), 180, -180, false);
        lip.Close();
        Ink.FillVertical(c, lip, Ink.Hex(0xA56E40), Ink.Hex(0x7A4C28));
        using var grass = Ink.Fill(Ink.Hex(0x58B947));
        for (var i = 0; i < 14; i++)
        {
            var a = MathF.PI * (0.08f + i * 0.84f / 13f);
            var x = Cx + MathF.Cos(a) * (Rx + 22);
            var y = Cy + MathF.Sin(a) * (Ry + 16);
            using var blade = new SKPath();
            blade.MoveTo(x - 9, y + 8);
            blade.LineTo(x + (i % 2 == 0 ? -4 : 5), y - 16);
            blade.LineTo(x + 9, y + 8);
            blade.Close();
            c.DrawPath(blade, grass);
        }
    }

    private static void DrawMask(SKCanvas c)
    {
        // Everything above the opening's middle, and the opening's back half, so a rising monster shows from its rim.
        using var shape = new SKPath();
        shape.MoveTo(Cx - Rx, 0);
        shape.LineTo(Cx + Rx, 0);
        shape.LineTo(Cx + Rx, Cy);
        shape.ArcTo(new SKRect(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry), 0, 180, false);
        shape.Close();
        using var fill = Ink.Fill(SKColors.White);
        c.DrawPath(shape, fill);
    }
}
