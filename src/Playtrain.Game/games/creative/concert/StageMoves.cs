/*
 * Defines the animator controllers that ConcertTemplates puts on the "body" objects. Build joins a
 * resting and an active clip into two states switched by one boolean, whose name comes from the
 * component class concerned. Each controller is created once and shared by the animators that use
 * it.
 */
using Playtrain.Engine.Animation;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// The stage's animations: a musician sways gently while idle and bobs to the beat (120 per minute) while
/// "isPlaying"; an insect wiggles while "isMoving" and hovers while still.
/// </summary>
public static class StageMoves
{
    /// <summary>
    /// The play clip rises at 0.25 and 0.75 seconds, two beats a second, while the tilt swings over
    /// and back once. First and last keys match, so the loops do not jump.
    /// </summary>
    public static AnimatorController Musician { get; } = Build(ToggleMusic.PlayingParameter,
        new AnimationClip("idle", 3f, WrapMode.Loop).SetCurve("", AnimatedProperty.LocalEulerZ, Smooth((0, 0), (0.75f, 2), (2.25f, -2), (3f, 0))),
        new AnimationClip("play", 1f, WrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalPositionY, Smooth((0, 0), (0.25f, 0.18f), (0.5f, 0), (0.75f, 0.18f), (1f, 0)))
            .SetCurve("", AnimatedProperty.LocalEulerZ, Smooth((0, -6), (0.5f, 6), (1f, -6)))
            .SetCurve("", AnimatedProperty.LocalScaleY, Smooth((0, 1), (0.25f, 0.95f), (0.5f, 1), (0.75f, 0.95f), (1f, 1))));

    /// <summary>
    /// Only the body wiggles or hovers; travelling across the stage is left to MoveObject on the
    /// root.
    /// </summary>
    public static AnimatorController Insect { get; } = Build(InsectClick.MovingParameter,
        new AnimationClip("still", 1.6f, WrapMode.Loop).SetCurve("", AnimatedProperty.LocalPositionY, Smooth((0, 0), (0.8f, 0.12f), (1.6f, 0))),
        new AnimationClip("moving", 0.3f, WrapMode.Loop).SetCurve("", AnimatedProperty.LocalEulerZ, Smooth((0, -8), (0.15f, 8), (0.3f, -8))));

    /// <summary>
    /// Both transitions test the same boolean, so clearing it is enough to return to rest.
    /// </summary>
    private static AnimatorController Build(string parameter, AnimationClip idle, AnimationClip active)
    {
        var controller = new AnimatorController().AddBool(parameter);
        var rest = controller.AddState(idle.Name, idle);
        var busy = controller.AddState(active.Name, active);
        controller.DefaultState = rest;
        rest.AddTransition(busy).WhenBool(parameter, true);
        busy.AddTransition(rest).WhenBool(parameter, false);
        return controller;
    }

    private static AnimationCurve Smooth(params (float Time, float Value)[] keys) =>
        new([.. keys.Select(k => new Keyframe(k.Time, k.Value, KeyInterpolation.Smooth))]);
}
