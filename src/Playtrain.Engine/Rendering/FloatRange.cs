using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>A real value drawn from [<see cref="Min"/>, <see cref="Max"/>] (both ends included); a plain number converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    /// <summary>True when both ends are equal, so no random draw is needed.</summary>
    public bool IsConstant => Min == Max;

    /// <summary>The constant, or one draw from <paramref name="random"/>.</summary>
    public float Draw(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);
}
