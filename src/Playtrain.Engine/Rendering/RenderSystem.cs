using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>(placeholder, to be built)</summary>
public sealed class RenderSystem
{
    public RenderSystem(World world) { }
}
