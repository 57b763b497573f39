using System.Numerics;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// Punches a 3-vector toward value + punch and lets it spring back in a fading oscillation, ending exactly on the
/// value it had when the punch started. Linear unless another ease is set.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _halfSwings;
    private readonly float _elasticity;

    // vibrato: half swings per second (at least one in all); elasticity 0…1: how far the swings past the start go,
    // relative to the swings toward the punch.
    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 punch, int vibrato, float elasticity)
        : base(duration)
    {
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato must be 0 or more");
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _halfSwings = Math.Max(1, (int)MathF.Round(duration * vibrato));
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    /// <summary>The value the punch springs around and ends on; known once started.</summary>
    public Vector3 Origin { get; private set; }

    private protected override void Startup() => Origin = _getter();

    private protected override void Apply(float eased, int loop)
    {
        if (eased <= 0f || eased >= 1f) { _setter(Origin); return; }
        var swing = MathF.Sin(eased * _halfSwings * MathF.PI);
        if (swing < 0) swing *= _elasticity;
        _setter(Origin + _punch * (swing * (1f - eased)));
    }
}
