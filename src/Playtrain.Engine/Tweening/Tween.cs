using Playtrain.Engine.Time;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// Something that changes over time and then ends: a value tween, a shake or punch, or a <see cref="Sequence"/>.
/// Made by the creators on <see cref="TweenRunner"/> (World.Tweens) and the extension methods on transforms and
/// coloured things; set up with the methods of <see cref="TweenSetup"/> in the same frame.
/// <para>
/// Timing: a tween's clock starts in the frame it is made. In that frame's tween step it does not advance; once its
/// delay (seconds) is over it starts: it captures its start value, calls OnStart and shows its first sample (at the
/// start value, or at the From value). Then each frame it advances by the world's scaled frame time (or the unscaled
/// one, see <see cref="UsesUnscaledTime"/>), so a 1 s tween made before or during frame N shows its end value in
/// frame N + 60 at the default 1/60 s step. At the end the value lands exactly on the end value (on the start value
/// for a yoyo with an even loop count), then OnComplete and OnKill run, once each.
/// </para>
/// <para>
/// A tween whose <see cref="Target"/> belongs to a destroyed scene object is killed (OnKill, no OnComplete) at its next
/// step without touching the target. Inside a sequence a tween is driven by the sequence alone.
/// </para>
/// </summary>
public abstract class Tween
{
    private const double Epsilon = Clock.Epsilon;

    private Action? _onStart, _onUpdate, _onComplete, _onKill;
    private double _delayElapsed;
    private double _position;
    private bool _delayDone;
    private bool _paused;
    private bool _retired;

    private protected Tween(float duration)
    {
        if (!(duration >= 0) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be 0 or more seconds");
        Duration = duration;
    }

    /// <summary>The object the tween animates, used by look-ups and to kill the tween when that object is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds per loop. For a speed-based tween this is the speed until it starts, then the computed seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds to wait, from the frame the tween was made, before it starts.</summary>
    public float Delay { get; private set; }

    /// <summary>The progress curve of each loop; <see cref="Ease.OutQuad"/> unless set (sequences, shakes and punches: linear).</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Number of loops, at least 1; −1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Advance on unscaled frame time, so the tween keeps running while the world's time scale is 0.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>True once the delay is over and the start value has been captured.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once the tween has reached its end (for a tween inside a sequence: while the sequence is past its end).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed before reaching its end (also when its target was destroyed).</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Active and not paused (true while waiting out the delay, too).</summary>
    public bool IsPlaying => IsActive && !_paused;

    /// <summary>True when the tween belongs to a sequence, which drives it.</summary>
    public bool IsInSequence => Parent != null;

    /// <summary>Seconds played since the start, over all loops, not counting the delay.</summary>
    public double Elapsed => _position;

    /// <summary>Seconds of all loops (without the delay); infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    internal Sequence? Parent { get; private set; }
    internal long CreatedFrame { get; set; }

    /// <summary>The sequence-local time this tween was last moved to (−1 before the first move).</summary>
    internal double SeekedAt { get; private set; } = -1;

    /// <summary>Seconds the tween occupies inside a sequence: its delay and all its loops.</summary>
    internal double Span => Delay + TotalDuration;

    /// <summary>Stops advancing until <see cref="Play"/>; the value stays where it is.</summary>
    public void Pause() => _paused = true;

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => _paused = false;

    /// <summary>
    /// Jumps to the end at once: starts the tween first if it has not started (skipping the delay), sets the end value
    /// (the end of the first loop for endless loops), then calls OnComplete and OnKill. Nothing happens if the tween is
    /// no longer active. A tween inside a sequence is completed through its sequence.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (Parent != null) throw new InvalidOperationException("A tween inside a sequence is completed through its sequence");
        _delayDone = true;
        if (!IsStarted) { Begin(); if (!IsActive) return; }
        if (Loops < 0) { _position = Duration; RenderLoop(0, 1); }
        else { _position = TotalDuration; Render(_position); }
        if (IsActive) Finish();
    }

