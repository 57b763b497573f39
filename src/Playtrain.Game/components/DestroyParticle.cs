using Playtrain.Engine.Core;

namespace Playtrain.Game.Components;

/// <summary>Removes its own object <see cref="destroyTime"/> seconds after start (a one-shot effect cleaning up).</summary>
public sealed class DestroyParticle : Component
{
    /// <summary>Seconds from start to removal.</summary>
    public float destroyTime = 2f;

    protected override void Start() => Destroy(GameObject, destroyTime);
}
