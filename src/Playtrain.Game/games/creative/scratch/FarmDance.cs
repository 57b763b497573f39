/*
 * Builds a two-state animator controller once, when the class is first used, and shares that one
 * instance between the animals; FarmGame.Animate drives it through the bool named by Parameter.
 */
using Playtrain.Engine.Animation;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>
/// A farm animal's moves: it breathes gently while idle and, whenever "isAnimating" is raised, hops and wiggles
/// once before going back to idle. One controller serves every animal.
/// </summary>
public static class FarmDance
{
    public const string Parameter = "isAnimating";

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().AddBool(Parameter);
        var idle = controller.AddState("idle", Idle());
        var dance = controller.AddState("dance", Dance());
        controller.DefaultState = idle;
        idle.AddTransition(dance).WhenBool(Parameter);
        // The way back does not look at the flag, so a flag still raised here would start the
        // dance again. FarmGame.Animate lowers it after 0.2 s, well inside the 0.9 s clip.
        dance.AddTransition(idle).AfterExitTime(1f);
        return controller;
    }

    private static AnimationClip Idle() => new AnimationClip("idle", 2.4f, WrapMode.Loop)
        .SetCurve("", AnimatedProperty.LocalScaleY, Smooth((0, 1), (1.2f, 1.04f), (2.4f, 1)))
        .SetCurve("", AnimatedProperty.LocalScaleX, Smooth((0, 1), (1.2f, 0.98f), (2.4f, 1)));

    /// <summary>
    /// Each curve starts and ends at the rest pose (offset 0, angle 0, scale 1), where the idle
    /// clip also begins, so the change of state shows no jump.
    /// </summary>
    private static AnimationClip Dance() => new AnimationClip("dance", 0.9f, WrapMode.Once)
        .SetCurve("", AnimatedProperty.LocalPositionY, Smooth((0, 0), (0.2f, 0.55f), (0.4f, 0), (0.6f, 0.3f), (0.9f, 0)))
        .SetCurve("", AnimatedProperty.LocalEulerZ, Smooth((0, 0), (0.15f, 12), (0.35f, -12), (0.55f, 9), (0.75f, -6), (0.9f, 0)))
        .SetCurve("", AnimatedProperty.LocalScaleX, Smooth((0, 1), (0.4f, 1.12f), (0.9f, 1)))
        .SetCurve("", AnimatedProperty.LocalScaleY, Smooth((0, 1), (0.4f, 1.12f), (0.9f, 1)));

    private static AnimationCurve Smooth(params (float Time, float Value)[] keys) =>
        new([.. keys.Select(k => new Keyframe(k.Time, k.Value, KeyInterpolation.Smooth))]);
}
