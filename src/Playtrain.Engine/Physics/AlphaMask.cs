namespace Playtrain.Engine.Physics;

/// <summary>
/// Coverage of a picture or shape as one alpha byte per pixel, rows from the top. Immutable; sampled by
/// <see cref="AlphaCollider2D"/> to hit a shape by its outline rather than its box.
/// </summary>
public sealed class AlphaMask
{
    private readonly byte[] _alpha;

    /// <param name="width">Columns (above 0).</param>
    /// <param name="height">Rows (above 0).</param>
    /// <param name="alpha">width × height bytes, row by row from the top; 0 transparent … 255 opaque. Copied.</param>
    /// <exception cref="ArgumentException">A size that is not above 0, or a byte count that does not match it.</exception>
    public AlphaMask(int width, int height, ReadOnlySpan<byte> alpha)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"An alpha mask of {width}×{height} needs both sides above 0");
        if (alpha.Length != width * height) throw new ArgumentException($"An alpha mask of {width}×{height} needs {width * height} bytes, not {alpha.Length}");
        Width = width;
        Height = height;
        _alpha = alpha.ToArray();
    }

    /// <summary>The alpha channel of RGBA pixels (4 bytes each, rows from the top), as a baked picture holds them.</summary>
    public static AlphaMask FromRgba(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}×{height} RGBA pixels need {width * height * 4} bytes, not {rgba.Length}");
        var alpha = new byte[width * height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3];
        return new AlphaMask(width, height, alpha);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Alpha (0…1) of the pixel under (<paramref name="u"/>, <paramref name="v"/>), fractions of the width and height
    /// with v running up from the bottom edge; 0 outside the mask.
    /// </summary>
    public float AlphaAt(float u, float v)
    {
        if (!(u >= 0 && u < 1 && v > 0 && v <= 1)) return 0;
        var x = Math.Min((int)(u * Width), Width - 1);
        var y = Math.Min((int)((1 - v) * Height), Height - 1);
        return _alpha[y * Width + x] / 255f;
    }
}
