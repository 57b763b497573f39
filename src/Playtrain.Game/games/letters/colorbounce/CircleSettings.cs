using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>One colour of the colour game: its spoken name, its tint, its disc and the things of that colour it shows.</summary>
public sealed class CircleSettings
{
    /// <summary>Index of the colour's name in the game's voice list.</summary>
    public int colorNum;

    /// <summary>The colour; red, green and blue tint the background on a pop.</summary>
    public Color color;

    /// <summary>The spoken name, filled from the voice list when a disc of this colour is made.</summary>
    public AudioClip? colorAudio;

    /// <summary>The disc picture of this colour.</summary>
    public Sprite? disc;

    /// <summary>Pictures of things of this colour; a disc shows one of them.</summary>
    public List<Sprite> objects = new();

    /// <summary>Touch and contact radius (world units) for each picture of <see cref="objects"/>.</summary>
    public List<float> colliderRadius = new();

    /// <summary>Centre of the touch circle (local units) for each picture of <see cref="objects"/>.</summary>
    public List<Vector2> colliderOffset = new();
}
