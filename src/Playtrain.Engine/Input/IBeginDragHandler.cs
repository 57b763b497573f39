namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants BeginDrag events of pointers on its object (or a child without its own handler).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
