using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>
/// Something drawn on a canvas inside its object's <see cref="UI.RectTransform"/> (added on first use when missing).
/// Drawn while enabled and active under a root <see cref="Canvas"/>; hit by <see cref="RenderSystem.RaycastUI"/>
/// when <see cref="RaycastTarget"/> is set (whatever its alpha).
/// </summary>
public abstract class Graphic : Component, IColored
{
    private RectTransform? _rect;

    /// <summary>Tint with alpha (0 transparent … 1 opaque).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Marks a pop-up's shade: while it is shown, what is drawn beneath it may hold still on screen (a host that draws
    /// only what changed leaves the scene behind a dimmed pop-up as it was; what is drawn after the shade still counts).
    /// </summary>
    public bool HoldsViewBehind { get; set; }

    /// <summary>Extra tint multiplied into <see cref="Color"/> when drawn (buttons use it for pressed and disabled looks).</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The object's rect transform, added if missing.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed) _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>Fills <paramref name="item"/> for a rectangle <paramref name="rect"/> of the local frame; false when nothing shows.</summary>
    internal abstract bool BuildItem(Rect rect, in Matrix3x2 localToScreen, float alpha, out DrawItem item);

    /// <summary>Where the local origin (the pivot) lies in <paramref name="rect"/>, as a fraction of its size.</summary>
    private protected static Vector2 PivotOf(Rect rect) =>
        rect.Width == 0 || rect.Height == 0 ? new Vector2(0.5f, 0.5f) : new Vector2(-rect.X / rect.Width, -rect.Y / rect.Height);

    private protected Color DrawColor(float alpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * alpha };
    }
}
