namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants PointerDown events of pointers on its object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
