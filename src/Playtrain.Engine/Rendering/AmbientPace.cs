using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Says that while its scene only drifts (clouds that move a pixel every few frames, soft smoke), a host may draw it
/// at <see cref="FramesPerSecond"/> rather than at its full rate, where the eye cannot tell the difference; a touch
/// or a bigger change brings the full rate back at once. One per scene, enabled while the scene is up.
/// </summary>
public sealed class AmbientPace : Component
{
    /// <summary>Frames a second the drifting scene is drawn at (1…60).</summary>
    public int FramesPerSecond
    {
        get => _framesPerSecond;
        set => _framesPerSecond = value is >= 1 and <= 60 ? value : throw new ArgumentOutOfRangeException(nameof(FramesPerSecond), "An ambient pace is 1…60 frames a second");
    }

    private int _framesPerSecond = 30;

    protected override void OnEnable() => World.Rendering.Ambient = this;

    protected override void OnDisable()
    {
        if (World.Rendering.Ambient == this) World.Rendering.Ambient = null;
    }
}
