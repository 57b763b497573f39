namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants EndDrag events of pointers on its object (or a child without its own handler).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
