using Playtrain.Engine.Core;

namespace Playtrain.Engine.Physics;

/// <summary>(placeholder, to be built)</summary>
public sealed class PhysicsWorld
{
    public PhysicsWorld(World world) { }
    internal void Step(float seconds) { }
}
