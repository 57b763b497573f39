using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>(placeholder, to be built)</summary>
public sealed class EventSystem
{
    public EventSystem(World world) { }
    internal void Process() { }
}
