using Playtrain.Engine.Animation;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// The four sway animations of a rising balloon, chosen by the integer parameter "index" (0…3): gentle rocking about
/// the knot at different widths and speeds, one with a soft breathing of the skin. They turn and scale the balloon
/// object only, so they never fight its mover. One controller serves every balloon.
/// </summary>
public static class BalloonSway
{
    /// <summary>The sway states that only turn the balloon: the breathing one (2) scales it and would undo a scene's own scale.</summary>
    public static readonly int[] TurnOnly = [0, 1, 3];

    /// <summary>The shared state machine: four looping sway states, switched by "index".</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().AddInt(BalloonGame.SwayParameter);
        var states = new[]
        {
            controller.AddState("sway.0", Rock("sway.0", 2.4f, 5f)),
            controller.AddState("sway.1", Rock("sway.1", 3.2f, 8f)),
            controller.AddState("sway.2", Breathe("sway.2", 2.8f, 4f, 0.035f)),
            controller.AddState("sway.3", Lean("sway.3", 3.6f)),
        };
        for (var i = 0; i < states.Length; i++)
            controller.AddAnyStateTransition(states[i]).WhenInt(BalloonGame.SwayParameter, AnimatorConditionMode.Equals, i);
        return controller;
    }

    private static AnimationClip Rock(string name, float period, float degrees) =>
        new AnimationClip(name, period, WrapMode.Loop).SetCurve("", AnimatedProperty.LocalEulerZ, Wave(period, degrees, 0));

    private static AnimationClip Breathe(string name, float period, float degrees, float swell)
    {
        var clip = Rock(name, period, degrees);
        var half = period / 2;
        clip.SetCurve("", AnimatedProperty.LocalScaleX, Smooth((0, 1), (half / 2, 1 + swell), (half, 1), (half * 1.5f, 1 + swell), (period, 1)));
        clip.SetCurve("", AnimatedProperty.LocalScaleY, Smooth((0, 1), (half / 2, 1 - swell / 2), (half, 1), (half * 1.5f, 1 - swell / 2), (period, 1)));
        return clip;
    }

    // Leans one way further than the other, as if a breeze kept pushing.
    private static AnimationClip Lean(string name, float period) =>
        new AnimationClip(name, period, WrapMode.Loop).SetCurve("", AnimatedProperty.LocalEulerZ,
            Smooth((0, 0), (period * 0.3f, 7), (period * 0.55f, 2), (period * 0.8f, -3), (period, 0)));

    private static AnimationCurve Wave(float period, float degrees, float offset) =>
        Smooth((0, offset), (period / 4, offset + degrees), (period * 3 / 4, offset - degrees), (period, offset));

    private static AnimationCurve Smooth(params (float Time, float Value)[] keys) =>
        new([.. keys.Select(k => new Keyframe(k.Time, k.Value, KeyInterpolation.Smooth))]);
}
