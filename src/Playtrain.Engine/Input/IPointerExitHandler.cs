namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants PointerExit events of pointers on its object (or a child without its own handler).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
