using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Input;

/// <summary>
/// Turns the frame's pointers into pointer events on scene objects. Run by <see cref="World.Step"/> right after the
/// input is read and before physics and updates. Pointers are the fingers of this frame's touches (each with its
/// finger id) or, in frames without touches, the mouse's left button (id −1; the mouse also hovers without a press).
/// <para>
/// Each pointer is raycast once per frame, before any event of that frame is delivered: first UI
/// (<see cref="RenderSystem.RaycastUI"/>), else the enabled 2D collider at the pointer's world point whose picture is
/// drawn in front (<see cref="PhysicsWorld.OverlapPoint"/>). The hit object blocks
/// everything under it. An event goes to the handlers on the hit object or, when it has none for that event, on its
/// nearest ancestor that has one; within an object, to each active, enabled handler component in order until one
/// sets <see cref="PointerEventData.Used"/>.
/// </para>
/// <para>Order of one gesture:</para>
/// <list type="number">
/// <item>Pointer exit (the old object) and enter (the new one) whenever the hit changes; fingers hover only while down
/// (enter before the press, exit after the release), the mouse always.</item>
/// <item>Press: pointer down to the down handler (or, without one, the click or up handler's object).</item>
/// <item>Pressed enter (<see cref="IPointerPressedEnterHandler"/>): in the press frame to the object pressed, then,
/// while the pointer is held, whenever the handler under it changes, to the new one; never while merely hovering.</item>
/// <item>Begin drag, once the pointer is more than <see cref="DragThreshold"/> pixels from where it went down, to the
/// drag handler found at the press, followed in the same frame by a drag; then a drag in each frame the pointer moves.
/// If the drag handler's object is not the pressed object, that object gets its pointer up at drag start and no click.</item>
/// <item>Release, in this order: pointer up (to the pressed object), click (only when the click handler under the
/// pointer is the one found at the press), drop (while dragging, to the drop handler under the pointer), end drag.</item>
/// </list>
/// The release uses the hit of its own frame's raycast, taken before the pointer-up handlers run, so a dragged piece
/// that switched its collider off during the drag and back on at pointer up still lets the drop reach the target under it.
/// Objects destroyed or deactivated mid-gesture simply get no further events.
/// </summary>
public sealed class EventSystem
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerPressedEnterHandler, PointerEventData> PressedEnter = (h, d) => h.OnPointerPressedEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragMove = (h, d) => h.OnDrag(d);
    private static readonly Action<IDropHandler, PointerEventData> Drop = (h, d) => h.OnDrop(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = (h, d) => h.OnEndDrag(d);

    private readonly World _world;
    private readonly PointerTrack _mouse = new(MousePointerId);
    private readonly List<PointerTrack> _fingers = new();
    private readonly Stack<PointerTrack> _spare = new();
    private bool _enabled = true;

    // One click history for all pointers: a double tap often uses a new finger id for its second tap.
    private GameObject? _lastPressed;
    private double _lastPressTime = double.NegativeInfinity;
    private Vector2 _lastPressPosition;
    private int _clickCount;

    public EventSystem(World world) => _world = world;

    /// <summary>Pointer id of the mouse's left button.</summary>
    public const int MousePointerId = -1;

    /// <summary>When false no pointer events are sent; gestures under way are dropped without further events.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) Forget();
        }
    }

    /// <summary>Distance in pixels the pointer must move from where it went down before a drag begins; default 10.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Longest gap in seconds (unscaled) between presses that still counts them as one multi-click; default 0.3.</summary>
    public float MultiClickInterval { get; set; } = 0.3f;

    /// <summary>Farthest distance in pixels between presses that still counts them as one multi-click; default 10.</summary>
    public float MultiClickDistance { get; set; } = 10f;

    /// <summary>True when the pointer's raycast of the last frame hit a UI element (false for an unknown pointer).</summary>
    public bool IsPointerOverUI(int pointerId = MousePointerId)
    {
        if (pointerId == MousePointerId) return _mouse.OverUI;
        foreach (var t in _fingers) if (t.Id == pointerId) return t.OverUI;
        return false;
    }

    /// <summary>The object the event system would hit at a screen point now (UI first, then the topmost collider), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => Raycast(screenPoint, out _);

    /// <summary>True when a screen point is over a UI element that takes pointers (a button, a panel).</summary>
    public bool IsOverUI(Vector2 screenPoint)
    {
        Raycast(screenPoint, out var overUi);
        return overUi;
    }

    // ---- the frame ----

    internal void Process()
    {
        if (!_enabled) return;
        var input = _world.Input;
        if (input.TouchCount > 0)
        {
            foreach (var t in _fingers) t.Seen = false;
            var touches = input.Touches;
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                var track = FingerTrack(touch.FingerId);
                track.Seen = true;
                var pressed = touch.Phase == TouchPhase.Began;
                var released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                Run(track, touch.Position, touch.DeltaPosition, pressed, released, hovers: false);
            }
        }
        else if (input.MousePresent)
        {
            Run(_mouse, input.MousePosition, input.MouseDelta, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), hovers: true);
        }
        DropVanishedFingers(input.TouchCount > 0);
    }

    private void Run(PointerTrack track, Vector2 position, Vector2 delta, bool pressed, bool released, bool hovers)
    {
        var data = track.Data;
        var hit = Raycast(position, out track.OverUI);
        data.Position = position;
        data.Delta = pressed ? Vector2.Zero : delta;
        data.WorldPosition = PointerSpace.ScreenToWorld(_world, position);

        if (hovers || pressed || track.IsDown) Hover(track, hit);
        if (pressed && !track.IsDown) Press(track, hit);
        if (track.IsDown) HeldOver(track, hit);
        if (track.IsDown) Move(track, starting: !released);
        if (released && track.IsDown) Release(track, hit);
        if (!hovers && released) Hover(track, null);
        track.LastPosition = position;
    }

    private void Hover(PointerTrack track, GameObject? hit)
    {
        var data = track.Data;
        var exit = HandlerOf<IPointerExitHandler>(hit);
        var enter = HandlerOf<IPointerEnterHandler>(hit);
        if (track.ExitTarget != exit)
        {
            var old = track.ExitTarget;
            track.ExitTarget = exit;
            Send(old, data, Exit);
        }
        data.PointerEnter = hit;
        if (track.EnterTarget != enter)
        {
            track.EnterTarget = enter;
            Send(enter, data, Enter);
        }
    }

    private void HeldOver(PointerTrack track, GameObject? hit)
    {
        var target = HandlerOf<IPointerPressedEnterHandler>(hit);
        if (track.PressedEnterTarget == target) return;
        track.PressedEnterTarget = target;
        Send(target, track.Data, PressedEnter);
    }

    private void Press(PointerTrack track, GameObject? hit)
    {
        var data = track.Data;
        var pressed = HandlerOf<IPointerDownHandler>(hit) ?? HandlerOf<IPointerClickHandler>(hit) ?? HandlerOf<IPointerUpHandler>(hit);
        var now = _world.Time.UnscaledTimeAsDouble;
        var again = pressed != null && pressed == _lastPressed
            && now - _lastPressTime < MultiClickInterval + 1e-9
            && Vector2.Distance(data.Position, _lastPressPosition) <= MultiClickDistance;
        _clickCount = again ? _clickCount + 1 : 1;
        _lastPressed = pressed;
        _lastPressTime = now;
        _lastPressPosition = data.Position;

        track.IsDown = true;
        track.EligibleForClick = true;
        track.ClickTarget = HandlerOf<IPointerClickHandler>(hit);
        data.ClickCount = _clickCount;
        data.PressPosition = data.Position;
        data.PointerPress = pressed;
        data.PointerDrag = HandlerOf<IDragHandler>(hit);
        data.Dragging = false;
        Send(pressed, data, Down);
    }

    private void Move(PointerTrack track, bool starting)
    {
        var data = track.Data;
        var drag = data.PointerDrag;
        if (!Alive(drag)) { data.PointerDrag = null; data.Dragging = false; return; }
        if (!data.Dragging)
        {
            if (!starting) return;
            var threshold = DragThreshold;
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold) return;
            data.Dragging = true;
            Send(drag, data, BeginDrag);
            if (data.PointerPress != null && data.PointerPress != drag)
            {
                Send(data.PointerPress, data, Up);
                data.PointerPress = null;
                track.EligibleForClick = false;
            }
            if (Alive(drag)) Send(drag, data, DragMove);
            return;
        }
        if (data.Delta != Vector2.Zero) Send(drag, data, DragMove);
    }

    private void Release(PointerTrack track, GameObject? hit)
    {
        var data = track.Data;
        Send(data.PointerPress, data, Up);
        if (track.EligibleForClick && track.ClickTarget != null && HandlerOf<IPointerClickHandler>(hit) == track.ClickTarget)
            Send(track.ClickTarget, data, Click);
        if (data.Dragging)
        {
            Send(HandlerOf<IDropHandler>(hit), data, Drop);
            Send(data.PointerDrag, data, EndDrag);
        }
        track.Reset();
    }

    // A finger that vanished without an end (multi-touch switched off, a host that lost it) is released over nothing.
    private void DropVanishedFingers(bool touchesThisFrame)
    {
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            var t = _fingers[i];
            if (touchesThisFrame && t.Seen && t.IsDown) continue;
            if (t.IsDown) Release(t, null);
            Hover(t, null);
            _fingers.RemoveAt(i);
            t.Reset();
            t.Seen = false;
            t.OverUI = false;
            _spare.Push(t);
        }
    }

    private PointerTrack FingerTrack(int id)
    {
        foreach (var t in _fingers) if (t.Id == id) return t;
        var track = _spare.Count > 0 ? _spare.Pop() : new PointerTrack(id);
        track.Data.PointerId = id;
        _fingers.Add(track);
        return track;
    }

    private void Forget()
    {
        _mouse.Reset();
        _mouse.EnterTarget = _mouse.ExitTarget = null;
        _fingers.Clear();
    }

    // ---- hits and handlers ----

    private GameObject? Raycast(Vector2 screen, out bool overUI)
    {
        var ui = _world.Rendering.RaycastUI(screen);
        overUI = ui != null;
        if (ui != null) return ui;
        var w = PointerSpace.ScreenToWorld(_world, screen);
        return _world.Physics.OverlapPoint(new Vector2(w.X, w.Y))?.GameObject;
    }

    /// <summary>The hit object or its nearest ancestor with an active, enabled <typeparamref name="T"/>.</summary>
    private static GameObject? HandlerOf<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy) return false;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static bool Alive(GameObject? go) => go is { IsDestroyed: false, ActiveInHierarchy: true };

    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!Alive(target)) return;
        data.Used = false;
        var list = target!.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            call(handler, data);
            if (data.Used) break;
        }
    }
}
