/*
 * Turns pointer callbacks into text that tests can compare: each handler passes a short event name
 * to Note, which puts the object's Name in front and appends the line. When several recorders are
 * given the same list, it shows the order of events across objects.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.Tests.Input;

/// <summary>Writes every pointer event it gets into a shared log as "object:event" (clicks as "object:click2").</summary>
public sealed class PointerRecorder : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IDropHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as a list of its own, so a shared one has to be set before the input is fed.
    /// </summary>
    public List<string> Log { get; set; } = new();

    /// <summary>What the last drop carried as the dragged object.</summary>
    public GameObject? DroppedObject { get; private set; }

    private void Note(string what) => Log.Add($"{Name}:{what}");

    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click" + e.ClickCount);
    public void OnBeginDrag(PointerEventData e) => Note("begin");
    public void OnDrag(PointerEventData e) => Note("drag");
    /// <summary>
    /// Stays null until the first drop, and each later drop replaces it.
    /// </summary>
    public void OnDrop(PointerEventData e) { DroppedObject = e.PointerDrag; Note("drop"); }
    public void OnEndDrag(PointerEventData e) => Note("end");
}
