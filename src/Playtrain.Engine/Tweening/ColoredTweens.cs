using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tweening;

/// <summary>
/// Tween creators on anything tinted (sprite renderers, UI images and texts). The tinted thing must be a component: it
/// is the tween's target and gives the world. Channels are 0…1; durations seconds.
/// </summary>
public static class ColoredTweens
{
    /// <summary>Fades the alpha to <paramref name="alpha"/>, leaving red, green and blue as they are each frame.</summary>
    public static ValueTween<float> FadeTo(this IColored colored, float alpha, float duration) =>
        RunnerOf(colored).Add(new ValueTween<float>(
            () => colored.Color.A, a => colored.Color = colored.Color with { A = Math.Clamp(a, 0f, 1f) },
            alpha, duration, FloatOps.Instance), colored);

    /// <summary>Tweens the whole colour to <paramref name="color"/>.</summary>
    public static ValueTween<Color> ColorTo(this IColored colored, Color color, float duration) =>
        RunnerOf(colored).Add(new ValueTween<Color>(() => colored.Color, c => colored.Color = c, color, duration, ColorOps.Instance), colored);

    private static TweenRunner RunnerOf(IColored colored) => colored is Component c
        ? c.World.Tweens
        : throw new ArgumentException($"{colored.GetType().Name} is not a component, so it has no world to tween in", nameof(colored));
}
