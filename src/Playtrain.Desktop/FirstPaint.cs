using System.Runtime.InteropServices;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

/// <summary>
/// The window's look before its first frame (X11 only). Shown as soon as its GL context exists and filled by the X
/// server with the first scene's plain background colour, it shows that colour while the first frame is still being
/// made, where it would show nothing (or what lay under it) for tens of milliseconds. Once the frames cover it, the
/// colour is taken away again, so a later resize of a darker scene shows no pale band.
/// </summary>
internal static unsafe partial class FirstPaint
{
    private static nint _display;
    private static nuint _window;

    /// <summary>
    /// Readies SDL window <paramref name="window"/>, whose GL context exists and whose size is set, for its first
    /// frame; with <paramref name="background"/>, also gives it that colour and shows it at once.
    /// </summary>
    public static void Prepare(nint window, Color? background)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var info = stackalloc byte[WmInfoBytes];
            new Span<byte>(info, WmInfoBytes).Clear();
            GetVersion(info);
            if (GetWindowWMInfo(window, info) == 0 || *(int*)(info + 4) != SubsystemX11) return;
            var display = *(nint*)(info + 8);
            var xWindow = *(nuint*)(info + 16);
            // Software GL learns a window's new size only at a present. The window was made at a first size and has
            // its own now, so the first frame would show cut to the first size; unshown, it shows nothing of this one.
            SwapWindow(window);
            if (background is not { } color) return;
            var format = AllocFormat(GetWindowPixelFormat(window));
            if (format == 0) return;
            var pixel = MapRgb(format, Byte(color.R), Byte(color.G), Byte(color.B));
            FreeFormat(format);
            SetWindowBackground(display, xWindow, pixel);
            ShowWindow(window);
            Flush(display);
            (_display, _window) = (display, xWindow);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>After the first frame is presented: the window has no colour of its own again.</summary>
    public static void Covered()
    {
        if (_display == 0) return;
        SetWindowBackgroundPixmap(_display, _window, 0);
        Flush(_display);
        _display = 0;
    }

    private static byte Byte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255), 0, 255);

    /// <summary>SDL_SysWMinfo: the version, the window system, and a union of 64 bytes at offset 8.</summary>
    private const int WmInfoBytes = 8 + 64 + 8, SubsystemX11 = 2;

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetVersion")]
    private static partial void GetVersion(byte* version);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int GetWindowWMInfo(nint window, byte* info);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowPixelFormat")]
    private static partial uint GetWindowPixelFormat(nint window);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_AllocFormat")]
    private static partial nint AllocFormat(uint format);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_FreeFormat")]
    private static partial void FreeFormat(nint format);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_MapRGB")]
    private static partial uint MapRgb(nint format, byte r, byte g, byte b);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_ShowWindow")]
    private static partial void ShowWindow(nint window);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GL_SwapWindow")]
    private static partial void SwapWindow(nint window);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetWindowBackground")]
    private static partial int SetWindowBackground(nint display, nuint window, nuint pixel);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetWindowBackgroundPixmap")]
    private static partial int SetWindowBackgroundPixmap(nint display, nuint window, nuint pixmap);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
