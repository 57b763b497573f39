namespace Playtrain.Engine.Animation;

/// <summary>
/// A state of a controller: a clip (or none: a state that only waits), a speed factor and whether it loops (the
/// clip's wrap mode unless set), with the transitions that leave it, tried in the order added.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        _controller = controller;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = clip?.WrapMode == WrapMode.Loop;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's time in this state; 0 or more.</summary>
    public float Speed { get; }

    /// <summary>Whether the clip starts over after each pass (otherwise it holds its last pose).</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds of one pass: the clip's length, or 1 s without a clip or for a zero-length clip.</summary>
    public float PassSeconds => Clip is { Length: > 0 } c ? c.Length : 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition from this state to <paramref name="destination"/> (a state of the same controller).</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        _controller.CheckOwn(destination);
        var t = new AnimatorTransition(_controller, destination);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => $"AnimatorState({Name})";
}
