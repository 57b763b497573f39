using System.Numerics;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// A picture by texture key, with its pixel size, pivot and pixels per unit. Immutable; the host owns the texture.
/// A sprite shown by a renderer covers <see cref="WorldSize"/> world units at scale 1, placed so that the pivot sits
/// on the object's position.
/// </summary>
public sealed class Sprite
{
    /// <exception cref="ArgumentException">A size or pixels-per-unit that is not above 0, or an empty key.</exception>
    public Sprite(string textureKey, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (string.IsNullOrEmpty(textureKey)) throw new ArgumentException("A sprite needs a texture key", nameof(textureKey));
        if (width <= 0 || height <= 0) throw new ArgumentException($"Sprite '{textureKey}' has size {width}×{height}; both must be above 0");
        if (!(pixelsPerUnit > 0)) throw new ArgumentException($"Sprite '{textureKey}' has {pixelsPerUnit} pixels per unit; it must be above 0");
        TextureKey = textureKey; Width = width; Height = height; PixelsPerUnit = pixelsPerUnit; Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Name of the baked picture the host draws.</summary>
    public string TextureKey { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>How many texture pixels make one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Pivot as a fraction of the size, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Size in pixels.</summary>
    public Vector2 PixelSize => new(Width, Height);

    /// <summary>Width ÷ height.</summary>
    public float Aspect => (float)Width / Height;

    public override string ToString() => $"Sprite({TextureKey} {Width}×{Height})";
}
