/*
 * Registers one picture whose callback scales the canvas to 256 × 192 units and paints the mouth
 * from back to front, with the outline last.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>A wide-open hungry mouth with a tongue, laid over a monkey's face while a fruit comes near.</summary>
internal static class MouthPainter
{
    public const int Version = 1;
    public const string Mouth = "monkey.mouth";

    public static void AddTo(PictureCatalog catalog) =>
        catalog.Add(new PaintedPicture(Mouth, 256, 192, "monkey:mouth", Version, (c, w, h) => { c.Scale(w / 256f, h / 192f); Draw(c); }));

    private static void Draw(SKCanvas c)
    {
        using var mouth = Shapes.Oval(128, 96, 110, 80);
        using (var fill = Ink.Fill(Ink.Hex(0x5A1020))) c.DrawPath(mouth, fill);
        c.Save();
        // The tongue reaches y = 206 and the teeth start at y = 12, while the mouth spans 16 to
        // 176; the clip trims both to its curve.
        c.ClipPath(mouth, antialias: true);
        using (var tongue = Ink.Fill(Ink.Hex(0xFF6F8E))) c.DrawOval(128, 160, 70, 46, tongue);
        using (var teeth = Ink.Fill(SKColors.White))
        {
            c.DrawRoundRect(88, 12, 34, 26, 6, 6, teeth);
            c.DrawRoundRect(134, 12, 34, 26, 6, 6, teeth);
        }
        c.Restore();
        // Drawn after the restore, as the clip would cut away the line's outer half.
        using var lip = Ink.Stroke(Ink.Hex(0x3A0A14), 8);
        c.DrawPath(mouth, lip);
    }
}
