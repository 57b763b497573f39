using System.Numerics;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.UI;

/// <summary>
/// A left-to-right value bar. The fill's anchors span from the left edge to the value's fraction, and the handle's
/// anchors sit at that fraction, so both follow <see cref="Value"/>. While interactable, pressing or dragging sets the
/// value from the pointer's x across the slide area: the handle's parent, else the fill's parent, else the slider itself.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private RectTransform? _fill, _handle;

    /// <summary>Raised with the new value after each change.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Round values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public RectTransform? FillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }

    /// <summary>The value, kept within <see cref="MinValue"/>…<see cref="MaxValue"/>.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction 0…1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Changes the value and the visuals without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable) SetFromScreen(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable) SetFromScreen(eventData.Position);
    }

    /// <summary>Sets the value from a screen pixel, as a press there would.</summary>
    public void SetFromScreen(Vector2 screen)
    {
        var area = ParentRect(_handle) ?? ParentRect(_fill) ?? GetComponent<RectTransform>();
        if (area == null || !area.TryScreenToLocal(screen, out var local)) return;
        var r = area.Rect;
        if (r.Width <= 0) return;
        NormalizedValue = (local.X - r.X) / r.Width;
    }

    private static RectTransform? ParentRect(RectTransform? child)
    {
        for (var t = child?.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectTransform>() is { } rt) return rt;
        return null;
    }

    private void Set(float value, bool notify)
    {
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (_fill != null)
        {
            _fill.AnchorMin = _fill.AnchorMin with { X = 0 };
            _fill.AnchorMax = _fill.AnchorMax with { X = n };
        }
        if (_handle != null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = n };
            _handle.AnchorMax = _handle.AnchorMax with { X = n };
        }
    }
}
