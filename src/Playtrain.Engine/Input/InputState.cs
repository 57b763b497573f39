using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>(placeholder, to be built)</summary>
public sealed class InputState
{
    public InputState(World world) { }
    internal void BeginFrame() { }
    internal void EndFrame() { }
}
