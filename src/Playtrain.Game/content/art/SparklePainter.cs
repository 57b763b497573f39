/*
 * Registers two pictures whose callbacks scale the canvas from a fixed square grid to the
 * requested size and then draw. Both drawings go through Twinkle, which stacks a blurred glow, a
 * shaded star and a rim; the big one first lays a halo and turned rays underneath. Later calls
 * paint over earlier ones, so the call order is the layering.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>Golden twinkles for celebrations: a small sparkle and a big star burst with a halo and satellites.</summary>
internal static class SparklePainter
{
    public const int Version = 1;

    private static readonly SKColor Gold = Ink.Hex(0xFFB800);
    private static readonly SKColor Sun = Ink.Hex(0xFFE45C);

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture("sparkle", 128, 128, "sparkle", Version, (c, w, h) => { c.Scale(w / 128f, h / 128f); Small(c); }));
        catalog.Add(new PaintedPicture("sparkle.big", 256, 256, "sparkle:big", Version, (c, w, h) => { c.Scale(w / 256f, h / 256f); Big(c); }));
    }

    /// <summary>One twinkle centred at (cx, cy) with tip radius r.</summary>
    public static void Twinkle(SKCanvas c, float cx, float cy, float r, float waist = 0.16f)
    {
        using var glow = Ink.Blurred(Ink.Alpha(Sun, 0.55f), r * 0.18f);
        c.DrawCircle(cx, cy, r * 0.42f, glow);
        using var star = Shapes.Twinkle(cx, cy, r, waist);
        using (var fill = Ink.Shaded(Ink.Radial(cx, cy, r, new[] { SKColors.White, Ink.Hex(0xFFF6B0), Sun, Gold }, new[] { 0f, 0.18f, 0.5f, 1f })))
            c.DrawPath(star, fill);
        // The floor of 1.5 takes over below a radius of about 43: r = 14 would otherwise give a
        // rim of 0.49, while r = 60 gives 2.1.
        using var rim = Ink.Stroke(Ink.Hex(0xF29A00), Math.Max(1.5f, r * 0.035f));
        c.DrawPath(star, rim);
    }

    private static void Small(SKCanvas c) => Twinkle(c, 64, 64, 60);

    private static void Big(SKCanvas c)
    {
        using (var halo = Ink.Shaded(Ink.Radial(128, 128, 120, new[] { Ink.Alpha(Sun, 0.65f), Ink.Alpha(Sun, 0.22f), Ink.Alpha(Sun, 0) }, new[] { 0f, 0.5f, 1f })))
            c.DrawCircle(128, 128, 120, halo);
        // The 45° turn sets these tips between those of the main twinkle. Restore has to come
        // before the twinkles below, or their centres would be turned too.
        c.Save();
        c.RotateDegrees(45, 128, 128);
        using (var rays = Shapes.Twinkle(128, 128, 92, 0.1f))
        using (var fill = Ink.Fill(Ink.Alpha(SKColors.White, 0.85f)))
            c.DrawPath(rays, fill);
        c.Restore();
        Twinkle(c, 128, 128, 116, 0.2f);
        Twinkle(c, 206, 52, 26);
        Twinkle(c, 48, 196, 20);
        Twinkle(c, 214, 200, 14);
    }
}
