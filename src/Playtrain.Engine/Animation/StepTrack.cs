namespace Playtrain.Engine.Animation;

/// <summary>
/// Values that switch at key times (sprites, active state) on the object at <see cref="Path"/>. Before the first key
/// the first key's value holds.
/// </summary>
public sealed class StepTrack<T>
{
    private readonly StepKey<T>[] _keys;

    public StepTrack(string path, params StepKey<T>[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key", nameof(keys));
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || keys[i].Time < 0)
                throw new ArgumentException($"Key {i} needs a finite time of 0 or more", nameof(keys));
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"Key times must increase: key {i} at {keys[i].Time} s follows {keys[i - 1].Time} s", nameof(keys));
        }
        Path = path;
        _keys = (StepKey<T>[])keys.Clone();
    }

    public string Path { get; }
    public IReadOnlyList<StepKey<T>> Keys => _keys;

    /// <summary>The value of the last key at or before <paramref name="time"/> seconds.</summary>
    public T Evaluate(float time)
    {
        var value = _keys[0].Value;
        for (var i = 1; i < _keys.Length && _keys[i].Time <= time; i++) value = _keys[i].Value;
        return value;
    }
}
