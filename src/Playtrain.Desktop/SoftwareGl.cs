using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Settings for the software GL rasterizer, made before the window opens (it reads them when GL starts). By default
/// it starts one drawing thread per core, and on a machine with many cores their hand-offs cost more processor time
/// than the few thousand pixels a frame changes: a small pool draws the same frames for much less. Two threads
/// keep a busy game's frames as steady as four did and cost a third less processor time on the home screen; one
/// thread is cheaper still but lets busy frames miss their deadline.
/// </summary>
internal static partial class SoftwareGl
{
    /// <summary>Drawing threads used unless the user's environment sets LP_NUM_THREADS itself.</summary>
    public static int Threads => Math.Clamp(Environment.ProcessorCount / 2, 1, 2);

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("LP_NUM_THREADS") != null) return;
        var value = Threads.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The runtime keeps its own copy of the environment; the GL library reads the process's, so set it there.
        try { _ = SetEnv("LP_NUM_THREADS", value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        Environment.SetEnvironmentVariable("LP_NUM_THREADS", value);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
