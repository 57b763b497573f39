using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>
/// A pointing hand that shows the first move over and over while its object is active: each cycle it jumps to
/// <see cref="From"/> and slides (linearly) to <see cref="To"/> in <see cref="CycleSeconds"/>. The ends are asked
/// for at the start of every cycle, so they follow pieces that move. Games hide it at the first touch.
/// </summary>
public sealed class HintHand : Component
{
    /// <summary>World points where a cycle starts and ends.</summary>
    public Func<Vector3> From = () => Vector3.Zero, To = () => Vector3.Zero;

    /// <summary>Seconds of one slide.</summary>
    public float CycleSeconds = 1.4f;

    /// <summary>Where the fingertip is relative to the picture's centre (world units), so the tip traces the path.</summary>
    public Vector3 TipOffset;

    private float _t;
    private Vector3 _from, _to;

    protected override void OnEnable() => Begin();

    private void Begin()
    {
        _t = 0;
        _from = From();
        _to = To();
        Transform.Position = _from - TipOffset;
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (_t >= CycleSeconds) { Begin(); return; }
        Transform.Position = Vector3.Lerp(_from, _to, _t / CycleSeconds) - TipOffset;
    }
}
