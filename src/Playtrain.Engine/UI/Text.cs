using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>
/// A line or paragraph of text in its rectangle. The host wraps it at the rectangle's width and places it by
/// <see cref="Alignment"/>; an empty text draws nothing.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => Color = Color.Black;

    public string Value { get; set; } = "";

    /// <summary>Glyph height in canvas units (scaled to pixels with the canvas).</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    internal override bool BuildItem(Rect rect, in Matrix3x2 localToScreen, float alpha, out DrawItem item)
    {
        var quad = RectTransform.UnitToLocal(rect) * localToScreen;
        var scale = MathF.Sqrt(localToScreen.M21 * localToScreen.M21 + localToScreen.M22 * localToScreen.M22);
        item = new DrawItem
        {
            Kind = DrawKind.UiText,
            Transform = quad,
            Uv = new Rect(0, 0, 1, 1),
            Pivot = PivotOf(rect),
            Color = DrawColor(alpha),
            Text = Value,
            FontSizePixels = FontSize * scale,
            Alignment = Alignment,
            Rect = DrawMath.Extent(quad),
            Owner = this,
        };
        return !string.IsNullOrEmpty(Value);
    }
}
