using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the checkmark object is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private GameObject? _checkmark;

    /// <summary>Raised with the new state after each change.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public GameObject? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; ShowMark(); }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Changes the state and the checkmark without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    private void ShowMark()
    {
        if (_checkmark != null && !_checkmark.IsDestroyed) _checkmark.SetActive(_isOn);
    }
}
