using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.UI;

/// <summary>
/// Common behaviour of pressable UI controls: an interactable switch and a colour tint on the target graphic
/// (normal, pressed while a pointer is held down on it, disabled while not interactable). The tint goes into the
/// graphic's <see cref="Graphic.StateTint"/>, so the graphic's own colour stays free for fades.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private bool _interactable = true;

    /// <summary>When false the control ignores pointers and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; if (!value) IsPressed = false; ApplyTint(); }
    }

    /// <summary>The graphic that shows the state; defaults to the first graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while a pointer that went down on the control is held and has not left it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        IsPressed = true;
        ApplyTint();
        OnPressChanged(true);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    public virtual void OnPointerExit(PointerEventData eventData) => Release();

    protected override void OnDisable() => Release();

    /// <summary>Called when the pressed state changes.</summary>
    protected virtual void OnPressChanged(bool pressed) { }

    private void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        ApplyTint();
        OnPressChanged(false);
    }

    private void ApplyTint()
    {
        if (TargetGraphic == null && !IsDestroyed && GameObject.GetComponent<Graphic>() is { } own) TargetGraphic = own;
        if (TargetGraphic == null) return;
        TargetGraphic.StateTint = !_interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
