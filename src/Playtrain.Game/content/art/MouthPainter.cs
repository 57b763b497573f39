using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The monkey face's changing mouths: a wide-open hungry mouth with a tongue, laid over the face while a fruit comes
/// near, and a puzzled look (raised brow, small wavy mouth over the smile) for a wrong fruit.
/// </summary>
internal static class MouthPainter
{
    public const int Version = 2;
    public const string Mouth = "monkey.mouth", Puzzled = "monkey.puzzled";

    /// <summary>Side of the puzzled look: it matches the monkey face emoji, drawn over it at the same size and place.</summary>
    public const int PuzzledSize = EmojiSet.Size;

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture(Mouth, 256, 192, "monkey:mouth", Version, (c, w, h) => { c.Scale(w / 256f, h / 192f); Draw(c); }));
        catalog.Add(new PaintedPicture(Puzzled, PuzzledSize, PuzzledSize, "monkey:puzzled", Version, (c, w, h) =>
        {
            // The emoji's own 32-unit frame, fitted as an emoji is (94 % of the picture, centred)
            var unit = w * 0.94f / 32f;
            c.Translate(w * 0.03f, h * 0.03f);
            c.Scale(unit, unit);
            DrawPuzzled(c);
        }));
    }

    // In the face's coordinates: the muzzle is #E39D89, the open smile spans x 12…20, y 21…25.
    private static void DrawPuzzled(SKCanvas c)
    {
        using (var muzzle = Ink.Fill(Ink.Hex(0xE39D89))) c.DrawOval(16, 23, 4.9f, 2.7f, muzzle);
        using var line = Ink.Stroke(Ink.Hex(0x5A1020), 0.9f);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(13.4f, 23.4f);
            mouth.CubicTo(14.6f, 22.2f, 15.4f, 22.2f, 16f, 23f);
            mouth.CubicTo(16.6f, 23.8f, 17.4f, 23.8f, 18.6f, 22.6f);
            c.DrawPath(mouth, line);
        }
        using var brow = Ink.Stroke(Ink.Hex(0x7D4533), 0.9f);
        // Kind, not cross: both brows lift towards the middle, the right one arched higher
        c.DrawLine(11.9f, 12.7f, 14.1f, 12.1f, brow);
        using var arch = new SKPath();
        arch.MoveTo(17.9f, 11.4f);
        arch.QuadTo(19.1f, 10.1f, 20.4f, 11.2f);
        c.DrawPath(arch, brow);
    }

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
