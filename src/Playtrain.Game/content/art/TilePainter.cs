/*
 * Registers one island picture per land, differing in colours, optional striped rim and stone
 * seed. Add wraps those values in a callback that scales the canvas, and Island then paints from
 * back to front: earth, stones, rim, grass oval, flowers. Each layer hides the raw edges of the
 * one before, so the order matters.
 */
using Playtrain.Engine.Core;
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The sub-menu's game tiles: a floating island per land (360 × 300) with a flat top oval where the game's
/// picture stands, centred at (0.5, 0.36) of the tile.
/// </summary>
internal static class TilePainter
{
    public const int Version = 1;
    /// <summary>
    /// Island draws with fixed coordinates on this grid, so changing these numbers alone would
    /// leave the drawing off-centre or cut off instead of resizing it.
    /// </summary>
    public const int Width = 360, Height = 300;

    public static void AddTo(PictureCatalog catalog)
    {
        Add(catalog, "tile.bunny", Ink.Hex(0x7ED957), Ink.Hex(0xA0673A), rim: null, seed: 1);
        Add(catalog, "tile.hippo", Ink.Hex(0xF7D98B), Ink.Hex(0xC08A5A), rim: Ink.Hex(0x4FC3F7), seed: 2);
        Add(catalog, "tile.tiger", Ink.Hex(0x8BDB5E), Ink.Hex(0xB0714A), rim: Ink.Hex(0xF2453D), seed: 3);
    }

    private static void Add(PictureCatalog catalog, string name, SKColor top, SKColor earth, SKColor? rim, int seed) =>
        catalog.Add(new PaintedPicture(name, Width, Height, "tile:" + name, Version,
            (c, w, h) => { c.Scale(w / (float)Width, h / (float)Height); Island(c, top, earth, rim, seed); }));

    private static void Island(SKCanvas c, SKColor top, SKColor earth, SKColor? rim, int seed)
    {
        var line = Ink.Darker(earth, 0.45f);
        using var under = new SKPath();
        // The straight top edge at y = 112 runs from x = 24 to 336 and disappears under the grass
        // oval painted later, which spans about 21 to 339 at that height.
        under.MoveTo(24, 112);
        under.CubicTo(40, 190, 120, 210, 150, 262);
        under.QuadTo(180, 300, 210, 262);
        under.CubicTo(240, 210, 320, 190, 336, 112);
        under.Close();
        Ink.Shadow(c, under, 0, 6, 6, Ink.Alpha(Ink.Night, 0.2f));
        Ink.FillVertical(c, under, Ink.Darker(earth, 0.05f), Ink.Darker(earth, 0.3f));
        c.Save();
        c.ClipPath(under, antialias: true);
        // Stone places and sizes come from the seed in sequence, so adding, removing or reordering
        // Range calls rearranges the stones that follow.
        var rng = new RandomSource(seed);
        using (var stone = Ink.Fill(Ink.Alpha(Ink.Lighter(earth, 0.3f), 0.6f)))
            for (var i = 0; i < 9; i++)
                c.DrawOval(SKRect.Create(rng.Range(60f, 280f), rng.Range(140f, 230f), rng.Range(14f, 26f), rng.Range(8f, 14f)), stone);
        c.Restore();
        using (var edge = Ink.Stroke(line, 5)) c.DrawPath(under, edge);

        // The ring reaches y = 176 and the grass oval only 168, so once the grass is painted a
        // striped band shows along the front. A null rim skips it.
        if (rim is { } band)
        {
            using var ring = Shapes.Oval(180, 114, 166, 62);
            using var stripes = Ink.Fill(band);
            c.DrawPath(ring, stripes);
            c.Save();
            c.ClipPath(ring, antialias: true);
            using var white = Ink.Fill(SKColors.White);
            // White bars 22 wide every 44 leave equal stripes of the band colour; the clip trims
            // them to the oval.
            for (var x = -20f; x < 380; x += 44) c.DrawRect(x, 40, 22, 160, white);
            c.Restore();
            using var edge = Ink.Stroke(Ink.Darker(band, 0.45f), 4);
            c.DrawPath(ring, edge);
        }

        using var surface = Shapes.Oval(180, 104, 160, 64);
        Ink.FillVertical(c, surface, Ink.Lighter(top, 0.25f), Ink.Darker(top, 0.08f));
        using (var edge = Ink.Stroke(Ink.Darker(top, 0.45f), 5)) c.DrawPath(surface, edge);
        using (var glow = Ink.Stroke(Ink.Alpha(SKColors.White, 0.5f), 6))
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(34, 48, 326, 160), 195, 70);
            c.DrawPath(arc, glow);
        }
        var flowers = new[] { Ink.Hex(0xFF6FB4), Ink.Hex(0xFFD21F), SKColors.White, Ink.Hex(0xB38CFF) };
        // Spots and flowers are paired by index, so each new spot needs a colour as well.
        var spots = new[] { (50f, 110f), (310f, 112f), (84f, 140f), (276f, 142f) };
        for (var i = 0; i < spots.Length; i++) Scenery.Flower(c, spots[i].Item1, spots[i].Item2, 9, flowers[i]);
    }
}
