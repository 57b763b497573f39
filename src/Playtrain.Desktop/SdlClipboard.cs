/*
 * Passes text to SDL's clipboard; a missing library or entry point is logged and becomes false.
 */
using System.Runtime.InteropServices;
using Playtrain.Engine.Core;
using Playtrain.Game.App.Home;

namespace Playtrain.Desktop;

/// <summary>The system clipboard through SDL, which the window already runs on. Main thread only.</summary>
internal sealed class SdlClipboard(ILog log) : IClipboard
{
    /// <summary>
    /// Bound on the first call, so a missing library throws inside SetText's try.
    /// </summary>
    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    public bool SetText(string text)
    {
        try
        {
            // SDL returns 0 on success; any other result gives false without a log line.
            return SDL_SetClipboardText(text) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Error("The clipboard cannot be reached: " + e.Message);
            return false;
        }
    }
}
