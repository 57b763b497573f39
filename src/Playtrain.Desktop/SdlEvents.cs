using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Sees SDL's events as they arrive, before the frame polls: left-button presses and key presses, so a click or a key
/// that goes down and up between two frames still counts; the pointer's position, which polling does not update while
/// a button is held on X11; and requests to close the window (its close button, Alt+F4), which are taken out of
/// SDL's queue so the game can ask first instead of vanishing; and the window being shown or uncovered, when its
/// picture must be presented again. A quit that comes without a window close (the session ending, a signal) passes
/// through. Fingers on a touch screen are kept for the frame to take (<see cref="TakeFingers"/>): the window library
/// reads none of SDL's finger events on the desktop. Falls back to polling alone if SDL cannot be hooked.
/// </summary>
internal static unsafe class SdlEvents
{
    private const uint Quit = 0x100;
    private const uint WindowEvent = 0x200;
    private const byte WindowClose = 14;
    private const byte WindowShown = 1, WindowExposed = 3, WindowRestored = 9;
    private const uint KeyDown = 0x300;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;

    /// <summary>The "which" of mouse events SDL makes up from touches.</summary>
    internal const uint TouchMouseId = uint.MaxValue;
    private const int KeyF4 = 0x4000003D;
    private const ushort AltMask = 0x0300;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_SetEventFilter(EventFilter filter, IntPtr userData);

    private static EventFilter? _filter; // kept alive for as long as SDL may call it
    private static int _presses;
    private static int _closeRequests;
    private static int _exposed;
    private static bool _closeSeen;
    private static long _position = long.MinValue; // x in the high half, y in the low half; MinValue: none yet
    private static int _fromTouch; // 1 while the latest pointer event came from a touch screen
    private static readonly Dictionary<int, int> KeyPresses = new();
    private static readonly Queue<FingerEvent> Fingers = new();

    /// <summary>Finger events kept for the frame at most; more would mean nobody takes them.</summary>
    private const int MaxFingers = 1024;

    /// <summary>Starts watching; false if SDL could not be reached.</summary>
    public static bool Install()
    {
        if (_filter != null) return true;
        try
        {
            _filter = OnEvent;
            SDL_SetEventFilter(_filter, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _filter = null;
            return false;
        }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public static int TakePresses() => Interlocked.Exchange(ref _presses, 0);

    /// <summary>
    /// True while the latest pointer event came from a touch screen (a finger, or the mouse SDL makes up from it):
    /// the host then feeds the touches alone, and the game reads a handheld.
    /// </summary>
    public static bool PointerFromTouch => Volatile.Read(ref _fromTouch) == 1;

    /// <summary>Whether the window was asked to close (close button, Alt+F4) since the last call.</summary>
    public static bool TakeCloseRequest()
    {
        _closeSeen = false; // a quit that follows a close comes in the same event pump, never later
        return Interlocked.Exchange(ref _closeRequests, 0) > 0;
    }

    /// <summary>Whether the window was shown, uncovered or restored since the last call (its picture must be presented again).</summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) > 0;

    /// <summary>Presses (not auto-repeats) of the key with SDL key code <paramref name="sdlKey"/> since the last call.</summary>
    public static int TakeKeyPresses(int sdlKey)
    {
        lock (KeyPresses) return KeyPresses.Remove(sdlKey, out var n) ? n : 0;
    }

    /// <summary>The finger events since the last call, oldest first.</summary>
    public static List<FingerEvent> TakeFingers()
    {
        lock (Fingers)
        {
            var taken = new List<FingerEvent>(Fingers);
            Fingers.Clear();
            return taken;
        }
    }

    /// <summary>The pointer's last position in window coordinates, once SDL reported one.</summary>
    public static bool TryGetPosition(out int x, out int y)
    {
        var p = Interlocked.Read(ref _position);
        x = (int)(p >> 32);
        y = (int)(p & 0xFFFFFFFF);
        return p != long.MinValue;
    }

    // Layouts (SDL2): every event starts with type, timestamp, windowID (4 bytes each). A window event has its kind at
    // 12; a key event its repeat flag at 13 and its key code at 20, modifiers at 24; a mouse event its button at 16
    // and x, y at 20 and 24; a finger event its finger id at 16 (64 bits) and x, y at 24 and 28 (0…1 of the window).
    // Returning 0 drops the event.
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var e = (byte*)sdlEvent;
        var type = *(uint*)e;
        switch (type)
        {
            case MouseMotion or MouseButtonDown or MouseButtonUp:
                Observe(type, *(uint*)(e + 12), e[16], *(int*)(e + 20), *(int*)(e + 24));
                return 1;
            case FingerDown or FingerUp or FingerMotion:
                Observe(type, 0, 0, 0, 0);
                Keep(new FingerEvent(type, *(long*)(e + 16), *(float*)(e + 24), *(float*)(e + 28)));
                return 1;
            case KeyDown when e[13] == 0:
                var key = *(int*)(e + 20);
                if (key == KeyF4 && (*(ushort*)(e + 24) & AltMask) != 0) Interlocked.Increment(ref _closeRequests);
                lock (KeyPresses) KeyPresses[key] = KeyPresses.GetValueOrDefault(key) + 1;
                return 1;
            case WindowEvent when e[12] == WindowClose:
                // SDL follows the last window's close with a quit; that one goes too.
                _closeSeen = true;
                Interlocked.Increment(ref _closeRequests);
                return 0;
            case WindowEvent when e[12] is WindowShown or WindowExposed or WindowRestored:
                Interlocked.Exchange(ref _exposed, 1);
                return 1;
            case Quit when _closeSeen:
                _closeSeen = false;
                return 0;
            default:
                return 1;
        }
    }

    internal static void Keep(FingerEvent finger)
    {
        lock (Fingers)
        {
            if (Fingers.Count < MaxFingers) Fingers.Enqueue(finger);
        }
    }

    /// <summary>Takes one pointer event: its type, and for mouse events the device, button and window position.</summary>
    internal static void Observe(uint type, uint which, byte button, int x, int y)
    {
        if (type is FingerDown or FingerUp or FingerMotion)
        {
            Volatile.Write(ref _fromTouch, 1);
            return;
        }
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return;
        // The mouse SDL makes up from a touch is not a mouse: the touch itself is fed.
        var fromTouch = which == TouchMouseId;
        Volatile.Write(ref _fromTouch, fromTouch ? 1 : 0);
        if (fromTouch) return;
        Interlocked.Exchange(ref _position, ((long)x << 32) | (uint)y);
        if (type == MouseButtonDown && button == LeftButton) Interlocked.Increment(ref _presses);
    }
}
