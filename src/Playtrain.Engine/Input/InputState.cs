using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>
/// What the player's hands did this frame: the mouse, the touches and the keys. The host reports raw state between
/// frames through the <c>Feed…</c> operations; <see cref="World.Step"/> folds the reports into one frame at its start,
/// and components read the result during the frame (and anyone may read it after the frame).
/// <para>
/// Screen positions are pixels with the origin at the bottom-left corner, y up. A press or release reported between
/// two frames is never lost: each button, key and finger makes at most one transition per frame, and later reports
/// wait for the next frame, so a click that went down and up between two frames is seen as down in one frame and up
/// in the next.
/// </para>
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Queue<(Vector2 Position, int Buttons)> _mouseReports = new();
    private int _buttons;
    private int _buttonsDown;
    private int _buttonsUp;
    private int _reportedButtons;
    private Vector2 _lastFramePosition;

    private readonly List<Finger> _fingers = new();
    private readonly List<Touch> _touches = new();

    private readonly Queue<(Key Key, bool Down)> _keyReports = new();
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysDown = new bool[KeyCount];
    private readonly bool[] _keysUp = new bool[KeyCount];
    private readonly bool[] _keyChanged = new bool[KeyCount];
    private bool _closeReported;

    public InputState(World world) => World = world;

    public World World { get; }

    // ---- mouse ----

    /// <summary>True once the host reported a mouse; a touch-only device never has one.</summary>
    public bool MousePresent { get; private set; }

    /// <summary>
    /// Where the latest pointer input came from: <see cref="InputPlatform.Handheld"/> after a touch, and
    /// <see cref="InputPlatform.Desktop"/> after a mouse report (the start). Hosts feed no mouse for a touch screen's
    /// own pointer emulation, so a touch screen reads as handheld.
    /// </summary>
    public InputPlatform Platform { get; private set; } = InputPlatform.Desktop;

    /// <summary>The mouse position this frame, in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>True in the frame the button (0 left, 1 right, 2 middle) went down.</summary>
    public bool GetMouseButtonDown(int button) => IsButton(button) && (_buttonsDown & (1 << button)) != 0;

    /// <summary>True in every frame the button is held, including the frame it went down.</summary>
    public bool GetMouseButton(int button) => IsButton(button) && (_buttons & (1 << button)) != 0;

    /// <summary>True in the frame the button was released.</summary>
    public bool GetMouseButtonUp(int button) => IsButton(button) && (_buttonsUp & (1 << button)) != 0;

    private static bool IsButton(int button) => button is >= 0 and < ButtonCount;

    // ---- touches ----

    /// <summary>When false only one finger is reported: one that begins while another is down is ignored for its whole life.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Fingers reported this frame (including those that ended this frame).</summary>
    public int TouchCount => _touches.Count;

    /// <summary>The touch at <paramref name="index"/> this frame, in the order the fingers began.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>This frame's touches, in the order the fingers began. The list is reused: copy it to keep it.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    // ---- keys ----

    public bool GetKeyDown(Key key) => _keysDown[(int)key];
    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyUp(Key key) => _keysUp[(int)key];

    /// <summary>
    /// True in the frame after the host reported a request to close the app's window (its close button, Alt+F4); the
    /// game decides what that does, so closing is never a way out that skips its questions.
    /// </summary>
    public bool CloseRequested { get; private set; }

    // ---- host feed ----

    /// <summary>Reports the mouse at <paramref name="position"/> (pixels, origin bottom-left) with its buttons.</summary>
    public void FeedMouse(Vector2 position, bool leftDown, bool rightDown = false, bool middleDown = false)
    {
        MousePresent = true;
        Platform = InputPlatform.Desktop;
        var buttons = (leftDown ? 1 : 0) | (rightDown ? 2 : 0) | (middleDown ? 4 : 0);
        _reportedButtons = buttons;
        _mouseReports.Enqueue((position, buttons));
    }

    /// <summary>Reports the mouse moving with its buttons unchanged.</summary>
    public void FeedMouseMove(Vector2 position)
    {
        MousePresent = true;
        Platform = InputPlatform.Desktop;
        _mouseReports.Enqueue((position, _reportedButtons));
    }

    /// <summary>
    /// Reports finger <paramref name="fingerId"/> at <paramref name="position"/>. A began for a finger already down
    /// counts as a move; a move for an unknown finger counts as a began; an end for an unknown finger is ignored; a
    /// report after an end starts a new touch with the same id.
    /// </summary>
    public void FeedTouch(int fingerId, Vector2 position, TouchPhase phase)
    {
        Platform = InputPlatform.Handheld;
        var finger = FindFinger(fingerId);
        var ends = phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (finger == null)
        {
            if (ends) return;
            finger = new Finger(fingerId) { Position = position, Ignored = !MultiTouchEnabled && AnyReported() };
            _fingers.Add(finger);
            phase = TouchPhase.Began;
        }
        else if (finger.ReportedOver)
        {
            if (ends) return;
            phase = TouchPhase.Began;
        }
        else if (phase == TouchPhase.Began)
        {
            phase = TouchPhase.Moved;
        }
        finger.Pending.Enqueue((position, phase));
        finger.ReportedOver = ends;
    }

    /// <summary>Reports a key going down or up.</summary>
    public void FeedKey(Key key, bool down) => _keyReports.Enqueue((key, down));

    /// <summary>Reports a request to close the window; several before one frame count as one.</summary>
    public void FeedCloseRequest() => _closeReported = true;

    // ---- frame ----

    internal void BeginFrame()
    {
        FoldMouse();
        FoldTouches();
        FoldKeys();
        CloseRequested = _closeReported;
        _closeReported = false;
    }

    // Input stays readable after the frame; nothing is released here.
    internal void EndFrame() { }

    private void FoldMouse()
    {
        _buttonsDown = 0;
        _buttonsUp = 0;
        var changed = 0;
        while (_mouseReports.Count > 0)
        {
            var (position, buttons) = _mouseReports.Peek();
            var change = buttons ^ _buttons;
            if ((change & changed) != 0) break;
            _mouseReports.Dequeue();
            MousePosition = position;
            _buttonsDown |= change & buttons;
            _buttonsUp |= change & ~buttons;
            _buttons = buttons;
            changed |= change;
        }
        MouseDelta = MousePosition - _lastFramePosition;
        _lastFramePosition = MousePosition;
    }

    private void FoldTouches()
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            if (!f.IsOver || f.Fresh) continue;
            if (f.Pending.Count == 0) { _fingers.RemoveAt(i--); continue; }
            // The same id touched again: a new finger takes over the reports that followed the end.
            var next = new Finger(f.Id) { Position = f.Pending.Peek().Position, ReportedOver = f.ReportedOver };
            while (f.Pending.Count > 0) next.Pending.Enqueue(f.Pending.Dequeue());
            _fingers.RemoveAt(i);
            next.Ignored = !MultiTouchEnabled && AnyReported();
            _fingers.Insert(i, next);
        }
        _touches.Clear();
        foreach (var f in _fingers)
        {
            if (f.Pending.Count == 0 && f.Fresh) continue;
            f.Advance();
            if (f.Ignored) continue;
            if (!MultiTouchEnabled && _touches.Count > 0) continue;
            _touches.Add(new Touch(f.Id, f.Position, f.Delta, f.Phase));
        }
    }

    private void FoldKeys()
    {
        Array.Clear(_keysDown);
        Array.Clear(_keysUp);
        Array.Clear(_keyChanged);
        while (_keyReports.Count > 0)
        {
            var (key, down) = _keyReports.Peek();
            var k = (int)key;
            if (_keys[k] == down) { _keyReports.Dequeue(); continue; }
            if (_keyChanged[k]) break;
            _keyReports.Dequeue();
            _keys[k] = down;
            _keyChanged[k] = true;
            if (down) _keysDown[k] = true; else _keysUp[k] = true;
        }
    }

    private Finger? FindFinger(int id)
    {
        foreach (var f in _fingers) if (f.Id == id) return f;
        return null;
    }

    private bool AnyReported()
    {
        foreach (var f in _fingers) if (!f.Ignored && !(f.IsOver && !f.Fresh)) return true;
        return false;
    }
}
