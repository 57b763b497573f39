using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Copies the bound render target to the window's back buffer with one framebuffer blit: a plain copy the GL does
/// without a shader pass (the software rasterizer copies rows), where drawing a screen-sized quad would shade every
/// pixel. The kept picture is stored top row first, so the copy turns it upright. Where the display offers it, a
/// frame that changed in part is also shown in part (see <see cref="PresentInPart"/>).
/// </summary>
internal static unsafe partial class GlCopy
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ReadFramebufferBinding = 0x8CAA;
    private const int ColorBufferBit = 0x4000, Nearest = 0x2600, ScissorTest = 0x0C11, RendererName = 0x1F01;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blit;
    private static delegate* unmanaged<int, uint, void> _bind;
    private static delegate* unmanaged<int, byte> _isEnabled;
    private static delegate* unmanaged<int, void> _enable, _disable;
    private static delegate* unmanaged<int, int*, void> _getInteger;
    private static delegate* unmanaged<int, byte*> _getString;
    private static delegate* unmanaged<void> _finish;
    private static delegate* unmanaged<nint> _currentDisplay, _currentDrawable;
    private static delegate* unmanaged<nint, nint, int, uint*, void> _queryDrawable;
    private static delegate* unmanaged<nint, int, byte*> _queryExtensions;
    private static delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;
    private static bool _looked;
    private static HashSet<string>? _glxExtensions;
    private const int BackBufferAgeAttribute = 0x20F4; // GLX_BACK_BUFFER_AGE_EXT

    /// <summary>True when the GL offers the blit (looked up once, with the GL context current).</summary>
    public static bool Available
    {
        get
        {
            if (_looked) return _blit != null;
            _looked = true;
            try
            {
                _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Proc("glBlitFramebuffer");
                _bind = (delegate* unmanaged<int, uint, void>)Proc("glBindFramebuffer");
                _isEnabled = (delegate* unmanaged<int, byte>)Proc("glIsEnabled");
                _enable = (delegate* unmanaged<int, void>)Proc("glEnable");
                _disable = (delegate* unmanaged<int, void>)Proc("glDisable");
                _getInteger = (delegate* unmanaged<int, int*, void>)Proc("glGetIntegerv");
                _getString = (delegate* unmanaged<int, byte*>)Proc("glGetString");
                _finish = (delegate* unmanaged<void>)Proc("glFinish");
                _currentDisplay = (delegate* unmanaged<nint>)Proc("glXGetCurrentDisplay");
                _currentDrawable = (delegate* unmanaged<nint>)Proc("glXGetCurrentDrawable");
                _queryDrawable = (delegate* unmanaged<nint, nint, int, uint*, void>)Proc("glXQueryDrawable");
                _queryExtensions = (delegate* unmanaged<nint, int, byte*>)Proc("glXQueryExtensionsString");
                _copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)Proc("glXCopySubBufferMESA");
                if (_getInteger == null || _bind == null || _isEnabled == null || _enable == null || _disable == null) _blit = null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _blit = null; }
            return _blit != null;
        }
    }

    /// <summary>Waits until the GL has drawn everything asked of it so far (nothing where the GL cannot be reached).</summary>
    public static void Finish()
    {
        if (Available && _finish != null) _finish();
    }

    /// <summary>The framebuffer bound for reading now (the render target while it is bound).</summary>
    public static uint BoundForReading()
    {
        int id;
        _getInteger(ReadFramebufferBinding, &id);
        return (uint)id;
    }

    /// <summary>True when the GL draws in software (every copied pixel costs processor time).</summary>
    public static bool Software
    {
        get
        {
            if (!Available || _getString == null) return false;
            var name = Marshal.PtrToStringUTF8((nint)_getString(RendererName)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("swrast", StringComparison.OrdinalIgnoreCase) || name.Contains("software", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// How many presents old the picture in the window's back buffer is after a swap (1: the last one presented): as
    /// the GL reports it where it offers GLX_EXT_buffer_age (0 there: nothing can be assumed); 1 where a GLX without it
    /// draws in software, as Mesa's software GLX presents by copying the back buffer to the window and keeps it; null
    /// where nothing is known (no GLX: another window system).
    /// </summary>
    public static int? BackBufferAge()
    {
        if (!Available || _currentDisplay == null || _currentDrawable == null || _queryExtensions == null) return null;
        var display = _currentDisplay();
        var drawable = _currentDrawable();
        if (display == 0 || drawable == 0) return null;
        if (!GlxExtensions(display).Contains("GLX_EXT_buffer_age")) return Software ? 1 : null;
        if (_queryDrawable == null) return 0;
        uint age = 0;
        _queryDrawable(display, drawable, BackBufferAgeAttribute, &age);
        return (int)Math.Min(age, 16);
    }

    /// <summary>
    /// True when the window can be shown a part of its back buffer in place of a swap (GLX_MESA_copy_sub_buffer, which
    /// Mesa's software GLX offers): the display then copies only that part, and the back buffer keeps its picture.
    /// </summary>
    public static bool CanPresentInPart
    {
        get
        {
            if (!Available || _copySubBuffer == null || _currentDisplay == null || _currentDrawable == null || _queryExtensions == null) return false;
            var display = _currentDisplay();
            return display != 0 && GlxExtensions(display).Contains("GLX_MESA_copy_sub_buffer");
        }
    }

    /// <summary>The display's GLX extensions, asked once.</summary>
    private static HashSet<string> GlxExtensions(nint display) =>
        _glxExtensions ??= [.. (Marshal.PtrToStringUTF8((nint)_queryExtensions(display, 0)) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// Presents the parts of the back buffer under the given window rectangles (pixels, origin bottom-left, y up),
    /// one copy each: the box around scattered rectangles can be most of the screen.
    /// </summary>
    public static void PresentInPart(IReadOnlyList<(int X0, int Y0, int X1, int Y1)> rects)
    {
        var display = _currentDisplay();
        var drawable = _currentDrawable();
        foreach (var (x0, y0, x1, y1) in rects)
            if (x1 > x0 && y1 > y0) _copySubBuffer(display, drawable, x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Copies the given window rectangles (pixels, origin bottom-left, y up) of framebuffer <paramref name="source"/>,
    /// a picture of <paramref name="height"/> rows stored top row first, to the window's framebuffer, which stays bound.
    /// </summary>
    public static void ToWindow(uint source, int height, ReadOnlySpan<(int X0, int Y0, int X1, int Y1)> rects)
    {
        var scissor = _isEnabled(ScissorTest) != 0;
        if (scissor) _disable(ScissorTest);
        _bind(ReadFramebuffer, source);
        _bind(DrawFramebuffer, 0);
        foreach (var (x0, y0, x1, y1) in rects)
            _blit(x0, height - y0, x1, height - y1, x0, y0, x1, y1, ColorBufferBit, Nearest);
        _bind(ReadFramebuffer, 0);
        if (scissor) _enable(ScissorTest);
    }

    private static nint Proc(string name) => GetProcAddress(name);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);
}
