using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// The C heap that the GL, the sound and the picture library allocate from. Memory they free stays with the heap
/// (a texture let go, a decode's buffers), so after a burst of it the free pages are given back to the system.
/// </summary>
internal static class NativeHeap
{
    private static bool _unavailable;

    /// <summary>Gives the heap's free pages back to the system (glibc's malloc_trim); nothing where there is no such call.</summary>
    public static void Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
