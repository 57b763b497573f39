using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Pictures of the tiger's drag-and-match games: the tray column the pictures wait in, the spaceship's round window
/// (frame and the glass the aliens peek through), the glass mask that keeps them inside it, and a soft glowing spot
/// the aliens' silhouettes stand on.
/// </summary>
internal static class MatchPainter
{
    public const int Version = 2;
    public const int TrayWidth = 260, TrayHeight = 1000;
    public const int WindowSize = 512;

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture("match.tray", TrayWidth, TrayHeight, "match:tray", Version, (c, w, h) => Tray(c, w, h)));
        catalog.Add(new PaintedPicture("match.shipwindow", WindowSize, WindowSize, "match:shipwindow", Version, (c, w, h) => WindowFrame(c, w)));
        catalog.Add(new PaintedPicture("match.shipglass", WindowSize, WindowSize, "match:shipglass", Version, (c, w, h) => Glass(c, w)));
        catalog.Add(new PaintedPicture("match.shipmask", WindowSize, WindowSize, "match:shipmask", Version, (c, w, h) => Mask(c, w)));
        catalog.Add(new PaintedPicture("match.spot", 512, 160, "match:spot", Version, (c, w, h) => Spot(c, w, h)));
        catalog.Add(new PaintedPicture("match.road", 1024, 128, "match:road", Version, (c, w, h) => Road(c, w, h)));
    }

    // A tall rounded card of warm wood with a light inside, so the pictures stand out against any backdrop.
    private static void Tray(SKCanvas c, float w, float h)
    {
        var card = new SKRect(14, 10, w - 14, h - 24);
        using var shape = new SKPath();
        shape.AddRoundRect(card, 90, 90);
        Ink.Shadow(c, shape, 0, 12, 8, Ink.Alpha(Ink.Night, 0.3f));
        var wood = Ink.Hex(0xE89B4C);
        using (var lip = Ink.Fill(Ink.Darker(wood, 0.3f)))
        {
            c.Save();
            c.Translate(0, 10);
            c.DrawPath(shape, lip);
            c.Restore();
        }
        using (var edge = Ink.Shaded(Ink.Linear(0, card.Left, card.Right, 0, Ink.Lighter(wood, 0.2f), wood, Ink.Lighter(wood, 0.15f)))) c.DrawPath(shape, edge);
        var inner = card;
        inner.Inflate(-18, -18);
        using var innerShape = new SKPath();
        innerShape.AddRoundRect(inner, 74, 74);
        Ink.FillVertical(c, innerShape, Ink.Hex(0xFFF8EC), Ink.Hex(0xFFEBD0));
        using var gloss = Ink.Stroke(Ink.Alpha(SKColors.White, 0.6f), 4);
        var top = card;
        top.Inflate(-6, -6);
        c.DrawRoundRect(top, 84, 84, gloss);
    }

    // The window's metal ring with rivets; the middle stays open so the glass and the aliens show through.
    private static void WindowFrame(SKCanvas c, float s)
    {
        var cx = s / 2f;
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(cx, cx, s * 0.48f);
        ring.AddCircle(cx, cx, s * 0.39f);
        Ink.Shadow(c, ring, 0, 6, 5, Ink.Alpha(Ink.Night, 0.35f));
        using (var metal = Ink.Shaded(Ink.Linear(0, 0, 0, s, Ink.Hex(0xE6ECF5), Ink.Hex(0x9AA8BD), Ink.Hex(0x6F7C93)))) c.DrawPath(ring, metal);
        using (var edge = Ink.Stroke(Ink.Hex(0x4A5568), 5)) { c.DrawCircle(cx, cx, s * 0.48f, edge); c.DrawCircle(cx, cx, s * 0.39f, edge); }
        using var rivet = Ink.Fill(Ink.Hex(0xFFFFFF, 210));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            c.DrawCircle(cx + MathF.Cos(a) * s * 0.435f, cx + MathF.Sin(a) * s * 0.435f, s * 0.014f, rivet);
        }
        // A glint on the glass, drawn on the frame so it lies in front of the aliens.
        using var glint = Ink.Stroke(Ink.Alpha(SKColors.White, 0.7f), s * 0.025f);
        glint.StrokeCap = SKStrokeCap.Round;
        using var arc = new SKPath();
        arc.AddArc(new SKRect(cx - s * 0.31f, cx - s * 0.31f, cx + s * 0.31f, cx + s * 0.31f), 200, 50);
        c.DrawPath(arc, glint);
    }

    // The inside of the cabin behind the aliens: a deep blue sky with a few stars.
    private static void Glass(SKCanvas c, float s)
    {
        var cx = s / 2f;
        using var inside = Ink.Shaded(Ink.Radial(cx, cx * 0.8f, s * 0.45f, Ink.Hex(0x7FD3FF), Ink.Hex(0x3A6FD8), Ink.Hex(0x243B8A)));
        c.DrawCircle(cx, cx, s * 0.40f, inside);
        using var star = Ink.Fill(Ink.Alpha(SKColors.White, 0.8f));
        (float X, float Y, float R)[] stars = [(0.32f, 0.30f, 0.012f), (0.66f, 0.26f, 0.009f), (0.72f, 0.6f, 0.011f), (0.28f, 0.68f, 0.008f), (0.5f, 0.2f, 0.007f)];
        foreach (var (x, y, r) in stars) c.DrawCircle(x * s, y * s, r * s, star);
    }

    private static void Mask(SKCanvas c, float s)
    {
        using var fill = Ink.Fill(SKColors.White);
        c.DrawCircle(s / 2f, s / 2f, s * 0.40f, fill);
    }

    // A strip of road with kerbs and a dashed middle line; stretched across the view.
    private static void Road(SKCanvas c, float w, float h)
    {
        using (var kerb = Ink.Fill(Ink.Hex(0xF4E3C1))) c.DrawRect(0, 0, w, h, kerb);
        using (var tar = Ink.Shaded(Ink.Linear(0, h * 0.12f, 0, h * 0.88f, Ink.Hex(0x8A8FA3), Ink.Hex(0x6B7086)))) c.DrawRect(0, h * 0.12f, w, h * 0.76f, tar);
        using var dash = Ink.Fill(Ink.Alpha(SKColors.White, 0.9f));
        for (var x = 16f; x < w; x += 96f) c.DrawRoundRect(new SKRect(x, h * 0.47f, x + 52f, h * 0.53f), 4, 4, dash);
    }

    // A soft oval glow on the ground, where a silhouette stands.
    private static void Spot(SKCanvas c, float w, float h)
    {
        using var glow = Ink.Shaded(Ink.Radial(w / 2f, h / 2f, w / 2f,
            [Ink.Alpha(SKColors.White, 0.85f), Ink.Alpha(SKColors.White, 0.5f), SKColors.Transparent], [0f, 0.55f, 1f]));
        c.Save();
        c.Scale(1f, h / w, w / 2f, h / 2f);
        c.DrawCircle(w / 2f, h / 2f, w / 2f, glow);
        c.Restore();
    }
}
