using Playtrain.Engine.Time;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Build it in the frame it is made, before it starts:
/// <see cref="Append"/> puts a tween after everything so far, <see cref="Join"/> runs one alongside the last tween
/// added, <see cref="Insert"/> places one at a time, intervals add waiting time and callbacks run when the timeline
/// passes their time going forward. Each tween inside captures its start value when the timeline reaches it, so a
/// move appended after another move starts where the first one ended.
/// <para>
/// The sequence's own ease (linear unless set) bends the whole timeline; its loops repeat the whole timeline
/// (Restart and Incremental rewind every tween inside to its start value, Yoyo plays it backwards). Complete jumps
/// every tween inside to its end and runs the callbacks not yet passed; Kill stops them all where they are.
/// Asking the runner about a target also finds sequences that hold a tween on that target.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private const double Epsilon = Clock.Epsilon;

    private readonly List<SequenceItem> _items = new();
    private double _length;
    private double _lastTweenAt;
    private double _cursor = -1;
    private int _lastLoop = -1;

    internal Sequence() : base(0) => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(_length, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the tween added last (the start when none was).</summary>
    public Sequence Join(Tween tween) => Place(_lastTweenAt, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atSeconds"/> from the start of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        CheckTime(atSeconds);
        return Place(atSeconds, tween);
    }

    /// <summary>Adds <paramref name="seconds"/> of waiting at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckEditable();
        CheckTime(seconds);
        _length += seconds;
        Duration = (float)_length;
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of waiting at the start, moving everything so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckEditable();
        CheckTime(seconds);
        foreach (var item in _items) item.At += seconds;
        _lastTweenAt += seconds;
        _length += seconds;
        Duration = (float)_length;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback((float)_length, callback);

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckEditable();
        CheckTime(atSeconds);
        _items.Add(new SequenceItem(atSeconds, null, callback));
        Grow(atSeconds);
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckEditable();
        tween.JoinSequence(this);
        var item = new SequenceItem(at, tween, null);
        _items.Add(item);
        _lastTweenAt = at;
        Grow(item.End);
        return this;
    }

    private void Grow(double end)
    {
        if (end <= _length) return;
        _length = end;
        Duration = (float)_length;
    }

    private void CheckEditable()
    {
        if (IsStarted || !IsActive) throw new InvalidOperationException("A sequence can only be built before it starts");
        ThrowIfInSequence();
    }

    private static void CheckTime(float seconds)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times in a sequence are 0 or more seconds");
    }

    internal override bool TargetGone() => Target != null && base.TargetGone();

    internal override bool Matches(object target)
    {
        if (base.Matches(target)) return true;
        foreach (var item in _items)
            if (item.Tween != null && !item.Tween.IsKilled && item.Tween.Matches(target)) return true;
        return false;
    }

    private protected override void Startup() { }

    private protected override void Apply(float eased, int loop)
    {
        var position = Math.Clamp(eased * _length, 0, _length);
        if (eased >= 1f) position = _length;
        if (loop != _lastLoop)
        {
            if (_lastLoop >= 0)
            {
                var wasBackward = LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1;
                MoveTo(wasBackward ? 0 : _length);
                if (LoopType != LoopType.Yoyo) MoveTo(0);
                if (_cursor <= 0) _cursor = -1; // a fresh pass: callbacks at 0 run again
            }
            _lastLoop = loop;
        }
        MoveTo(position);
    }

    // Forward moves touch items in timeline order so later tweens win; backward moves go in reverse so that the
    // earliest tween's start value is what remains. Only tweens whose state changes are touched.
    private void MoveTo(double target)
    {
        if (target >= _cursor)
        {
            var from = _cursor;
            _cursor = target;
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.At > target + Epsilon) continue;
                if (item.Callback != null)
                {
                    if (item.At > from + Epsilon) item.Callback();
                    if (!IsActive) return;
                    continue;
                }
                var tween = item.Tween!;
                var local = Math.Clamp(target - item.At, 0, tween.Span);
                if (tween.SeekedAt != local) tween.Seek(local);
                if (!IsActive) return;
            }
        }
        else
        {
            _cursor = target;
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var tween = _items[i].Tween;
                if (tween == null || tween.SeekedAt < 0) continue;
                var local = Math.Clamp(target - _items[i].At, 0, tween.Span);
                if (tween.SeekedAt > local) tween.Seek(local);
                if (!IsActive) return;
            }
        }
    }

    private protected override void OnRetired()
    {
        foreach (var item in _items) item.Tween?.EndWithSequence(killed: IsKilled);
    }
}
