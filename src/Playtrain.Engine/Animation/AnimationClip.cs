using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Animation;

/// <summary>
/// An animation authored in code: float curves on transform and colour properties, sprite swaps, active-state
/// switches and events, each bound by a relative path ("" the animated object, "Child/Grandchild" below it).
/// Times are seconds from the clip's start, within 0…<see cref="Length"/>. Setting a curve or track again for the
/// same path and property replaces it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> _curves = new();
    private readonly List<StepTrack<Sprite?>> _sprites = new();
    private readonly List<StepTrack<bool>> _active = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of 0 or more seconds");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public WrapMode WrapMode { get; set; }

    public IReadOnlyList<CurveBinding> Curves => _curves;
    public IReadOnlyList<StepTrack<Sprite?>> SpriteTracks => _sprites;
    public IReadOnlyList<StepTrack<bool>> ActiveTracks => _active;

    /// <summary>Events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Bumped by every change, so players re-bind a clip edited after they first used it.</summary>
    internal int Version { get; private set; }

    /// <summary>Drives <paramref name="property"/> of the object at <paramref name="path"/> with <paramref name="curve"/>.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        _curves.Add(new CurveBinding(path, property, curve));
        Version++;
        return this;
    }

    /// <summary>Drives <paramref name="property"/> with a curve through <paramref name="keys"/>.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, params Keyframe[] keys) =>
        SetCurve(path, property, new AnimationCurve(keys));

    /// <summary>Swaps the sprite of the object at <paramref name="path"/> (its first component that shows a sprite).</summary>
    public AnimationClip SetSprites(string path, params StepKey<Sprite?>[] keys)
    {
        var track = new StepTrack<Sprite?>(path, keys);
        _sprites.RemoveAll(t => t.Path == path);
        _sprites.Add(track);
        Version++;
        return this;
    }

    /// <summary>Switches the object at <paramref name="path"/> on and off.</summary>
    public AnimationClip SetActive(string path, params StepKey<bool>[] keys)
    {
        var track = new StepTrack<bool>(path, keys);
        _active.RemoveAll(t => t.Path == path);
        _active.Add(track);
        Version++;
        return this;
    }

    /// <summary>Calls <paramref name="operation"/> on the animated object at <paramref name="time"/> seconds (0…Length).</summary>
    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(operation);
        if (!(time >= 0 && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{operation}' of clip '{Name}' must lie within 0…{Length} s");
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new AnimationEvent(time, operation, argument));
        Version++;
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length} s, {WrapMode})";
}
