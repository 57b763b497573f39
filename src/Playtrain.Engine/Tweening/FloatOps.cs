namespace Playtrain.Engine.Tweening;

internal sealed class FloatOps : ITweenValueOps<float>
{
    public static readonly FloatOps Instance = new();
    // a·(1−t) + b·t rather than a + (b−a)·t: lands bit-exactly on b at t = 1.
    public float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public float Add(float a, float b) => a + b;
    public float Subtract(float a, float b) => a - b;
    public float Scale(float a, float factor) => a * factor;
    public float Distance(float a, float b) => MathF.Abs(b - a);
}
