namespace Playtrain.Game.Content.Art;

/// <summary>
/// A baked picture: <paramref name="Pixels"/> holds <paramref name="Width"/> × <paramref name="Height"/> pixels as
/// RGBA, 8 bits per channel, rows top to bottom without padding (stride = width × 4), with premultiplied alpha
/// (colour channels already multiplied by alpha; the form a premultiplied-alpha blend expects).
/// </summary>
public sealed record BakedPicture(string Name, int Width, int Height, byte[] Pixels)
{
    /// <summary>
    /// Pixels of this picture per pixel of its catalogue size: 1 for a picture decoded at its full size, less for one
    /// decoded smaller for a small window (it is drawn just as large; only the detail differs).
    /// </summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Alpha (0…255) of the pixel at column x, row y from the top.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    /// <summary>Premultiplied RGBA of the pixel at column x, row y from the top.</summary>
    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
