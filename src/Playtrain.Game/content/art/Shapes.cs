using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>Path builders for the shapes the painters share. Angles in degrees, 0 = right, growing clockwise (y down).</summary>
internal static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A star of <paramref name="points"/> tips; the first tip points at <paramref name="rotation"/> degrees.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -90)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var r = (i & 1) == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with rounded tips and dents (corner radius <paramref name="round"/>).</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points, float round, float rotation = -90)
    {
        using var sharp = Star(cx, cy, outer, inner, points, rotation);
        return Soften(sharp, round);
    }

    /// <summary>Rounds every corner of a polygon path by <paramref name="radius"/>.</summary>
    public static SKPath Soften(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    /// <summary>A four-pointed twinkle with concave sides; tips at distance r, waist sets how thin the rays are (0…1).</summary>
    public static SKPath Twinkle(float cx, float cy, float r, float waist)
    {
        var w = r * waist;
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + w, cy - w, cx + r, cy);
        p.QuadTo(cx + w, cy + w, cx, cy + r);
        p.QuadTo(cx - w, cy + w, cx - r, cy);
        p.QuadTo(cx - w, cy - w, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>A heart whose width is about 2 × <paramref name="size"/>, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s * 1.05f, cy + s * 0.2f, cx - s * 1.0f, cy - s * 0.32f);
        p.CubicTo(cx - s * 0.95f, cy - s * 0.95f, cx - s * 0.15f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.15f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.0f, cy - s * 0.32f);
        p.CubicTo(cx + s * 1.05f, cy + s * 0.2f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>A fluffy cloud about <paramref name="width"/> wide whose flat base sits at y = <paramref name="baseY"/>.</summary>
    public static SKPath Cloud(float cx, float baseY, float width)
    {
        var u = width / 10f;
        var parts = new (float X, float Y, float R)[]
        {
            (-3.3f, -1.3f, 1.7f), (-1.4f, -2.6f, 2.5f), (1.2f, -3.1f, 2.8f), (3.4f, -1.6f, 1.8f), (0, -1.2f, 2.0f),
        };
        var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(cx - 4.9f * u, baseY - 2.2f * u, cx + 4.9f * u, baseY), 1.1f * u, 1.1f * u);
        foreach (var (x, y, r) in parts)
        {
            using var c = Circle(cx + x * u, baseY + y * u, r * u);
            using var merged = cloud.Op(c, SKPathOp.Union);
            cloud.Dispose();
            cloud = new SKPath(merged);
        }
        return cloud;
    }

    /// <summary>A smooth closed ground shape: a curve through (x, y) points along the top, closed down to <paramref name="bottom"/>.</summary>
    public static SKPath Ground(IReadOnlyList<SKPoint> top, float bottom)
    {
        var p = new SKPath();
        p.MoveTo(top[0].X, bottom);
        p.LineTo(top[0]);
        for (var i = 1; i < top.Count; i++)
        {
            var a = top[i - 1];
            var b = top[i];
            var mx = (a.X + b.X) / 2f;
            p.CubicTo(mx, a.Y, mx, b.Y, b.X, b.Y);
        }
        p.LineTo(top[^1].X, bottom);
        p.Close();
        return p;
    }

    /// <summary>Each closed contour of <paramref name="path"/> as its own path, in path order.</summary>
    public static List<SKPath> Contours(SKPath path)
    {
        var result = new List<SKPath>();
        SKPath? current = null;
        using var it = path.CreateRawIterator();
        var pts = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    current = new SKPath();
                    result.Add(current);
                    current.MoveTo(pts[0]);
                    break;
                case SKPathVerb.Line: current!.LineTo(pts[1]); break;
                case SKPathVerb.Quad: current!.QuadTo(pts[1], pts[2]); break;
                case SKPathVerb.Conic: current!.ConicTo(pts[1], pts[2], it.ConicWeight()); break;
                case SKPathVerb.Cubic: current!.CubicTo(pts[1], pts[2], pts[3]); break;
                case SKPathVerb.Close: current!.Close(); break;
            }
        }
        return result;
    }
}
