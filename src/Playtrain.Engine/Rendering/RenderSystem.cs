using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>(contract placeholder) Builds the frame's draw list; finds UI under a screen point.</summary>
public sealed class RenderSystem
{
    public RenderSystem(World world) { }
    /// <summary>The camera tagged main (or the first enabled one).</summary>
    public Camera? MainCamera { get; internal set; }
    /// <summary>Topmost UI element that takes pointer hits at a screen point (pixels, origin bottom-left), or null.</summary>
    public GameObject? RaycastUI(Vector2 screenPoint) => null;
}
