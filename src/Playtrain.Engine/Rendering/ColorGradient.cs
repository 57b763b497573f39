using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Colours along a line from 0 to 1: keys at increasing times, linear in between, the end keys held beyond them.
/// Immutable, so one gradient can be shared by many particle systems.
/// </summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <param name="keys">At least one (time 0…1, colour) pair; times must not decrease.</param>
    /// <exception cref="ArgumentException">No keys, a time outside 0…1, or times out of order.</exception>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        _times = new float[keys.Length];
        _colors = new Color[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var t = keys[i].Time;
            if (t is < 0 or > 1 || float.IsNaN(t)) throw new ArgumentException($"Gradient key time {t} is outside 0…1", nameof(keys));
            if (i > 0 && t < _times[i - 1]) throw new ArgumentException($"Gradient key times must not decrease ({_times[i - 1]} then {t})", nameof(keys));
            _times[i] = t;
            _colors[i] = keys[i].Color;
        }
    }

    /// <summary>Evenly spaced keys from the first colour at 0 to the last at 1.</summary>
    public static ColorGradient Even(params Color[] colors)
    {
        if (colors.Length == 0) throw new ArgumentException("A gradient needs at least one colour", nameof(colors));
        if (colors.Length == 1) return new ColorGradient((0f, colors[0]));
        return new ColorGradient([.. colors.Select((c, i) => ((float)i / (colors.Length - 1), c))]);
    }

    public int KeyCount => _times.Length;

    /// <summary>The colour at <paramref name="t"/> (clamped to 0…1).</summary>
    public Color Evaluate(float t)
    {
        if (!(t > _times[0])) return _colors[0];
        var last = _times.Length - 1;
        if (t >= _times[last]) return _colors[last];
        var i = 1;
        while (_times[i] < t) i++;
        var span = _times[i] - _times[i - 1];
        return span <= 0 ? _colors[i] : Color.Lerp(_colors[i - 1], _colors[i], (t - _times[i - 1]) / span);
    }
}
