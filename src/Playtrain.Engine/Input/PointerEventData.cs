using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>
/// What a pointer handler is told: one pointer (the mouse, or one finger) at one moment. Screen positions are
/// pixels with the origin at the bottom-left, y up; <see cref="WorldPosition"/> is the same point through the main camera.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the left mouse button; otherwise the finger id of the touch.</summary>
    public int PointerId { get; set; }

    /// <summary>Current screen position in pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Screen position where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>The pointer's position in world units (z = 0).</summary>
    public Vector3 WorldPosition { get; set; }

    /// <summary>Consecutive clicks on the same object (1 for a single tap, 2 for a double tap…).</summary>
    public int ClickCount { get; set; }

    /// <summary>The object that received the pointer-down, if any.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object being dragged, if any.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The object currently under the pointer (the last one entered).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>Set by a handler to stop the event going to other handlers on the same object.</summary>
    public bool Used { get; set; }
}
