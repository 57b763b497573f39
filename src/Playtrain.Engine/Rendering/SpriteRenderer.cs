using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>(contract placeholder) Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Component, IColored, IHasSprite
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayerName { get; set; } = "Default";
    public int SortingOrder { get; set; }
}
