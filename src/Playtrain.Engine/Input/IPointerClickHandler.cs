namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants PointerClick events of pointers on its object (or a child without its own handler).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
