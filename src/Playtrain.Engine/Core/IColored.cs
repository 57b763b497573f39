namespace Playtrain.Engine.Core;

/// <summary>Anything drawn with a tint colour (sprite renderers, UI images and texts); tweens and animation clips fade it.</summary>
public interface IColored
{
    Color Color { get; set; }
}
