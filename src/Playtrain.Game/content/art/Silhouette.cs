namespace Playtrain.Game.Content.Art;

/// <summary>
/// Dark, slightly see-through shadow shapes for shadow-matching games, derived from a baked picture's alpha so that
/// the shadow lines up with the picture pixel for pixel.
/// </summary>
public static class Silhouette
{
    /// <summary>Appended to a picture's name to name its silhouette.</summary>
    public const string Suffix = ".shadow";

    /// <summary>Colour of the shadow (a deep indigo reads softer than black), straight RGB.</summary>
    public const byte Red = 44, Green = 36, Blue = 72;

    /// <summary>Share of the picture's alpha the shadow keeps (0…1).</summary>
    public const float Opacity = 0.82f;

    /// <summary>The silhouette's catalogue name for a picture name.</summary>
    public static string NameOf(string pictureName) => pictureName + Suffix;

    /// <summary>The picture a silhouette name belongs to, or null if <paramref name="name"/> is not a silhouette name.</summary>
    public static string? BaseNameOf(string name) => name.EndsWith(Suffix, StringComparison.Ordinal) ? name[..^Suffix.Length] : null;

    /// <summary>Colour of the light rim just inside the shadow's edge, straight RGB: it keeps the shape plain on dark
    /// scenery, where the dark body alone would sink into a tent door or a night sky.</summary>
    public const byte RimRed = 255, RimGreen = 248, RimBlue = 225;

    /// <summary>Width of the rim as a share of the picture's smaller side (less on a thin shape).</summary>
    public const float RimShare = 0.045f;

    /// <summary>
    /// A picture of the same size whose alpha is <see cref="Opacity"/> × the source alpha, in the shadow colour with a
    /// light rim along the shape's edge (premultiplied like every baked picture); fully clear where the source is clear.
    /// </summary>
    public static BakedPicture From(BakedPicture source)
    {
        var src = source.Pixels;
        var dst = new byte[src.Length];
        var inside = DistanceInside(source);
        // A thin shape keeps most of its dark body: the rim takes at most a third of its half-thickness
        var rim = Math.Max(1.5f, Math.Min(RimShare * Math.Min(source.Width, source.Height), inside.DefaultIfEmpty(0).Max() / 3));
        for (var p = 0; p < inside.Length; p++)
        {
            var i = p * 4;
            var a = (int)(src[i + 3] * Opacity + 0.5f);
            if (a == 0) continue;
            var (r, g, b) = inside[p] <= rim ? (RimRed, RimGreen, RimBlue) : (Red, Green, Blue);
            dst[i] = (byte)((r * a + 127) / 255);
            dst[i + 1] = (byte)((g * a + 127) / 255);
            dst[i + 2] = (byte)((b * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return new BakedPicture(NameOf(source.Name), source.Width, source.Height, dst) { Scale = source.Scale };
    }

    // Distance in pixels (chamfer 3-4, divided by 3) from each pixel to the nearest one less than half opaque; the
    // picture's border counts as outside.
    private static float[] DistanceInside(BakedPicture source)
    {
        int w = source.Width, h = source.Height;
        var d = new float[w * h];
        const float Far = 1e9f;
        for (var p = 0; p < d.Length; p++) d[p] = source.Pixels[p * 4 + 3] < 128 ? 0 : Far;
        float At(int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? 0 : d[y * w + x];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var p = y * w + x;
                if (d[p] == 0) continue;
                d[p] = Math.Min(d[p], Math.Min(Math.Min(At(x - 1, y) + 3, At(x, y - 1) + 3), Math.Min(At(x - 1, y - 1) + 4, At(x + 1, y - 1) + 4)));
            }
        for (var y = h - 1; y >= 0; y--)
            for (var x = w - 1; x >= 0; x--)
            {
                var p = y * w + x;
                if (d[p] == 0) continue;
                d[p] = Math.Min(d[p], Math.Min(Math.Min(At(x + 1, y) + 3, At(x, y + 1) + 3), Math.Min(At(x + 1, y + 1) + 4, At(x - 1, y + 1) + 4)));
            }
        for (var p = 0; p < d.Length; p++) d[p] /= 3;
        return d;
    }
}
