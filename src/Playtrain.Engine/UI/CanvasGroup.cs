using Playtrain.Engine.Core;

namespace Playtrain.Engine.UI;

/// <summary>Fades and blocks a whole UI subtree: its alpha multiplies every graphic below it; hits can be switched off.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0…1 (clamped).</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, nothing below takes pointer hits.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
