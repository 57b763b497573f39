using Playtrain.Engine.Core;
using Playtrain.Engine.UI;

namespace Playtrain.Game.SettingsPanel.Sleep;

/// <summary>Breathes a picture or text's alpha slowly between 0.45 and 1 (a 4 s cycle), shifted by <see cref="phase"/> seconds.</summary>
public sealed class Twinkle : Component
{
    public const float CycleSeconds = 4f;
    public float phase;

    private Graphic? _graphic;

    protected override void Start() => _graphic = GetComponent<Graphic>();

    protected override void Update()
    {
        if (_graphic == null) return;
        var wave = 0.5f + 0.5f * MathF.Sin((Time.UnscaledTime + phase) * MathF.Tau / CycleSeconds);
        var c = _graphic.Color;
        _graphic.Color = new Color(c.R, c.G, c.B, 0.45f + 0.55f * wave);
    }
}
