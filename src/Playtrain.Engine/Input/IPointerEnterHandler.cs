namespace Playtrain.Engine.Input;

/// <summary>Implemented by a component that wants PointerEnter events of pointers on its object (or a child without its own handler).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
