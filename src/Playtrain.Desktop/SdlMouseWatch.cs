using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Sees left-button presses as SDL delivers them, so a click that goes down and up between two frames still counts
/// (polling the button state once per frame would miss it). Falls back to polling alone if SDL cannot be hooked.
/// </summary>
internal static unsafe class SdlMouseWatch
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    private static EventFilter? _filter; // kept alive for as long as SDL may call it
    private static int _presses;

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

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button (1 byte).
        var type = *(uint*)sdlEvent;
        if (type == MouseButtonDown && *((byte*)sdlEvent + 16) == LeftButton) Interlocked.Increment(ref _presses);
        return 1;
    }
}
