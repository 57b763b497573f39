using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Playtrain.Bench;

/// <summary>
/// Watches a virtual display's screen memory (the file Xvfb keeps it in with -fbdir, an XWD image) from another
/// thread and notes the moments a new picture starts to show: the frame intervals a viewer sees, with none of the
/// program's own time to hand a frame over or hear back that it was shown. Each look compares
/// <see cref="RowsLookedAt"/> rows spread evenly over the screen, and it looks again at once, on a thread of the
/// least priority that gives way to any other wanting its core; a picture that changes none of those rows is missed and shows as a longer interval, and so does
/// a frame the program leaves out because nothing moved.
/// </summary>
internal sealed partial class ScreenWatch
{
    /// <summary>Milliseconds without a change after which the next change is a new picture (a present's copy takes up to a few).</summary>
    private const double QuietMs = 4;

    /// <summary>Rows compared on each look.</summary>
    private const int RowsLookedAt = 90;

    private readonly List<double> _shown = new();
    private readonly Thread _thread;
    private volatile bool _stop;

    /// <summary>Starts watching <paramref name="screenFile"/> (it may not exist yet) from <paramref name="fromSeconds"/> on.</summary>
    public ScreenWatch(string screenFile, double fromSeconds)
    {
        _thread = new Thread(() => Watch(screenFile, fromSeconds)) { IsBackground = true, Name = "screen watch" };
        _thread.Start();
    }

    /// <summary>Stops watching and returns the intervals between pictures shown (ms), or none when the screen never showed.</summary>
    public double[] Stop()
    {
        _stop = true;
        _thread.Join();
        return _shown.Zip(_shown.Skip(1), (a, b) => b - a).ToArray();
    }

    private unsafe void Watch(string file, double fromSeconds)
    {
        var clock = Stopwatch.StartNew();
        try { _ = SetPriority(0, GetTid(), 19); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        while (!_stop && (!File.Exists(file) || clock.Elapsed.TotalSeconds < fromSeconds)) Thread.Sleep(10);
        if (_stop) return;
        using var map = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            // The XWD header: its size, the image's height and bytes per row, and the colour map's entries (12 bytes each).
            uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(start + 4 * i, 4));
            var height = (int)Field(5);
            var rowBytes = (int)Field(12);
            var pixels = start + Field(0) + 12 * Field(19);
            var step = Math.Max(1, height / RowsLookedAt);
            ulong? before = null;
            var last = double.NegativeInfinity;
            while (!_stop)
            {
                ulong sum = 0;
                for (var y = 0; y < height; y += step)
                {
                    var row = (ulong*)(pixels + (long)y * rowBytes);
                    for (var x = 0; x < rowBytes / 8; x++) sum = sum * 31 + row[x];
                }
                var now = clock.Elapsed.TotalMilliseconds;
                Thread.Yield();
                if (sum == before) continue;
                if (before != null && now - last > QuietMs) _shown.Add(now);
                last = now;
                before = sum;
            }
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
