namespace Playtrain.Engine.Rendering;

/// <summary>Anything that shows one sprite (sprite renderers, UI images); animation clips swap it.</summary>
public interface IHasSprite
{
    Sprite? Sprite { get; set; }
}
