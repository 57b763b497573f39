namespace Playtrain.Engine.Animation;

/// <summary>
/// A switch to <see cref="Destination"/>, taken (instantly, there is no blending) in the first animator step in which
/// all its conditions hold and, with an exit time, the source state has played far enough. Conditions name
/// parameters the controller already has; a wrong name or type fails at once.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        _controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Waits for the source state's normalized time to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; private set; }

    /// <summary>
    /// Normalized time of the source state (1 = one pass of its clip). A non-looping state may leave at any step once
    /// it is reached; a looping state only in the step in which a pass reaches it (ExitTime, ExitTime + 1, … for
    /// exit times below 1; just ExitTime otherwise), so the other conditions must hold at that moment.
    /// </summary>
    public float ExitTime { get; private set; } = 1f;

    /// <summary>For transitions from any state: may also restart the destination while it is the current state.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Leaves once the source state reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        if (!(normalizedTime >= 0) || !float.IsFinite(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalized time of 0 or more");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Requires the trigger <paramref name="trigger"/>; taking the transition consumes it.</summary>
    public AnimatorTransition WhenTrigger(string trigger) =>
        Add(trigger, AnimatorConditionMode.If, 0, AnimatorParameterType.Trigger);

    /// <summary>Requires the bool <paramref name="parameter"/> to be <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value = true) =>
        Add(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0, AnimatorParameterType.Bool);

    /// <summary>Requires the int <paramref name="parameter"/> to compare with <paramref name="value"/> by <paramref name="mode"/>.</summary>
    public AnimatorTransition WhenInt(string parameter, AnimatorConditionMode mode, int value) =>
        Add(parameter, mode, value, AnimatorParameterType.Int);

    /// <summary>Requires the float <paramref name="parameter"/> to be above (Greater) or below (Less) <paramref name="value"/>.</summary>
    public AnimatorTransition WhenFloat(string parameter, AnimatorConditionMode mode, float value) =>
        Add(parameter, mode, value, AnimatorParameterType.Float);

    /// <summary>Adds a condition; the mode must suit the parameter's type.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f) =>
        Add(parameter, mode, threshold, null);

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold, AnimatorParameterType? expected)
    {
        var index = _controller.IndexOf(parameter);
        if (index < 0) throw new ArgumentException($"The controller has no parameter '{parameter}'", nameof(parameter));
        var type = _controller.Parameters[index].Type;
        if (expected is { } e && e != type)
            throw new ArgumentException($"Parameter '{parameter}' is a {type}, not a {e}", nameof(parameter));
        var fits = type switch
        {
            AnimatorParameterType.Trigger => mode == AnimatorConditionMode.If,
            AnimatorParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
            AnimatorParameterType.Int => mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual
                or AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
            _ => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        };
        if (!fits) throw new ArgumentException($"A {type} parameter ('{parameter}') cannot be tested with {mode}", nameof(mode));
        _conditions.Add(new AnimatorCondition(parameter, index, mode, threshold));
        return this;
    }
}
