/*
 * Registers three painted pictures in a catalog, each with a callback that draws it on a canvas.
 * The callbacks scale the canvas first, so CoverCard and UnderCard work in fixed 256-unit
 * coordinates whatever the output size. ScratchTemplates layers the results into a card and uses
 * the patch as a mask shape.
 */
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>The scratch cards' pictures: the shiny cover, the light panel under it and the round patch a rub uncovers.</summary>
public static class ScratchPainter
{
    public const int Version = 1;
    public const string Cover = "scratch.cover", Under = "scratch.under", Patch = "scratch.patch";

    public static readonly IReadOnlyList<string> Pictures = [Cover, Under, Patch];

    public static void AddTo(PictureCatalog catalog)
    {
        // The pictures are square, so the width alone gives the scale: at 512 pixels the factor is
        // 2.
        catalog.Add(new PaintedPicture(Cover, 256, 256, "scratch:" + Cover, Version, (c, w, _) => { c.Scale(w / 256f); CoverCard(c); }));
        catalog.Add(new PaintedPicture(Under, 256, 256, "scratch:" + Under, Version, (c, w, _) => { c.Scale(w / 256f); UnderCard(c); }));
        catalog.Add(new PaintedPicture(Patch, 64, 64, "scratch:" + Patch, Version, (c, w, _) =>
        {
            c.Scale(w / 64f);
            using var blob = Ink.Fill(SKColors.White);
            c.DrawCircle(32, 32, 30, blob);
        }));
    }

    private static void CoverCard(SKCanvas c)
    {
        using var card = Shapes.RoundRect(8, 8, 240, 240, 34);
        Ink.Shadow(c, card, 0, 5, 5, Ink.Alpha(Ink.Night, 0.35f));
        using (var gold = Ink.Shaded(Ink.Linear(8, 8, 248, 248, [Ink.Hex(0xFFE58A), Ink.Hex(0xFFC93C), Ink.Hex(0xF5A623), Ink.Hex(0xFFD86B)], [0f, 0.4f, 0.75f, 1f])))
            c.DrawPath(card, gold);
        // The sheen lines run past the card, so they are clipped to it. The clip is lifted before
        // the rim, whose 6-unit stroke lies half outside the outline and would lose that half.
        c.Save();
        c.ClipPath(card, antialias: true);
        // Each line leans 256 units to the right on its way up, so the row starts far left of the
        // card: the one from x = -200 reaches the top at 56.
        using (var sheen = Ink.Stroke(Ink.Alpha(SKColors.White, 0.35f), 16))
            for (var x = -200f; x < 300; x += 70) c.DrawLine(x, 256, x + 256, 0, sheen);
        c.Restore();
        using (var rim = Ink.Stroke(Ink.Hex(0xE08A12), 6)) c.DrawPath(card, rim);
        // A paw print in the middle and twinkles around it: something hides here
        using var paw = Ink.Fill(Ink.Alpha(Ink.Hex(0xB86A08), 0.55f));
        using (var pad = Shapes.Oval(128, 146, 38, 32)) c.DrawPath(pad, paw);
        foreach (var (x, y) in new[] { (86f, 104f), (112f, 82f), (144f, 82f), (170f, 104f) })
            using (var toe = Shapes.Oval(x, y, 14, 17)) c.DrawPath(toe, paw);
        using var star = Ink.Fill(Ink.Alpha(SKColors.White, 0.9f));
        foreach (var (x, y, r) in new[] { (44f, 46f, 14f), (212f, 58f, 11f), (50f, 208f, 10f), (206f, 204f, 15f) })
            using (var t = Shapes.Twinkle(x, y, r, 0.25f)) c.DrawPath(t, star);
    }

    private static void UnderCard(SKCanvas c)
    {
        // This is the same outline as in CoverCard; the two pictures are shown at one height on
        // the same spot, so a change to one shape belongs in both.
        using var card = Shapes.RoundRect(8, 8, 240, 240, 34);
        using (var light = Ink.Shaded(Ink.Radial(128, 110, 180, Ink.Hex(0xFFFFFF), Ink.Hex(0xE8F7FF), Ink.Hex(0xC9EBFF))))
            c.DrawPath(card, light);
        using var rim = Ink.Stroke(Ink.Hex(0x9CCFF0), 6);
        c.DrawPath(card, rim);
    }
}
