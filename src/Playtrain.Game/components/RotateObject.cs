using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.App;

namespace Playtrain.Game.Components;

/// <summary>
/// Turns its object about z: all the time, or one full turn per tap on its own collider (with its audio source, if
/// any, played through the sound manager). Everything pauses while the app-wide touch block is raised.
/// </summary>
public sealed class RotateObject : Component
{
    /// <summary>Largest turn per frame while turning all the time, in degrees.</summary>
    private const float SteadyStepDegrees = 200f;

    /// <summary>Largest turn per frame during a single turn, in degrees.</summary>
    private const float SingleStepDegrees = 10f;

    /// <summary>Where a single turn counts as complete, in degrees.</summary>
    private const float FullTurnDegrees = 359.9f;

    /// <summary>Degrees added to <see cref="angle"/> per frame (negative turns clockwise).</summary>
    public float speed;

    /// <summary>One full turn per tap instead of turning all the time.</summary>
    public bool singleRotate;

    /// <summary>The angle the object turns toward, in degrees.</summary>
    public float angle;

    /// <summary>True while a single turn is under way.</summary>
    public bool startSingleRotate;

    /// <summary>Where taps come from: the platform of the latest input, read each frame.</summary>
    public InputPlatform platform;

    private AudioSource? _sound;
    private Collider2D? _touchArea;

    protected override void Start()
    {
        platform = World.Input.Platform;
        startSingleRotate = false;
        _sound = GetComponent<AudioSource>();
        _touchArea = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (Managers.TouchBlocked(World)) return;
        if (!singleRotate)
        {
            angle += speed;
            TurnToward(angle, SteadyStepDegrees);
            return;
        }

        platform = World.Input.Platform;
        if (PointerQuery.Of(World).Pressed(out var point, platform) && IsOnTouchArea(point))
        {
            startSingleRotate = true;
            if (_sound is { IsPlaying: false }) Managers.PlaySfx(World, _sound);
        }
        if (!startSingleRotate) return;
        angle += speed;
        TurnToward(angle, SingleStepDegrees);
        if ((speed > 0 && angle >= FullTurnDegrees) || (speed < 0 && angle <= -FullTurnDegrees))
        {
            angle = 0;
            startSingleRotate = false;
        }
    }

    private bool IsOnTouchArea(Vector3 point)
    {
        _touchArea ??= GetComponent<Collider2D>();
        return _touchArea is { IsActiveAndEnabled: true } area && area.OverlapPoint(new Vector2(point.X, point.Y));
    }

    // Turns the world rotation toward zDegrees about z by at most maxDegrees, the shortest way.
    private void TurnToward(float zDegrees, float maxDegrees)
    {
        var t = Transform;
        var euler = t.LocalEulerAngles;
        if (euler.X == 0 && euler.Y == 0 && UnturnedAbove(t))
        {
            // Flat, under unturned parents, turning about z only: the usual case, worked out on the angle alone.
            var delta = Wrap(zDegrees - euler.Z);
            if (delta > 180f) delta -= 360f;
            var z = MathF.Abs(delta) <= maxDegrees ? zDegrees : euler.Z + MathF.CopySign(maxDegrees, delta);
            t.LocalEulerAngles = new Vector3(0, 0, Wrap(z));
            return;
        }
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, zDegrees * (MathF.PI / 180f));
        var current = t.Rotation;
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, target)), 1f);
        var between = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        var next = between <= maxDegrees ? target : Quaternion.Slerp(current, target, maxDegrees / between);
        t.LocalRotation = t.Parent == null ? next : Quaternion.Concatenate(next, Quaternion.Inverse(t.Parent.Rotation));
    }

    private static bool UnturnedAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.LocalEulerAngles != Vector3.Zero) return false;
        return true;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
