using System.Numerics;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.UI;

/// <summary>
/// A tappable control: a click (pointer down and up on it, as the event system reports) raises <see cref="OnClick"/>
/// while interactable. While pressed it tints its graphic and scales its object by <see cref="PressScale"/>.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private Vector3 _restScale;

    /// <summary>Raised on each click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Scale multiplier while pressed (1 = no change; 0.9 shrinks a little).</summary>
    public float PressScale { get; set; } = 1f;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Clicks the button as a pointer would: raises <see cref="OnClick"/> when interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected override void OnPressChanged(bool pressed)
    {
        if (PressScale == 1f) return;
        if (pressed)
        {
            _restScale = Transform.LocalScale;
            Transform.LocalScale = _restScale * new Vector3(PressScale, PressScale, 1);
        }
        else Transform.LocalScale = _restScale;
    }
}
