using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Monetization;

/// <summary>
/// Checks and decodes a promotion picture: it must be a PNG of at most <see cref="MaxSide"/> pixels a side that
/// decodes whole. Anything else (an error page, a JPEG, a truncated file) is refused, so it is neither shown nor kept.
/// </summary>
public static class PromotionPicture
{
    public const int MaxSide = 4096;
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The pixels of <paramref name="bytes"/> as picture <paramref name="key"/>; null with <paramref name="problem"/> when refused.</summary>
    public static BakedPicture? Decode(byte[] bytes, string key, out string? problem)
    {
        problem = null;
        if (!bytes.AsSpan().StartsWith(PngSignature))
        {
            problem = "not a PNG picture";
            return null;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            problem = "the PNG picture cannot be read";
            return null;
        }
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
        {
            problem = $"the picture is {w}×{h} pixels; at most {MaxSide} a side is shown";
            return null;
        }
        var result = codec.GetPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul), out var pixels);
        if (result != SKCodecResult.Success)
        {
            problem = "the PNG picture is damaged (" + result + ")";
            return null;
        }
        return new BakedPicture(key, w, h, pixels);
    }

    /// <summary>A sprite of the whole picture, pivot in its centre.</summary>
    public static Sprite SpriteOf(BakedPicture picture) => new(picture.Name, picture.Width, picture.Height);
}
