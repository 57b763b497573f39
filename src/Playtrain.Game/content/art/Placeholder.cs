using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// What a missing picture looks like: a magenta-and-white checker with a question mark, loud enough to be noticed
/// in play and in screenshots. Drawn with paths only, so it needs no font and cannot fail on its own.
/// </summary>
public static class Placeholder
{
    /// <summary>Checker magenta, straight RGB.</summary>
    public static readonly SKColor Magenta = new(255, 0, 220);

    /// <summary>Draws the placeholder filling a <paramref name="width"/> × <paramref name="height"/> canvas.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(SKColors.White);
        var cell = Math.Max(4, Math.Min(width, height) / 8);
        using var magenta = new SKPaint { Color = Magenta };
        for (var y = 0; y * cell < height; y++)
        for (var x = 0; x * cell < width; x++)
            if (((x + y) & 1) == 0) canvas.DrawRect(x * cell, y * cell, cell, cell, magenta);

        var s = Math.Min(width, height) / 256f;
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(s);
        using var disc = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var ring = new SKPaint { Color = new SKColor(60, 0, 60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10 };
        canvas.DrawCircle(0, 0, 90, disc);
        canvas.DrawCircle(0, 0, 90, ring);
        using var mark = new SKPaint
        {
            Color = new SKColor(60, 0, 60), IsAntialias = true, Style = SKPaintStyle.Stroke,
            StrokeWidth = 22, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        using var hook = new SKPath();
        hook.AddArc(new SKRect(-34, -62, 34, 6), 190, 250);
        hook.LineTo(0, 20);
        canvas.DrawPath(hook, mark);
        mark.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(0, 52, 13, mark);
    }
}
