using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The colour game's pictures: one disc per colour ("disc.red" …), a pale window inside a thick glossy ring of the
/// colour, so a thing of the same colour stands out on it; and the soft dotted wash ("panel.colorwash") that is tinted
/// with the colour of the last popped disc.
/// </summary>
internal static class ColorDiscPainter
{
    public const int Version = 1;
    public const int DiscSize = 256;
    public const int WashWidth = 960, WashHeight = 540;

    /// <summary>The disc colours by spoken colour word.</summary>
    public static readonly (string Word, uint Rgb)[] Colors =
    [
        ("red", 0xE53935), ("orange", 0xFB8C00), ("yellow", 0xFDD835), ("green", 0x43A047), ("blue", 0x1E88E5),
        ("purple", 0x8E24AA), ("pink", 0xF06292), ("brown", 0x8D5A3B), ("white", 0xF4F6FA),
    ];

    public static void AddTo(PictureCatalog catalog)
    {
        foreach (var (word, rgb) in Colors)
            catalog.Add(new PaintedPicture("disc." + word, DiscSize, DiscSize, "disc:" + word, Version,
                (c, w, h) => { c.Scale(w / 256f, h / 256f); Disc(c, Ink.Hex(rgb), word == "white"); }));
        catalog.Add(new PaintedPicture("panel.colorwash", WashWidth, WashHeight, "colorwash", Version,
            (c, w, h) => { c.Scale(w / (float)WashWidth, h / (float)WashHeight); Wash(c); }));
    }

    private static void Disc(SKCanvas c, SKColor color, bool pale)
    {
        const float cx = 128, cy = 128, r = 120;
        using (var ring = Shapes.Circle(cx, cy, r)) Ink.Glossy(c, ring, color, 5, pale ? Ink.Hex(0xA9B4C8) : null);
        var window = pale ? Ink.Hex(0xDDEBFA) : Ink.Lighter(color, 0.82f);
        using (var inner = Ink.Shaded(Ink.Radial(cx - 20, cy - 24, 100, new[] { SKColors.White, window }, new[] { 0.1f, 1f })))
            c.DrawCircle(cx, cy, 92, inner);
        using (var edge = Ink.Stroke(pale ? Ink.Hex(0xC4CEDD) : Ink.Darker(color, 0.15f), 4)) c.DrawCircle(cx, cy, 92, edge);
        Ink.Highlight(c, 78, 62, 34, 16, -38, 0.8f);
    }

    // A white veil with brighter round spots, tinted by the game: a coloured glow over the scene, not a wall of paint.
    private static void Wash(SKCanvas c)
    {
        using (var veil = Ink.Shaded(Ink.Radial(WashWidth / 2f, WashHeight / 2f, WashWidth * 0.62f,
                   new[] { Ink.Alpha(SKColors.White, 0.35f), Ink.Alpha(SKColors.White, 0.62f) }, new[] { 0f, 1f })))
            c.DrawRect(0, 0, WashWidth, WashHeight, veil);
        var rng = new Random(29);
        for (var i = 0; i < 34; i++)
        {
            float x = rng.Next(0, WashWidth), y = rng.Next(0, WashHeight), r = rng.Next(14, 46);
            using var dot = Ink.Fill(Ink.Alpha(SKColors.White, 0.35f + (float)rng.NextDouble() * 0.3f));
            c.DrawCircle(x, y, r, dot);
        }
    }
}
