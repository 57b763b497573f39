using Playtrain.Engine.Animation;

namespace Playtrain.Game.Games.Letters.Tap;

/// <summary>
/// The idle wobble of a covered bubble: a soft squash and stretch of its scale, in three speeds chosen by the integer
/// parameter "index" (0…2) so neighbours do not wobble in step. One controller serves every bubble.
/// </summary>
public static class BubbleWobble
{
    public const string Parameter = "index";

    /// <summary>Number of wobble speeds.</summary>
    public const int Kinds = 3;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController().AddInt(Parameter);
        float[] periods = [2.2f, 2.7f, 3.1f];
        for (var i = 0; i < Kinds; i++)
        {
            var state = controller.AddState("wobble." + i, Wobble("wobble." + i, periods[i], i % 2 == 0));
            controller.AddAnyStateTransition(state).WhenInt(Parameter, AnimatorConditionMode.Equals, i);
        }
        return controller;
    }

    private static AnimationClip Wobble(string name, float period, bool wideFirst)
    {
        const float swell = 0.04f;
        var a = wideFirst ? swell : -swell;
        var q = period / 4;
        return new AnimationClip(name, period, WrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalScaleX, Smooth((0, 1), (q, 1 + a), (2 * q, 1), (3 * q, 1 - a), (period, 1)))
            .SetCurve("", AnimatedProperty.LocalScaleY, Smooth((0, 1), (q, 1 - a), (2 * q, 1), (3 * q, 1 + a), (period, 1)));
    }

    private static AnimationCurve Smooth(params (float Time, float Value)[] keys) =>
        new([.. keys.Select(k => new Keyframe(k.Time, k.Value, KeyInterpolation.Smooth))]);
}
