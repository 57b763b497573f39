namespace Playtrain.Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over time. "In" eases start slowly, "Out" eases end slowly, "InOut" do both.
/// Back eases overshoot by <see cref="Easing.BackOvershoot"/>; elastic and bounce eases oscillate near one end.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
