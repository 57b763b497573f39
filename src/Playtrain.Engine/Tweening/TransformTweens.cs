using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// Tween creators on a transform. Each tween targets the transform (so it dies with its object and is found by
/// <see cref="TweenRunner.Kill"/> with the transform or its object) and runs on the transform's world. Positions are
/// world units, angles Euler degrees, durations seconds. Rotations tween the local Euler angles value by value (no
/// shortest way round). Shakes and punches work on local values and end exactly where they started.
/// </summary>
public static class TransformTweens
{
    private static TweenRunner RunnerOf(Transform t) => t.GameObject.World.Tweens;

    private static ValueTween<Vector3> Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        RunnerOf(t).Add(new ValueTween<Vector3>(get, set, end, duration, Vector3Ops.Instance), t);

    private static ValueTween<float> Scalar(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        RunnerOf(t).Add(new ValueTween<float>(get, set, end, duration, FloatOps.Instance), t);

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>Moves the world x to <paramref name="x"/>, leaving y and z as they are each frame.</summary>
    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) =>
        Scalar(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    /// <summary>Moves the world y to <paramref name="y"/>.</summary>
    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        Scalar(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Moves the local x to <paramref name="x"/>.</summary>
    public static ValueTween<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Scalar(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    /// <summary>Moves the local y to <paramref name="y"/>.</summary>
    public static ValueTween<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Scalar(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    /// <summary>Scales uniformly (x, y and z) to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float scale, float duration) =>
        ScaleTo(t, new Vector3(scale), duration);

    /// <summary>Scales to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, scale, duration);

    /// <summary>Turns the local z angle to <paramref name="zDegrees"/>.</summary>
    public static ValueTween<float> RotateTo(this Transform t, float zDegrees, float duration) =>
        Scalar(t, () => t.LocalEulerAngles.Z, v => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }, zDegrees, duration);

    /// <summary>Turns the local Euler angles to <paramref name="eulerDegrees"/>.</summary>
    public static ValueTween<Vector3> RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        Vector(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, eulerDegrees, duration);

    // ---- shakes ----

    /// <summary>
    /// Shakes the local scale by up to <paramref name="strength"/> on x, y and z.
    /// <paramref name="vibrato"/> is moves per second, <paramref name="randomness"/> (0…180 degrees) how far each move
    /// turns away from straight back, <paramref name="fadeOut"/> shrinks the moves toward the end. Deterministic through
    /// the world's random source.
    /// </summary>
    public static ShakeTween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis; see the float overload.</summary>
    public static ShakeTween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local z angle by up to <paramref name="strength"/> degrees (a flat, on-screen wobble); see <see cref="ShakeScale(Transform, float, float, int, float, bool)"/>.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeRotation(t, duration, new Vector3(0, 0, strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles by up to <paramref name="strength"/> degrees per axis.</summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> units on x and y.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> units per axis.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    private static ShakeTween Shake(Transform t, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var runner = RunnerOf(t);
        var offsets = ShakeTween.MakeOffsets(runner.Random, duration, strength, vibrato, randomness, fadeOut);
        return runner.Add(new ShakeTween(get, set, duration, offsets), t);
    }

    // ---- punches ----

    /// <summary>
    /// Punches the local scale toward scale + <paramref name="punch"/> and springs back: <paramref name="vibrato"/> half
    /// swings per second, <paramref name="elasticity"/> (0…1) how far the swings past the start go.
    /// </summary>
    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local position; see <see cref="PunchScale"/>.</summary>
    public static PunchTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles (degrees); see <see cref="PunchScale"/>.</summary>
    public static PunchTween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity);

    private static PunchTween Punch(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity) =>
        RunnerOf(t).Add(new PunchTween(get, set, duration, punch, vibrato, elasticity), t);
}
