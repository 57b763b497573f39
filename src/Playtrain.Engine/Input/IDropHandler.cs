namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants Drop events of pointers on its object (or a child without its own handler).</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
