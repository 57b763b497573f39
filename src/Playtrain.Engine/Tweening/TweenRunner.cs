using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>(placeholder, to be built)</summary>
public sealed class TweenRunner
{
    public TweenRunner(World world) { }
    internal void Update() { }
}
