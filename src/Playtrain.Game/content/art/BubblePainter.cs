/*
 * Paints a whole soap bubble and a bursting one, both on a 256-unit grid around the centre (128,
 * 128). AddTo registers a callback for each, which scales the canvas to the requested size and
 * then calls DrawBubble or DrawPop. The two share only the Rainbow colours: the first sweeps them
 * around the rim, the second gives one to each ray.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>Soap bubbles: a clear body with an iridescent rim, a curved window highlight and a glint; and a popping bubble.</summary>
internal static class BubblePainter
{
    public const int Version = 1;
    public const int Size = 256;

    /// <summary>
    /// The last colour repeats the first so that the sweep closes without a seam. DrawPop relies on
    /// this too, by using only the first five.
    /// </summary>
    private static readonly SKColor[] Rainbow =
    [
        Ink.Hex(0xFF8FD8), Ink.Hex(0xFFE27A), Ink.Hex(0x8CF5C8), Ink.Hex(0x7FD4FF), Ink.Hex(0xB89CFF), Ink.Hex(0xFF8FD8),
    ];

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture("bubble", Size, Size, "bubble", Version, (c, w, h) => { c.Scale(w / 256f, h / 256f); DrawBubble(c); }));
        catalog.Add(new PaintedPicture("bubble.pop", Size, Size, "bubble:pop", Version, (c, w, h) => { c.Scale(w / 256f, h / 256f); DrawPop(c); }));
    }

    public static void DrawBubble(SKCanvas c)
    {
        const float cx = 128, cy = 128, r = 118;
        // Rim colour: a sweep of pastel hues, faded to clear toward the middle.
        c.SaveLayer();
        using (var sweep = Ink.Shaded(SKShader.CreateSweepGradient(new SKPoint(cx, cy), Rainbow, null)))
            c.DrawCircle(cx, cy, r, sweep);
        // Only the alpha of this gradient counts. It keeps 10% of the colour in the centre, 16% at
        // 73 units, 62% at 106 and 95% at the edge.
        using (var fade = new SKPaint
               {
                   IsAntialias = true, BlendMode = SKBlendMode.DstIn,
                   Shader = Ink.Radial(cx, cy, r, new[] { Ink.Alpha(SKColors.White, 0.10f), Ink.Alpha(SKColors.White, 0.16f), Ink.Alpha(SKColors.White, 0.62f), Ink.Alpha(SKColors.White, 0.95f) },
                       new[] { 0f, 0.62f, 0.9f, 1f }),
               })
            c.DrawCircle(cx, cy, r, fade);
        c.Restore();

        // Drawn 1.5 inside the radius, half of the stroke width, so its outer edge ends exactly at
        // 118.
        using (var rim = Ink.Stroke(Ink.Alpha(SKColors.White, 0.75f), 3)) c.DrawCircle(cx, cy, r - 1.5f, rim);

        using (var window = Ink.Stroke(Ink.Alpha(SKColors.White, 0.9f), 14))
        {
            using var arc = new SKPath();
            // Clockwise from three o'clock, 200° to 255° is the upper left; the softer arc below,
            // 20° to 70°, answers it at the lower right.
            arc.AddArc(new SKRect(cx - 88, cy - 88, cx + 88, cy + 88), 200, 55);
            c.DrawPath(arc, window);
        }
        using (var soft = Ink.Stroke(Ink.Alpha(SKColors.White, 0.4f), 8))
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - 92, cy - 92, cx + 92, cy + 92), 20, 50);
            c.DrawPath(arc, soft);
        }
        using var glint = Ink.Fill(Ink.Alpha(SKColors.White, 0.95f));
        c.DrawCircle(cx - 30, cy - 78, 8, glint);
    }

    private static void DrawPop(SKCanvas c)
    {
        const float cx = 128, cy = 128;
        using var ring = Ink.Stroke(Ink.Alpha(SKColors.White, 0.8f), 6);
        using var drop = Ink.Fill(Ink.Alpha(SKColors.White, 0.9f));
        // Ten rays 36° apart. With five colours, opposite rays match. The drops alternate between
        // radius 9 and 6 and reach at most 108 + 9 = 117 units from the centre, inside the
        // picture's 128.
        for (var i = 0; i < 10; i++)
        {
            var a = i * 36f * MathF.PI / 180f;
            float Px(float rad) => cx + rad * MathF.Cos(a);
            float Py(float rad) => cy + rad * MathF.Sin(a);
            ring.Color = Ink.Alpha(Rainbow[i % 5], 0.85f);
            c.DrawLine(Px(62), Py(62), Px(92), Py(92), ring);
            c.DrawCircle(Px(108), Py(108), i % 2 == 0 ? 9 : 6, drop);
        }
        using var inner = Ink.Stroke(Ink.Alpha(SKColors.White, 0.55f), 4);
        c.DrawCircle(cx, cy, 44, inner);
    }
}
