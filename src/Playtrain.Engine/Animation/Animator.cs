using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. It steps in <c>LateUpdate</c>, on the world's scaled frame
/// time × <see cref="Speed"/> × the state's speed: parameters set during a frame's pointer events, <c>Update</c>,
/// routines, delayed calls and tween callbacks are seen in that same frame, and a transition they allow switches the
/// pose before the frame is drawn.
/// <para>
/// Each step: the entered state shows its first pose (and fires its events at the entry time), or the current state
/// advances, shows its pose and fires the events passed; then the transitions from any state and then the current
/// state's are tried in order, and the first that holds is taken at once (its triggers are consumed) and the new state
/// shows its first pose in the same step. At most one transition per step; there is no blending
/// (<see cref="IsInTransition"/> is always false).
/// </para>
/// <para>
/// Disabling the component pauses it. Deactivating its object resets it: back to the default state with the
/// controller's parameter values. Setting <see cref="Controller"/> does the same. Unknown parameters or states are
/// logged and ignored.
/// </para>
/// </summary>
public sealed class Animator : Component, IClipHost
{
    private const double Epsilon = Clock.Epsilon;

    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private AnimatorController? _controller;
    private double[] _values = [];
    private AnimatorState? _current;
    private ClipBinding? _binding;
    private double _time;
    private double _previousTime;
    private bool _entryPending;
    private bool _enteredThisStep;
    private int _playVersion;

    /// <summary>The state machine; setting it validates it and starts over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            value?.Validate();
            _controller = value;
            Reset();
        }
    }

    /// <summary>Multiplies the time of every state; 0 freezes the pose (transitions are still tried).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _current;

    /// <summary>Name of the current state (set at once by <see cref="Play"/> and by assigning a controller), or null.</summary>
    public string? CurrentStateName => _current?.Name;

    /// <summary>Passes of the current state's clip played so far (0.5 = half way through the first pass); keeps growing past 1.</summary>
    public float NormalizedTime => _current == null ? 0f : (float)(_time / _current.PassSeconds);

    /// <summary>Always false: transitions are instant.</summary>
    public bool IsInTransition => false;

    int IClipHost.PlayVersion => _playVersion;

    public bool IsInState(string name) => _current?.Name == name;

    public bool HasParameter(string name) => _controller?.IndexOf(name) >= 0;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0;
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    /// <summary>
    /// Switches to the state <paramref name="stateName"/> at <paramref name="normalizedTime"/> (passes of its clip);
    /// its pose and the events at that time show in the next step.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (_controller == null) { World.Log.Error($"Animator on '{Name}' has no controller to play '{stateName}'"); return; }
        var state = _controller.FindState(stateName);
        if (state == null) { World.Log.Error($"Animator on '{Name}': no state '{stateName}'"); return; }
        Switch(state, Math.Max(0, normalizedTime) * state.PassSeconds);
    }

    protected override void LateUpdate()
    {
        if (_current == null) return;
        _enteredThisStep = false;
        if (_entryPending) ShowEntry();
        else Advance(Time.DeltaTime);
        if (_current != null && IsActiveAndEnabled) TryTransitions();
    }

    protected override void OnDisable()
    {
        // Disabling the component pauses; an object going inactive starts over when it comes back.
        if (Enabled && !IsDestroyed) Reset();
    }

    private void Reset()
    {
        _values = new double[_controller?.Parameters.Count ?? 0];
        for (var i = 0; i < _values.Length; i++) _values[i] = _controller!.Parameters[i].DefaultValue;
        _current = null;
        _binding = null;
        _entryPending = false;
        if (_controller?.DefaultState is { } first) Switch(first, 0);
    }

    private void Switch(AnimatorState state, double time)
    {
        _current = state;
        _playVersion++;
        _time = _previousTime = time;
        _entryPending = true;
        _binding = null; // resolved at the state's first step, so objects built after Play are found
    }

    private ClipBinding? BindingOf(AnimatorState state)
    {
        if (_binding != null || state.Clip is not { } clip) return _binding;
        if (!_bindings.TryGetValue(clip, out var b) || b.Version != clip.Version)
            _bindings[clip] = b = new ClipBinding(clip, GameObject, World.Log);
        return _binding = b;
    }

    private void ShowEntry()
    {
        _entryPending = false;
        _enteredThisStep = true;
        var state = _current!;
        var binding = BindingOf(state);
        if (binding == null) return;
        var version = _playVersion;
        binding.Sample(binding.LocalTime(_time, state.Loop));
        if (version == _playVersion) binding.FireEvents(_time, _time, includeFrom: true, state.Loop, this);
    }

    private void Advance(float deltaSeconds)
    {
        var state = _current!;
        _previousTime = _time;
        _time += Math.Max(0, (double)deltaSeconds * Speed * state.Speed);
        var binding = BindingOf(state);
        if (binding == null) return;
        var version = _playVersion;
        binding.Sample(binding.LocalTime(_time, state.Loop));
        if (version == _playVersion) binding.FireEvents(_previousTime, _time, includeFrom: false, state.Loop, this);
    }

    private void TryTransitions()
    {
        // Index loops: enumerating the read-only lists would allocate every frame.
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == _current && !t.CanTransitionToSelf) continue;
            if (Holds(t)) { Take(t); return; }
        }
        var own = _current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i])) { Take(own[i]); return; }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime)) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = _values[c.ParameterIndex];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0,
                AnimatorConditionMode.IfNot => v == 0,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                AnimatorConditionMode.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private bool ExitReached(float exitTime)
    {
        var pass = _current!.PassSeconds;
        var now = _time / pass;
        if (now + Epsilon < exitTime) return false;
        if (!_current.Loop) return true;
        // A looping state leaves only in the step that reaches the exit point of a pass.
        var before = _enteredThisStep ? now - 2 * Epsilon : _previousTime / pass;
        if (exitTime >= 1) return before + Epsilon < exitTime;
        return Math.Floor(now - exitTime + Epsilon) > Math.Floor(before - exitTime + Epsilon);
    }

    private void Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
            if (_controller!.Parameters[c.ParameterIndex].Type == AnimatorParameterType.Trigger) _values[c.ParameterIndex] = 0;
        Switch(t.Destination, 0);
        ShowEntry();
    }

    private void Set(string name, AnimatorParameterType type, double value)
    {
        var i = Find(name, type);
        if (i >= 0) _values[i] = value;
    }

    private double Get(string name, AnimatorParameterType type)
    {
        var i = Find(name, type);
        return i >= 0 ? _values[i] : 0;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        if (_controller == null) { World.Log.Error($"Animator on '{Name}' has no controller; parameter '{name}' ignored"); return -1; }
        var i = _controller.IndexOf(name);
        if (i < 0) { World.Log.Error($"Animator on '{Name}': no parameter '{name}'"); return -1; }
        if (_controller.Parameters[i].Type != type)
        {
            World.Log.Error($"Animator on '{Name}': parameter '{name}' is a {_controller.Parameters[i].Type}, not a {type}");
            return -1;
        }
        return i;
    }
}
