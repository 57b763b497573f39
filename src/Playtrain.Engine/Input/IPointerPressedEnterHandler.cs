namespace Playtrain.Engine.Input;

/// <summary>
/// Implemented by a component that acts when a held pointer comes onto its object (or a child without its own
/// handler): the object a finger or the held left mouse button goes down on, and each object it then slides onto
/// (or that moves under it) until the release. Unlike <see cref="IPointerEnterHandler"/>, a hovering mouse without a
/// press never sends it, so sliding a held finger or mouse over things acts and merely pointing at them does not.
/// </summary>
public interface IPointerPressedEnterHandler
{
    /// <summary>Called once per arrival of a held pointer, after that frame's pointer down (on the press) and before its drags.</summary>
    void OnPointerPressedEnter(PointerEventData eventData);
}
