using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.SettingsPanel.Corner;

namespace Playtrain.Game.App;

/// <summary>
/// Makes a splash picture hop: every <see cref="period"/> seconds it jumps <see cref="height"/> canvas units up and
/// lands again within the first <see cref="HopShare"/> of the period, starting <see cref="delay"/> seconds in, so a
/// row of friends can hop in turn. Calm mode makes the hops lower.
/// </summary>
public sealed class SplashHop : Component
{
    /// <summary>Share of the period spent in the air.</summary>
    public const float HopShare = 0.4f;

    public float height = 40f;
    public float period = 1.5f;
    public float delay;

    private RectTransform? _rect;
    private float _restY;

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect != null) _restY = _rect.AnchoredPosition.Y;
    }

    protected override void Update()
    {
        if (_rect == null || period <= 0) return;
        var t = Time.TimeAsDouble - delay;
        var phase = t < 0 ? 1 : (float)(t % period / period);
        var up = phase < HopShare ? MathF.Sin(MathF.PI * phase / HopShare) : 0f;
        _rect.AnchoredPosition = _rect.AnchoredPosition with { Y = _restY + up * height * CalmMode.MotionFactor(World) };
    }
}
