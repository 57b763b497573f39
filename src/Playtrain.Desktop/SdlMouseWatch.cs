using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Sees the mouse as SDL delivers its events: left-button presses, so a click that goes down and up between two
/// frames still counts, and the pointer's position, which polling does not update while a button is held on X11.
/// Falls back to polling alone if SDL cannot be hooked.
/// </summary>
internal static unsafe class SdlMouseWatch
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;

    /// <summary>The "which" of mouse events SDL makes up from touches.</summary>
    internal const uint TouchMouseId = uint.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    private static EventFilter? _filter; // kept alive for as long as SDL may call it
    private static int _presses;
    private static long _position = long.MinValue; // x in the high half, y in the low half; MinValue: none yet
    private static int _fromTouch; // 1 while the latest pointer event came from a touch screen

    /// <summary>Starts watching; false if SDL could not be reached.</summary>
    public static bool Install()
    {
        if (_filter != null) return true;
        try
        {
            _filter = OnEvent;
            SDL_AddEventWatch(_filter, IntPtr.Zero);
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

    /// <summary>The pointer's last position in window coordinates, once SDL reported one.</summary>
    public static bool TryGetPosition(out int x, out int y)
    {
        var p = Interlocked.Read(ref _position);
        x = (int)(p >> 32);
        y = (int)(p & 0xFFFFFFFF);
        return p != long.MinValue;
    }

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // Motion and button events: type, timestamp, windowID, which (4 bytes each), then state or button, then x and y at 20 and 24.
        var type = *(uint*)sdlEvent;
        var mouse = type is MouseMotion or MouseButtonDown or MouseButtonUp;
        Observe(type, mouse ? *(uint*)((byte*)sdlEvent + 12) : 0, mouse ? *((byte*)sdlEvent + 16) : (byte)0,
            mouse ? *(int*)((byte*)sdlEvent + 20) : 0, mouse ? *(int*)((byte*)sdlEvent + 24) : 0);
        return 1;
    }

    /// <summary>Takes one SDL event: its type, and for mouse events the device, button and window position.</summary>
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
