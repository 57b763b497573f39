using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// Shakes a 3-vector (position, Euler angles or scale) around the value it has when the shake starts, through a row
/// of random offsets drawn when the shake is made, and ends exactly on that value. Offsets stay within the strength on
/// each axis. Linear unless another ease is set.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _offsets;

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3[] offsets) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _offsets = offsets;
        Ease = Ease.Linear;
    }

    /// <summary>The value the shake moves around and ends on; known once started.</summary>
    public Vector3 Origin { get; private set; }

    private protected override void Startup() => Origin = _getter();

    private protected override void Apply(float eased, int loop)
    {
        if (eased <= 0f || eased >= 1f) { _setter(Origin); return; }
        var segments = _offsets.Length - 1;
        var at = eased * segments;
        var i = Math.Min((int)at, segments - 1);
        var f = at - i;
        _setter(Origin + _offsets[i] * (1f - f) + _offsets[i + 1] * f);
    }

    /// <summary>
    /// Draws the offsets of a shake: max(2, round(<paramref name="duration"/> × <paramref name="vibrato"/>)) moves,
    /// starting and ending at zero. Per axis, each move heads roughly opposite to the previous one, turned by up to
    /// <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/> the moves shrink linearly toward the end.
    /// </summary>
    internal static Vector3[] MakeOffsets(RandomSource random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "Vibrato must be 0 or more");
        randomness = Math.Clamp(randomness, 0f, 180f);
        var moves = Math.Max(2, (int)MathF.Round(duration * vibrato));
        var offsets = new Vector3[moves + 1];
        float ax = random.Range(-randomness, randomness), ay = random.Range(-randomness, randomness), az = random.Range(-randomness, randomness);
        for (var i = 1; i < moves; i++)
        {
            var fade = fadeOut ? (moves - i) / (float)moves : 1f;
            offsets[i] = new Vector3(
                strength.X * fade * Cos(ax), strength.Y * fade * Cos(ay), strength.Z * fade * Cos(az));
            ax += 180f + random.Range(-randomness, randomness);
            ay += 180f + random.Range(-randomness, randomness);
            az += 180f + random.Range(-randomness, randomness);
        }
        return offsets;
    }

    private static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);
}
