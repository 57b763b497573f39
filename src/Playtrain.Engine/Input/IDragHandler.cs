namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants Drag events of pointers on its object (or a child without its own handler).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
