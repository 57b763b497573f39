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

    /// <summary>
    /// A picture of the same size whose alpha is <see cref="Opacity"/> × the source alpha and whose colour is the
    /// shadow colour (premultiplied like every baked picture); fully clear where the source is clear.
    /// </summary>
    public static BakedPicture From(BakedPicture source)
    {
        var src = source.Pixels;
        var dst = new byte[src.Length];
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = (int)(src[i + 3] * Opacity + 0.5f);
            if (a == 0) continue;
            dst[i] = (byte)((Red * a + 127) / 255);
            dst[i + 1] = (byte)((Green * a + 127) / 255);
            dst[i + 2] = (byte)((Blue * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return new BakedPicture(NameOf(source.Name), source.Width, source.Height, dst) { Scale = source.Scale };
    }
}
