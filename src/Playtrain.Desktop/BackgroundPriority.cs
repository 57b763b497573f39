using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Makes the calling thread the least urgent on the machine (Linux nice 19 for that thread alone), for work that may
/// take as long as it likes but must never take a frame's processor time.
/// </summary>
internal static partial class BackgroundPriority
{
    private const int PrioProcess = 0;
    private const int Lowest = 19;

    public static void LowerCallingThread()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = SetPriority(PrioProcess, GetTid(), Lowest); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
