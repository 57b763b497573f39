/*
 * Registers the round button pictures in a PictureCatalog and holds the code that paints them.
 * AddTo pairs each name with a drawing delegate, which first scales the canvas from the 256-unit
 * grid to the requested size. Ordinary buttons go through Draw, which layers Base, the icon's
 * shadow, the white icon and Gloss; flags use the same Base and Gloss around a clipped flag, and
 * the mark is painted on its own. The layers rely on painter's order, so moving a call changes
 * what covers what.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Round buttons on a 256 × 256 grid: a candy-like disc with a darker lip below, a white ring, a gloss and a white
/// icon with a soft coloured shadow. Switch buttons have an "off" look: grey disc and a red slash.
/// The disc is centred at (128, 120) with radius 110; the lip and shadow reach the bottom edge.
/// </summary>
internal static class ButtonPainter
{
    public const int Version = 1;
    /// <summary>
    /// Side of the design grid and the size given to the catalogue. Drawing at another size only
    /// changes the scale: a width of 128 gives a factor of 0.5.
    /// </summary>
    public const int Size = 256;
    private const float Cx = 128, Cy = 120, R = 110;

    /// <summary>
    /// Grey face of the switched-off look, also used for the open lock of "button.gate.off", which
    /// gets no slash.
    /// </summary>
    private static readonly SKColor Off = Ink.Hex(0xA3AABD);

    /// <summary>
    /// Adds every button picture to the catalogue. Only delegates are stored in the loops and
    /// helpers here; each name also forms the picture's "button:" key.
    /// </summary>
    public static void AddTo(PictureCatalog catalog, string assetRoot)
    {
        Add(catalog, "button.exit", Ink.Hex(0xFF6B5B), ButtonIcons.Exit);
        Add(catalog, "button.home", Ink.Hex(0xFF9F1C), ButtonIcons.Home);
        Add(catalog, "button.settings", Ink.Hex(0x8E6CEF), ButtonIcons.Gear);
        Add(catalog, "button.next", Ink.Hex(0x36C66B), ButtonIcons.Next);
        Add(catalog, "button.replay", Ink.Hex(0xFFB21F), ButtonIcons.Replay);
        Add(catalog, "button.close", Ink.Hex(0xF0506E), ButtonIcons.Close);
        Add(catalog, "button.play", Ink.Hex(0x36C66B), ButtonIcons.Play);
        Add(catalog, "button.rate", Ink.Hex(0xFFB21F), ButtonIcons.Star);
        Add(catalog, "button.share", Ink.Hex(0x2EC4B6), ButtonIcons.Share);
        Add(catalog, "button.moreapps", Ink.Hex(0x7B6CF6), ButtonIcons.Grid);
        // The typeface is requested inside the delegate, so only when the picture is painted, and
        // once for each of the two icon passes.
        Add(catalog, "button.version.letters", Ink.Hex(0xFF8C42), (c, p) => ButtonIcons.Word(c, p, "abc", Fonts.Fredoka(FredokaWeight.Bold, assetRoot)));
        Add(catalog, "button.version.numbers", Ink.Hex(0x4D96FF), (c, p) => ButtonIcons.Word(c, p, "123", Fonts.Fredoka(FredokaWeight.Bold, assetRoot)));

        Switch(catalog, "button.music", Ink.Hex(0xFF6FB4), ButtonIcons.Notes);
        Switch(catalog, "button.sound", Ink.Hex(0x38B6FF), ButtonIcons.Speaker);
        Switch(catalog, "button.ads", Ink.Hex(0xF28C28), (c, p) => ButtonIcons.Word(c, p, "AD", Fonts.Fredoka(FredokaWeight.Bold, assetRoot)));
        Add(catalog, "button.gate.on", Ink.Hex(0x3FBFA0), (c, p) => ButtonIcons.Lock(c, p, open: false));
        Add(catalog, "button.gate.off", Off, (c, p) => ButtonIcons.Lock(c, p, open: true));
        Add(catalog, "button.grownups", Ink.Hex(0x5B7CFA), ButtonIcons.Heart);
        Add(catalog, "button.playtime", Ink.Hex(0x3FA9F5), ButtonIcons.Clock);
        Add(catalog, "button.played", Ink.Hex(0x36C66B), ButtonIcons.Bars);
        Switch(catalog, "button.calm", Ink.Hex(0x6C63D9), ButtonIcons.Moon);
        Add(catalog, "button.credits", Ink.Hex(0xFF7BAC), ButtonIcons.Star);
        Add(catalog, "button.delete", Ink.Hex(0xF0506E), ButtonIcons.Bin);

        foreach (var (key, draw) in FlagPainter.Flags)
            catalog.Add(new PaintedPicture("button.flag." + key, Size, Size, "button:flag." + key, Version,
                (c, w, h) => { c.Scale(w / (float)Size, h / (float)Size); DrawFlag(c, draw); }));

        float[] sizes = [0.4f, 0.54f, 0.68f, 0.82f];
        for (var i = 0; i < sizes.Length; i++)
        {
            // A copy for each turn of the loop. The delegates would all share i, which is 4 once
            // the loop ends and so outside the array.
            var s = sizes[i];
            Add(catalog, "button.size." + i, Ink.Hex(0x7FD3FF), (c, _) => BalloonIcon(c, s));
        }

        catalog.Add(new PaintedPicture("button.mark", Size, Size, "button:mark", Version,
            (c, w, h) => { c.Scale(w / (float)Size, h / (float)Size); DrawMark(c); }));
    }

    private static void Add(PictureCatalog catalog, string name, SKColor color, Action<SKCanvas, SKPaint> icon) =>
        catalog.Add(new PaintedPicture(name, Size, Size, "button:" + name, Version,
            (c, w, h) => { c.Scale(w / (float)Size, h / (float)Size); Draw(c, color, icon); }));

    private static void Switch(PictureCatalog catalog, string name, SKColor color, Action<SKCanvas, SKPaint> icon)
    {
        Add(catalog, name + ".on", color, icon);
        // The slash is drawn within the icon delegate, so it runs in both passes and casts a
        // shadow along with the icon.
        Add(catalog, name + ".off", Off, (c, p) => { icon(c, p); ButtonIcons.Slash(c, p); });
    }

    /// <summary>The disc, lip, ring and gloss in <paramref name="color"/>, then the icon in white.</summary>
    public static void Draw(SKCanvas c, SKColor color, Action<SKCanvas, SKPaint> icon)
    {
        // Base draws the ring and edge after this fill, so the gradient may run right up to the
        // rim of the disc.
        Base(c, color, disc => Ink.FillVertical(c, disc, Ink.Lighter(color, 0.22f), Ink.Darker(color, 0.08f)));

        // Icon: a soft darker copy underneath keeps white legible on light colours.
        using var shadowPaint = Ink.Blurred(Ink.Alpha(Ink.Darker(color, 0.55f), 0.55f), 3);
        // The shadow pass sits 5 units lower than the icon. The scale of 1.2 turns the icons'
        // range of about ±50 into ±60, well inside the radius of 110. Save and Restore also undo
        // any transform the icon leaves behind, as BalloonIcon does.
        c.Save();
        c.Translate(Cx, Cy + 5);
        c.Scale(1.2f);
        icon(c, shadowPaint);
        c.Restore();
        using var white = Ink.Fill(SKColors.White);
        c.Save();
        c.Translate(Cx, Cy);
        c.Scale(1.2f);
        icon(c, white);
        c.Restore();
        Gloss(c);
    }

    /// <summary>Shadow, lip and disc; <paramref name="fillDisc"/> paints the disc face (clipped to nothing else).</summary>
    private static void Base(SKCanvas c, SKColor color, Action<SKPath> fillDisc)
    {
        using (var shadow = Ink.Blurred(Ink.Alpha(Ink.Night, 0.28f), 6)) c.DrawOval(new SKRect(Cx - 96, 222, Cx + 96, 250), shadow);
        // The same circle 12 units lower; the disc then covers all but a crescent at the bottom,
        // down to y = 242.
        using (var lip = Ink.Fill(Ink.Darker(color, 0.35f))) c.DrawCircle(Cx, Cy + 12, R, lip);
        using var disc = Shapes.Circle(Cx, Cy, R);
        // The disc path belongs to this method and is disposed on return, so the callback must not
        // keep it.
        fillDisc(disc);
        using var ring = Ink.Stroke(SKColors.White, 9);
        // The ring covers radii 100 to 109 and the edge 108.5 to 111.5. This slight overlap keeps
        // the face from showing between them.
        c.DrawCircle(Cx, Cy, R - 5.5f, ring);
        using var edge = Ink.Stroke(Ink.Darker(color, 0.4f), 3);
        c.DrawCircle(Cx, Cy, R, edge);
    }

    /// <summary>
    /// A white oval over the upper half, fading from half to almost no opacity. It is drawn last
    /// and so also shines over the icon or flag.
    /// </summary>
    private static void Gloss(SKCanvas c)
    {
        using var gloss = new SKPath();
        gloss.AddOval(new SKRect(Cx - 74, Cy - 96, Cx + 74, Cy - 18));
        using var paint = Ink.Shaded(Ink.Linear(0, Cy - 96, 0, Cy - 18, Ink.Alpha(SKColors.White, 0.5f), Ink.Alpha(SKColors.White, 0.02f)));
        c.DrawPath(gloss, paint);
    }

    private static void DrawFlag(SKCanvas c, Action<SKCanvas, SKRect> flag)
    {
        var lipColor = Ink.Hex(0x5A6380);
        Base(c, lipColor, disc =>
        {
            c.Save();
            // The flag is painted as a 220 × 220 square, so the clip cuts it to the disc. Without
            // the Restore below, the clip would also cut off the outer part of the edge that Base
            // draws next.
            c.ClipPath(disc, antialias: true);
            flag(c, new SKRect(Cx - R, Cy - R, Cx + R, Cy + R));
            using var shade = Ink.Shaded(Ink.Radial(Cx - 30, Cy - 40, R * 1.6f, Ink.Alpha(SKColors.White, 0.12f), Ink.Alpha(Ink.Night, 0.22f)));
            c.DrawPath(disc, shade);
            c.Restore();
        });
        Gloss(c);
    }

    /// <summary>
    /// Ignores the paint of the pass, so Draw paints the coloured balloon twice, the first copy 5
    /// units lower. It leaves the canvas transformed and relies on the caller's Restore.
    /// </summary>
    private static void BalloonIcon(SKCanvas c, float scale)
    {
        // The balloon with its string, centred in the disc, sized by the button's balloon size.
        var h = 190f * scale;
        var s = h / 320f;
        // Brings the point (128, 150) of the balloon drawing to the origin. The offset is
        // multiplied by s because it comes before Scale: for 0.4, h is 76, s is 0.2375 and the
        // shift is (-30.4, -35.6).
        c.Translate(-128 * s, -150 * s);
        c.Scale(s);
        BalloonPainter.DrawPlain(c, Ink.Hex(0xF23B3B));
    }

    /// <summary>
    /// A yellow ring with a green tick badge, leaving the middle of the picture unpainted. The
    /// centre is 4 units below the disc's, so the outer edge at radius 122.5 stays inside the top
    /// of the grid, at y = 1.5.
    /// </summary>
    private static void DrawMark(SKCanvas c)
    {
        using (var glow = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFFE45C), 0.9f), 8))
        using (var ring = Ink.Stroke(Ink.Hex(0xFFE45C), 14))
        {
            // Switched to a stroke so that only a band around the ring glows; a fill would tint
            // the whole middle.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 18;
            c.DrawCircle(Cx, Cy + 4, R + 6, glow);
            c.DrawCircle(Cx, Cy + 4, R + 4, ring);
        }
        using (var edge = Ink.Stroke(Ink.Hex(0xF29A00), 3)) c.DrawCircle(Cx, Cy + 4, R + 11, edge);
        const float bx = 206, by = 196;
        using var badge = Shapes.Circle(bx, by, 36);
        Ink.Glossy(c, badge, Ink.Hex(0x36C66B), 0);
        using (var ring = Ink.Stroke(SKColors.White, 6)) c.DrawPath(badge, ring);
        using var check = new SKPath();
        // The tick's points are offsets from the badge centre, so moving bx and by moves the badge
        // and tick together.
        check.MoveTo(bx - 16, by + 1);
        check.LineTo(bx - 4, by + 13);
        check.LineTo(bx + 17, by - 12);
        using var tick = Ink.Stroke(SKColors.White, 9);
        c.DrawPath(check, tick);
    }
}
