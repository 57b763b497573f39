using System.Numerics;

namespace Playtrain.Engine.Rendering;

/// <summary>(contract placeholder) A picture by texture key, with pivot and pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(string textureKey, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        TextureKey = textureKey; Width = width; Height = height; PixelsPerUnit = pixelsPerUnit; Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }
    /// <summary>Name of the baked picture the host draws.</summary>
    public string TextureKey { get; }
    /// <summary>Size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Pivot as a fraction of the size, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
