using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>The event system's memory of one pointer (the mouse or one finger) across frames.</summary>
internal sealed class PointerTrack
{
    public PointerTrack(int id) => Data = new PointerEventData { PointerId = id };

    public PointerEventData Data { get; }
    public int Id => Data.PointerId;

    /// <summary>Seen in this frame's touches (touch pointers only).</summary>
    public bool Seen;

    /// <summary>Between the press and the release.</summary>
    public bool IsDown;

    /// <summary>The last frame's raycast hit a UI element.</summary>
    public bool OverUI;

    /// <summary>The objects currently told the pointer is over them.</summary>
    public GameObject? EnterTarget;
    public GameObject? ExitTarget;

    /// <summary>The object last told a held pointer came onto it (cleared at the release).</summary>
    public GameObject? PressedEnterTarget;

    /// <summary>The object whose click handlers a release over the same handler would reach.</summary>
    public GameObject? ClickTarget;

    /// <summary>The press can still end in a click (a drag that moved the press elsewhere cancels it).</summary>
    public bool EligibleForClick;

    public Vector2 LastPosition;

    public void Reset()
    {
        IsDown = false;
        EligibleForClick = false;
        ClickTarget = null;
        PressedEnterTarget = null;
        Data.PointerPress = null;
        Data.PointerDrag = null;
        Data.Dragging = false;
    }
}
