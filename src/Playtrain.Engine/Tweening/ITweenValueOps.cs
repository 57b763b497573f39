namespace Playtrain.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal interface ITweenValueOps<T>
{
    /// <summary>a at t = 0, b at t = 1, exactly; t outside 0…1 extrapolates.</summary>
    T Lerp(T a, T b, float t);
    T Add(T a, T b);
    T Subtract(T a, T b);
    T Scale(T a, float factor);

    /// <summary>How far apart two values are (for speed-based tweens), in the value's own units.</summary>
    float Distance(T a, T b);
}
