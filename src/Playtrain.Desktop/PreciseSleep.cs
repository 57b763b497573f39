using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtrain.Desktop;

/// <summary>
/// Sleeps until a <see cref="Stopwatch"/> timestamp. On Linux the timestamp is the monotonic clock in nanoseconds, so
/// one absolute clock_nanosleep wakes within the kernel's timer slack (about 50 µs) without spinning; elsewhere a
/// millisecond sleep rounded down is the best a sleep can do.
/// </summary>
internal static partial class PreciseSleep
{
    private const int ClockMonotonic = 1;
    private const int TimerAbsolute = 1;
    private const int Interrupted = 4; // EINTR

    private static bool _absolute = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    /// <summary>Returns at or just after <paramref name="timestamp"/> (already past: at once).</summary>
    public static void Until(long timestamp)
    {
        if (_absolute)
        {
            try
            {
                var at = new TimeSpec { Seconds = timestamp / 1_000_000_000, Nanoseconds = timestamp % 1_000_000_000 };
                while (ClockNanosleep(ClockMonotonic, TimerAbsolute, in at, IntPtr.Zero) == Interrupted) { }
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _absolute = false;
            }
        }
        var ms = (timestamp - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency;
        if (ms > 0) Thread.Sleep((int)ms);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec request, IntPtr remain);
}
