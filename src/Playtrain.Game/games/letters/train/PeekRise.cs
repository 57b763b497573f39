using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>Lifts a peeking animal to its place in its window (local units) over <see cref="seconds"/>, easing out.</summary>
public sealed class PeekRise : Component
{
    public float seconds = 0.3f;

    private Vector3 _from, _to;
    private float _age = -1;

    public void RiseTo(Vector3 local)
    {
        _from = Transform.LocalPosition;
        _to = local;
        _age = 0;
    }

    protected override void Update()
    {
        if (_age < 0) return;
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / seconds, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(_from, _to, 1 - (1 - t) * (1 - t));
        if (t >= 1) _age = -1;
    }
}
