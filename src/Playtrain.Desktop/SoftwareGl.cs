using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Settings for the software GL rasterizer, made once the window's size is known and before its GL context is made
/// (the rasterizer reads them then, once: they cannot follow the scene). By default it starts one drawing thread per
/// core, and on a machine with many cores their hand-offs cost more processor time than a calm screen's few changed
/// pixels; a busy scene needs them, though, and the more so the more pixels the window has, as its frames are
/// bound by filling them. On 8 cores the dragged fireworks at 1280×720 drew at 50 fps with two threads and at 60 with
/// four; at 2520×1080 six drew 37 fps where two drew 26 (on a machine loaded by other work, four and six drew alike
/// there and at 3840×2160). So four threads up to about a megapixel, six up to three, eight above, never more than
/// all cores but two (the main thread and the system need theirs), and one on one to three cores. Above three
/// megapixels on eight cores or more the two are not kept back: there the main thread spends most of a frame waiting
/// for the drawing threads, and on 8 cores the dragged fireworks at 3840×2160 drew at 49–51 fps with eight threads
/// where six drew 41–46.
/// </summary>
internal static partial class SoftwareGl
{
    /// <summary>Drawing threads for a window of <paramref name="pixels"/> on <paramref name="cores"/> cores this process may run on.</summary>
    internal static int ThreadsFor(int cores, long pixels)
    {
        var wanted = pixels <= 1_100_000 ? 4 : pixels <= 3_000_000 ? 6 : 8;
        var keptBack = pixels > 3_000_000 && cores >= 8 ? 0 : 2;
        return Math.Clamp(Math.Min(wanted, cores - keptBack), 1, 8);
    }

    /// <summary>Sets the drawing threads for a window of <paramref name="pixels"/>, unless the user's environment sets LP_NUM_THREADS itself.</summary>
    public static void Configure(long pixels)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("LP_NUM_THREADS") != null) return;
        var value = ThreadsFor(Environment.ProcessorCount, pixels).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The runtime keeps its own copy of the environment; the GL library reads the process's, so set it there.
        try { _ = SetEnv("LP_NUM_THREADS", value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
