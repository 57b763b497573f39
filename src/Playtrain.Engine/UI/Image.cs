using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>A picture (or, without a sprite, a plain colour block) filling its rectangle.</summary>
public sealed class Image : Graphic, IHasSprite
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Fit the picture inside the rectangle without stretching, centred.</summary>
    public bool PreserveAspect { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>With <see cref="ImageType.Filled"/>: the part shown from the left, 0…1 (clamped).</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }

    /// <summary>Sizes the rectangle to the sprite's own size: its pixels at 100 pixels per unit are canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.PixelSize * (100f / Sprite.PixelsPerUnit);
    }

    internal override bool BuildItem(Rect rect, in Matrix3x2 localToScreen, float alpha, out DrawItem item)
    {
        var r = rect;
        if (PreserveAspect && Sprite != null && r.Width > 0 && r.Height > 0)
        {
            var aspect = Sprite.Aspect;
            var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
            r = new Rect(r.Center.X - size.X / 2, r.Center.Y - size.Y / 2, size.X, size.Y);
        }
        var uv = new Rect(0, 0, 1, 1);
        if (Type == ImageType.Filled)
        {
            r = r with { Width = r.Width * _fill };
            uv = uv with { Width = _fill };
        }
        item = new DrawItem
        {
            Kind = DrawKind.UiImage,
            TextureKey = Sprite?.TextureKey,
            Transform = RectTransform.UnitToLocal(r) * localToScreen,
            Uv = uv,
            Pivot = PivotOf(rect),
            Color = DrawColor(alpha),
            Owner = this,
        };
        return Type != ImageType.Filled || _fill > 0;
    }
}