    /// <summary>
    /// Stops the tween where it is and calls OnKill (not OnComplete); with <paramref name="complete"/> it completes
    /// instead (see <see cref="Complete"/>). Nothing happens if the tween is no longer active.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        IsKilled = true;
        Retire();
    }

    // ---- set-up (through TweenSetup) ----

    internal void ApplyDelay(float seconds)
    {
        ThrowIfInSequence();
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be 0 or more seconds");
        Delay = seconds;
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        ThrowIfInSequence();
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be −1 (endless) or more");
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
    }

    internal Action? OnStartAction { set => _onStart = value; }
    internal Action? OnUpdateAction { set => _onUpdate = value; }
    internal Action? OnCompleteAction { set => _onComplete = value; }
    internal Action? OnKillAction { set => _onKill = value; }

    private protected void ThrowIfInSequence()
    {
        if (Parent != null) throw new InvalidOperationException("Set a tween up before adding it to a sequence");
    }

    private protected void ThrowIfStarted()
    {
        if (IsStarted) throw new InvalidOperationException("This setting must be made before the tween starts");
    }

    // ---- what each kind does ----

    /// <summary>Captures start values; runs once, when the tween starts.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the eased progress <paramref name="eased"/> (0 start, 1 end) of loop <paramref name="loop"/> (from 0).</summary>
    private protected abstract void Apply(float eased, int loop);

    /// <summary>True if the target object is gone and the tween must die.</summary>
    internal virtual bool TargetGone() => TweenTargets.IsGone(Target);

    /// <summary>True if this tween animates <paramref name="target"/> (or something on that scene object).</summary>
    internal virtual bool Matches(object target) => TweenTargets.Matches(Target, target);

    /// <summary>Called once when the tween ends for good, before OnKill.</summary>
    private protected virtual void OnRetired() { }

    /// <summary>Speed-based tweens cannot sit in a sequence, whose timeline must be known up front.</summary>
    internal virtual bool IsSpeedBased => false;

    // ---- driving ----

    /// <summary>Advances a free-standing tween by <paramref name="dt"/> seconds; false once it is over.</summary>
    internal bool Advance(double dt)
    {
        if (!IsActive) return false;
        if (TargetGone()) { IsKilled = true; Retire(); return false; }
        if (_paused) return true;
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed + Epsilon < Delay) return true;
            dt = Math.Max(0, _delayElapsed - Delay);
            _delayDone = true;
        }
        if (!IsStarted) { Begin(); if (!IsActive) return false; }
        _position += dt;
        if (Loops >= 0 && _position + Epsilon >= TotalDuration)
        {
            _position = TotalDuration;
            Render(_position);
            if (IsActive) Finish();
            return false;
        }
        Render(_position);
        return IsActive;
    }

    /// <summary>
    /// Moves a tween inside a sequence to <paramref name="local"/> seconds after the start of its slot (delay included).
    /// OnComplete runs each time the slot's end is reached going forward.
    /// </summary>
    internal void Seek(double local)
    {
        if (IsKilled) return;
        SeekedAt = local;
        if (TargetGone()) { IsKilled = true; Retire(); return; }
        var t = local - Delay;
        if (t + Epsilon < 0)
        {
            if (IsStarted) { _position = 0; Render(0); }
            IsComplete = false;
            return;
        }
        if (!IsStarted) { Begin(); if (IsKilled) return; }
        _position = Math.Clamp(t, 0, TotalDuration);
        Render(_position);
        var atEnd = _position + Epsilon >= TotalDuration;
        if (atEnd && !IsComplete) { IsComplete = true; _onComplete?.Invoke(); }
        else if (!atEnd) IsComplete = false;
    }

    internal void JoinSequence(Sequence sequence)
    {
        if (ReferenceEquals(sequence, this)) throw new InvalidOperationException("A sequence cannot contain itself");
        if (Parent != null) throw new InvalidOperationException("This tween already belongs to a sequence");
        if (IsStarted || !IsActive) throw new InvalidOperationException("Only a tween that has not started can join a sequence");
        if (Loops < 0) throw new InvalidOperationException("A tween with endless loops cannot join a sequence");
        if (IsSpeedBased) throw new InvalidOperationException("A speed-based tween cannot join a sequence");
        Parent = sequence;
    }

    /// <summary>Ends a tween inside a sequence together with its sequence.</summary>
    internal void EndWithSequence(bool killed)
    {
        if (killed && !IsComplete) IsKilled = true;
        Retire();
    }

    private void Begin()
    {
        IsStarted = true;
        Startup();
        _onStart?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        _onComplete?.Invoke();
        Retire();
    }

    private void Retire()
    {
        if (_retired) return;
        _retired = true;
        OnRetired();
        _onKill?.Invoke();
    }

    private void Render(double position)
    {
        int loop;
        double f;
        var d = (double)Duration;
        if (d <= 0) { loop = Loops < 0 ? 0 : Loops - 1; f = 1; }
        else if (Loops >= 0 && position + Epsilon >= d * Loops) { loop = Loops - 1; f = 1; }
        else
        {
            loop = (int)Math.Min(Math.Floor(position / d), int.MaxValue - 1);
            f = Math.Clamp((position - loop * d) / d, 0, 1);
        }
        RenderLoop(loop, f);
    }

    private void RenderLoop(int loop, double f)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) f = 1 - f;
        Apply(Easing.Evaluate(Ease, (float)f), loop);
        _onUpdate?.Invoke();
    }
}
