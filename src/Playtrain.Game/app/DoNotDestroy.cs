using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>Keeps its object (its root, really) alive across scene loads.</summary>
public sealed class DoNotDestroy : Component
{
    protected override void Awake() => World.DontDestroyOnLoad(GameObject);
}
