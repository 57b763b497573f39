/*
 * Adds the text cards, a closed-eye lid and the two loading-bar layers to a picture catalogue, and
 * paints them with Skia. AddTo only registers them: each PaintedPicture gets a lambda that leads
 * to a drawing method once the picture is rendered. PictureBaker renders sources in parallel, so
 * the drawing methods share no mutable state and work only on the canvas and values passed in.
 * Cards derive their proportions from their own size, while the eye and bar use fixed design units
 * scaled to fit.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Panels the host writes text on, and the loading bar. Every panel is a rounded card with a coloured border, a
/// darker lip below and a soft shadow; the text area is the card's inside, 10 % in from each side.
/// The loading bar's fill covers exactly the frame's inner track (inset <see cref="BarInset"/> px on every side of
/// a bar of the same size), so drawing the fill at the frame's place, cropped to the progress, lines up.
/// </summary>
internal static class PanelPainter
{
    public const int Version = 1;
    public const int BarWidth = 1000, BarHeight = 120, BarInset = 22;

    /// <summary>A closed eye to lay over an open one: a white lid (tinted to the face's colour) with a dark lash line.</summary>
    public const string ClosedEye = "face.closedeye";

    /// <summary>
    /// Call once per catalogue: names must be unique, so a second call throws ArgumentException on
    /// the first card.
    /// </summary>
    public static void AddTo(PictureCatalog catalog)
    {
        Card(catalog, "panel.countdown", 1000, 250, Ink.Hex(0xFF9F1C), Ink.Hex(0xFFF8E7));
        Card(catalog, "panel.message", 960, 220, Ink.Hex(0x38B6FF), Ink.Hex(0xF3FBFF));
        Card(catalog, "panel.settings", 1400, 900, Ink.Hex(0x8E6CEF), Ink.Hex(0xFFF9F0));
        Card(catalog, "panel.grownups", 1600, 940, Ink.Hex(0x5B7CFA), Ink.Hex(0xF7F9FF));
        catalog.Add(new PaintedPicture(ClosedEye, 128, 96, "face:" + ClosedEye, Version, (c, w, h) => { c.Scale(w / 128f, h / 96f); DrawClosedEye(c); }));
        catalog.Add(new PaintedPicture("loadingbar.frame", BarWidth, BarHeight, "loadingbar:frame", Version, (c, w, h) => { Fit(c, w, h); Frame(c); }));
        catalog.Add(new PaintedPicture("loadingbar.fill", BarWidth, BarHeight, "loadingbar:fill", Version, (c, w, h) => { Fit(c, w, h); Fill(c); }));
    }

    /// <summary>
    /// Maps the 1000×120 design space onto the canvas; the casts keep the division from truncating
    /// to whole numbers.
    /// </summary>
    private static void Fit(SKCanvas c, int w, int h) => c.Scale(w / (float)BarWidth, h / (float)BarHeight);

    private static void Card(PictureCatalog catalog, string name, int width, int height, SKColor border, SKColor paper) =>
        catalog.Add(new PaintedPicture(name, width, height, "panel:" + name, Version, (c, w, h) => DrawCard(c, w, h, border, paper)));

    private static void DrawCard(SKCanvas c, float w, float h, SKColor border, SKColor paper)
    {
        // Unit for margins and line widths, from the shorter side and capped at 2: 250 high gives
        // 1.30, while 900 high would give 4.69 and so gets 2.
        var u = Math.Min(2f, Math.Min(w, h) / 192f);
        // The first term keeps low cards from over-rounding; at 250 high it is 125 − 18.2 = 106.8,
        // so the 90 cap wins.
        var radius = Math.Min(h * 0.5f - 14 * u, 90f);
        // The bottom margin is the widest because the lip reaches 9u below the card and the shadow
        // is offset further still.
        var card = new SKRect(12 * u, 8 * u, w - 12 * u, h - 22 * u);
        using var shape = new SKPath();
        shape.AddRoundRect(card, radius, radius);
        Ink.Shadow(c, shape, 0, 12 * u, 6 * u, Ink.Alpha(Ink.Night, 0.28f));
        using (var lip = Ink.Fill(Ink.Darker(border, 0.3f)))
        {
            c.Save();
            // The same shape moved down and painted before the face, so only its lower rim stays
            // visible.
            c.Translate(0, 9 * u);
            c.DrawPath(shape, lip);
            c.Restore();
        }
        using (var edge = Ink.Shaded(Ink.Linear(0, card.Top, 0, card.Bottom, Ink.Lighter(border, 0.2f), border))) c.DrawPath(shape, edge);
        var inner = card;
        // A negative Inflate shrinks the copied rect, leaving an 11u border; the radius drops by
        // the same 11u so the corners stay concentric.
        inner.Inflate(-11 * u, -11 * u);
        using var innerShape = new SKPath();
        innerShape.AddRoundRect(inner, radius - 11 * u, radius - 11 * u);
        Ink.FillVertical(c, innerShape, SKColors.White, paper);
        using (var gloss = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), 3 * u))
        {
            var top = card;
            // The 3u line runs 4u inside the edge, covering 2.5u to 5.5u, well within the border.
            top.Inflate(-4 * u, -4 * u);
            c.DrawRoundRect(top, radius - 4 * u, radius - 4 * u, gloss);
        }
    }

    private static void DrawClosedEye(SKCanvas c)
    {
        using (var lid = Ink.Fill(SKColors.White)) c.DrawOval(new SKRect(6, 6, 122, 90), lid);
        using var lash = Ink.Stroke(Ink.Hex(0x1C1C1C), 11);
        lash.StrokeCap = SKStrokeCap.Round;
        using var line = new SKPath();
        line.MoveTo(22, 44);
        // The curve only reaches halfway to its control point, so the lash is lowest at y = 61,
        // not 78.
        line.QuadTo(64, 78, 106, 44);
        c.DrawPath(line, lash);
    }

    /// <summary>
    /// Shared by Frame and Fill so both layers line up: 22,22 to 978,98, which is 956×76 with end
    /// radius 38.
    /// </summary>
    private static SKRect Track => new(BarInset, BarInset, BarWidth - BarInset, BarHeight - BarInset);

    private static void Frame(SKCanvas c)
    {
        var outer = new SKRect(6, 6, BarWidth - 6, BarHeight - 10);
        using var shape = new SKPath();
        shape.AddRoundRect(outer, outer.Height / 2, outer.Height / 2);
        Ink.Shadow(c, shape, 0, 5, 4, Ink.Alpha(Ink.Night, 0.3f));
        using (var white = Ink.Fill(SKColors.White)) c.DrawPath(shape, white);
        using (var edge = Ink.Stroke(Ink.Hex(0x8E6CEF), 5)) c.DrawPath(shape, edge);
        var t = Track;
        using var track = new SKPath();
        track.AddRoundRect(t, t.Height / 2, t.Height / 2);
        Ink.FillVertical(c, track, Ink.Hex(0xD9D2F5), Ink.Hex(0xECE8FB));
        using var inset = Ink.Stroke(Ink.Alpha(Ink.Night, 0.18f), 3);
        c.DrawPath(track, inset);
    }

    private static void Fill(SKCanvas c)
    {
        var t = Track;
        using var track = new SKPath();
        track.AddRoundRect(t, t.Height / 2, t.Height / 2);
        c.Save();
        // Trims the square-cornered gradient and the overhanging stripes to the track's round
        // ends.
        c.ClipPath(track, antialias: true);
        using (var fill = Ink.Shaded(Ink.Linear(0, t.Top, 0, t.Bottom, Ink.Hex(0x7BE37F), Ink.Hex(0x2FB84E)))) c.DrawRect(t, fill);
        using (var stripe = Ink.Fill(Ink.Alpha(SKColors.White, 0.28f)))
        {
            // Starts one track height to the left because each band leans right by that much: the
            // first runs from x = −54 at the bottom to 22 at the top. Bands are 20 wide with gaps
            // of 24.
            for (var x = t.Left - t.Height; x < t.Right; x += 44)
            {
                using var band = new SKPath();
                band.MoveTo(x, t.Bottom); band.LineTo(x + 20, t.Bottom); band.LineTo(x + 20 + t.Height, t.Top); band.LineTo(x + t.Height, t.Top); band.Close();
                c.DrawPath(band, stripe);
            }
        }
        using (var gloss = Ink.Fill(Ink.Alpha(SKColors.White, 0.45f)))
            c.DrawRoundRect(t.Left + 14, t.Top + 6, t.Width - 28, t.Height * 0.28f, 8, 8, gloss);
        c.Restore();
        // Drawn after Restore, since the clip would cut off the outer half of this stroke.
        using var edge = Ink.Stroke(Ink.Hex(0x1F8F3A), 3);
        c.DrawPath(track, edge);
    }
}
