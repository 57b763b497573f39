using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Settings for the software GL rasterizer, made before the window opens (it reads them once, when GL starts, so
/// they cannot follow the scene). By default it starts one drawing thread per core, and on a machine with many
/// cores their hand-offs cost more processor time than a calm screen's few changed pixels. A busy scene needs
/// them, though: on 8 cores the dragged fireworks drew at 50 fps with two threads and at 60 with four, while six
/// were no faster at 1280×720 and left the main thread fewer cores. So half the cores draw, at most four; one
/// thread on one or two cores, where the main thread needs the other.
/// </summary>
internal static partial class SoftwareGl
{
    /// <summary>Drawing threads used unless the user's environment sets LP_NUM_THREADS itself.</summary>
    public static int Threads => ThreadsFor(Environment.ProcessorCount);

    /// <summary>Drawing threads for <paramref name="cores"/> cores this process may run on.</summary>
    internal static int ThreadsFor(int cores) => Math.Clamp(cores / 2, 1, 4);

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
