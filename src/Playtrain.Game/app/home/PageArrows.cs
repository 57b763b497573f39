using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The arrows at the sides of a paged menu that tell a child there is more to see: each shows only while there is a
/// page on its side, and both swell gently and shrink again, over and over.
/// </summary>
public sealed class PageArrows : Component
{
    /// <summary>Seconds of one swell and shrink.</summary>
    public const float PulseSeconds = 1.2f;

    /// <summary>The largest scale of a pulse (1 at rest).</summary>
    public const float PulseScale = 1.15f;

    public ScrollSnapMenu? menu;
    public GameObject? previous, next;

    protected override void Update()
    {
        if (menu == null) return;
        var page = menu.CurrentPage;
        Show(previous, page > 0);
        Show(next, page < menu.PageCount - 1);
    }

    private void Show(GameObject? arrow, bool shown)
    {
        if (arrow == null || arrow.IsDestroyed) return;
        if (arrow.ActiveSelf != shown) arrow.SetActive(shown);
        if (!shown) return;
        var phase = Time.Time % PulseSeconds / PulseSeconds;
        var s = 1f + (PulseScale - 1f) * (0.5f - 0.5f * MathF.Cos(phase * 2 * MathF.PI));
        var mirror = arrow.Transform.LocalScale.X < 0 ? -1f : 1f;
        arrow.Transform.LocalScale = new Vector3(mirror * s, s, 1);
    }
}
