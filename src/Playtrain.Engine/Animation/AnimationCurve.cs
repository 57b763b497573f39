namespace Playtrain.Engine.Animation;

/// <summary>
/// A float over time, given by keys in increasing time order. Before the first key it is the first key's value,
/// after the last the last key's value; at a key's time it is exactly that key's value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    private readonly float[] _slopes; // value units per second at each key, for smooth segments

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || keys[i].Time < 0 || !float.IsFinite(keys[i].Value))
                throw new ArgumentException($"Key {i} ({keys[i]}) needs a finite time of 0 or more and a finite value", nameof(keys));
            if (i > 0 && keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"Key times must increase: key {i} at {keys[i].Time} s follows {keys[i - 1].Time} s", nameof(keys));
        }
        _keys = (Keyframe[])keys.Clone();
        _slopes = AutoSlopes(_keys);
    }

    /// <summary>A curve holding one value.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>A straight line from (<paramref name="t0"/>, <paramref name="v0"/>) to (<paramref name="t1"/>, <paramref name="v1"/>).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        var last = _keys.Length - 1;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[last].Time) return _keys[last].Value;

        // The segment [k, k+1] with keys[k].Time <= time < keys[k+1].Time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[lo + 1];
        var h = b.Time - a.Time;
        var s = (time - a.Time) / h;
        switch (a.Interpolation)
        {
            case KeyInterpolation.Constant:
                return a.Value;
            case KeyInterpolation.Smooth:
                var s2 = s * s;
                var s3 = s2 * s;
                return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * h * _slopes[lo]
                     + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * h * _slopes[lo + 1];
            default:
                return a.Value * (1 - s) + b.Value * s;
        }
    }

    // Slopes from the neighbouring keys, limited so that a smooth segment never leaves the range of its two keys
    // (monotone cubic interpolation); zero at both ends and wherever the curve turns.
    private static float[] AutoSlopes(Keyframe[] k)
    {
        var m = new float[k.Length];
        for (var i = 1; i < k.Length - 1; i++)
        {
            var before = (k[i].Value - k[i - 1].Value) / (k[i].Time - k[i - 1].Time);
            var after = (k[i + 1].Value - k[i].Value) / (k[i + 1].Time - k[i].Time);
            if (before * after <= 0) continue;
            var slope = (k[i + 1].Value - k[i - 1].Value) / (k[i + 1].Time - k[i - 1].Time);
            var limit = 3 * Math.Min(Math.Abs(before), Math.Abs(after));
            m[i] = Math.Sign(slope) * Math.Min(Math.Abs(slope), limit);
        }
        return m;
    }
}
