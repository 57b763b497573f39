using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>Colour arithmetic and ready-made paints shared by the painters. Every paint is antialiased.</summary>
internal static class Ink
{
    /// <summary>The deep indigo that stands in for black in outlines and shading; softer on a child's screen.</summary>
    public static readonly SKColor Night = new(46, 34, 72);

    public static SKColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Linear mix from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
            (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
            (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Darkens toward <see cref="Night"/>, which keeps shadows colourful instead of muddy.</summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, Night.WithAlpha(c.Alpha), t);

    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Shaded(SKShader shader) => new() { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>A fill blurred by <paramref name="sigma"/> pixels, for glows and soft shadows.</summary>
    public static SKPaint Blurred(SKColor c, float sigma) => new()
    {
        Color = c, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.1f, sigma)),
    };

    public static SKShader Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, null, SKShaderTileMode.Clamp);

    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float radius, SKColor[] colors, float[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, stops, SKShaderTileMode.Clamp);

    /// <summary>Fills <paramref name="path"/> with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over its bounds.</summary>
    public static void FillVertical(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var paint = Shaded(Linear(0, b.Top, 0, b.Bottom, top, bottom));
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow of <paramref name="path"/>, offset by (dx, dy).</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dx, float dy, float sigma, SKColor color)
    {
        using var paint = Blurred(color, sigma);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The usual glossy body: a radial gradient lit from the upper left, then an outline of <paramref name="outlineWidth"/>.
    /// </summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor baseColor, float outlineWidth, SKColor? outline = null)
    {
        var b = path.Bounds;
        var r = Math.Max(b.Width, b.Height);
        using (var fill = Shaded(Radial(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.28f, r * 0.95f,
                   new[] { Lighter(baseColor, 0.45f), baseColor, Darker(baseColor, 0.28f) }, new[] { 0f, 0.42f, 1f })))
            canvas.DrawPath(path, fill);
        if (outlineWidth > 0)
        {
            using var line = Stroke(outline ?? Darker(baseColor, 0.45f), outlineWidth);
            canvas.DrawPath(path, line);
        }
    }

    /// <summary>A white oval highlight, rotated by <paramref name="degrees"/>.</summary>
    public static void Highlight(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees, float alpha)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        using var paint = Shaded(Radial(0, 0, Math.Max(rx, ry),
            new[] { Alpha(SKColors.White, alpha), Alpha(SKColors.White, alpha * 0.85f), Alpha(SKColors.White, 0) }, new[] { 0f, 0.55f, 1f }));
        canvas.Scale(1, ry / rx);
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }
}
