namespace Playtrain.Engine.Animation;

/// <summary>
/// A state machine for <see cref="Animator"/>s, authored in code: add the parameters, then the states (the first one
/// added is the default), then the transitions. Transitions from any state are tried before the current state's own.
/// One controller can drive many animators; each keeps its own parameter values and state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _default;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            if (value != null) CheckOwn(value);
            _default = value;
        }
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameterIndex.ContainsKey(name)) throw new ArgumentException($"The controller already has a parameter '{name}'", nameof(name));
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }

    /// <summary>Adds a state playing <paramref name="clip"/> (null: a state without animation) at <paramref name="speed"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) != null) throw new ArgumentException($"The controller already has a state '{name}'", nameof(name));
        if (!(speed >= 0) || !float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed is 0 or more");
        var state = new AnimatorState(this, name, clip, speed);
        _states.Add(state);
        _default ??= state;
        return state;
    }

    /// <summary>Adds a transition to <paramref name="destination"/> that may be taken from whatever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwn(destination);
        var t = new AnimatorTransition(this, destination);
        _anyState.Add(t);
        return t;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    /// <summary>The position of parameter <paramref name="name"/> in <see cref="Parameters"/>, or −1.</summary>
    public int IndexOf(string name) => _parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>
    /// Fails loudly on a machine that could never work: a transition without conditions and without an exit time
    /// (it would fire every frame).
    /// </summary>
    public void Validate()
    {
        foreach (var t in _anyState) CheckTransition("Any State", t);
        foreach (var s in _states)
            foreach (var t in s.Transitions) CheckTransition(s.Name, t);
    }

    private static void CheckTransition(string from, AnimatorTransition t)
    {
        if (!t.HasExitTime && t.Conditions.Count == 0)
            throw new InvalidOperationException($"The transition from '{from}' to '{t.Destination.Name}' has neither conditions nor an exit time");
    }

    internal void CheckOwn(AnimatorState state)
    {
        if (!_states.Contains(state)) throw new ArgumentException($"State '{state.Name}' belongs to another controller", nameof(state));
    }
}
