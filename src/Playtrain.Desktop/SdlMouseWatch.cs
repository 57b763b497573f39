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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    private static EventFilter? _filter; // kept alive for as long as SDL may call it
    private static int _presses;
    private static long _position = long.MinValue; // x in the high half, y in the low half; MinValue: none yet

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
        if (type is MouseMotion or MouseButtonDown or MouseButtonUp)
        {
            var x = *(int*)((byte*)sdlEvent + 20);
            var y = *(int*)((byte*)sdlEvent + 24);
            Interlocked.Exchange(ref _position, ((long)x << 32) | (uint)y);
        }
        if (type == MouseButtonDown && *((byte*)sdlEvent + 16) == LeftButton) Interlocked.Increment(ref _presses);
        return 1;
    }
}
