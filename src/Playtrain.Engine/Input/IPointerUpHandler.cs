namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants PointerUp events of pointers on its object (or a child without its own handler).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
