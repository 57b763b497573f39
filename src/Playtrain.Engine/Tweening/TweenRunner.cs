using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// The world's tweens (World.Tweens). Steps every free-standing tween once per frame, after delayed calls and
/// routines and before LateUpdate; see <see cref="Tween"/> for the timing rules. Running tweens allocate nothing per
/// frame.
/// </summary>
public sealed class TweenRunner
{
    private static readonly Predicate<Tween> IsOver = t => t.IsInSequence || !t.IsActive;

    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private bool _needsCompaction;

    public TweenRunner(World world) => _world = world;

    /// <summary>Free-standing tweens that have not ended yet (sequences count once).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (!IsOver(t)) n++;
            return n;
        }
    }

    // ---- creating ----

    /// <summary>Tweens a float from its current value (read at the start) to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new ValueTween<float>(getter, setter, endValue, duration, FloatOps.Instance), null);

    /// <summary>Tweens a 2-vector; see the float overload.</summary>
    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new ValueTween<Vector2>(getter, setter, endValue, duration, Vector2Ops.Instance), null);

    /// <summary>Tweens a 3-vector; see the float overload.</summary>
    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new ValueTween<Vector3>(getter, setter, endValue, duration, Vector3Ops.Instance), null);

    /// <summary>Tweens a colour per channel (channels stay in 0…1); see the float overload.</summary>
    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ValueTween<Color>(getter, setter, endValue, duration, ColorOps.Instance), null);

    /// <summary>A new, empty sequence; fill it in the same frame.</summary>
    public Sequence Sequence() => Add(new Sequence(), null);

    internal T Add<T>(T tween, object? target) where T : Tween
    {
        tween.Target = target;
        tween.CreatedFrame = _world.Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    internal RandomSource Random => _world.Random;

    // ---- by target ----

    /// <summary>
    /// Kills (or, with <paramref name="complete"/>, completes) every free-standing tween on <paramref name="target"/>:
    /// tweens whose target is it, or, for a scene object, its transform or one of its components; and sequences holding
    /// such a tween. Returns how many were ended.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (IsOver(t) || !t.Matches(target)) continue;
            t.Kill(complete);
            n++;
        }
        _needsCompaction |= n > 0;
        return n;
    }

    /// <summary>Completes every free-standing tween on <paramref name="target"/> (see <see cref="Kill"/>); returns how many.</summary>
    public int Complete(object target) => Kill(target, complete: true);

    /// <summary>Kills (or completes) every free-standing tween.</summary>
    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (!IsOver(_tweens[i])) _tweens[i].Kill(complete);
        _needsCompaction = true;
    }

    /// <summary>True if a free-standing tween on <paramref name="target"/> (see <see cref="Kill"/>) is still active.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in _tweens)
            if (!IsOver(t) && t.Matches(target)) return true;
        return false;
    }

    // ---- stepping ----

    /// <summary>Advances every tween by this frame's time. Tweens made during the step are started, not advanced.</summary>
    internal void Update()
    {
        var clock = _world.Time;
        var frame = clock.FrameCount;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (IsOver(t)) { _needsCompaction = true; continue; }
            var dt = t.CreatedFrame == frame ? 0.0 : t.UsesUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            if (!t.Advance(dt)) _needsCompaction = true;
        }
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _tweens.RemoveAll(IsOver);
    }
}
