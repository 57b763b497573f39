using System.Diagnostics;
using System.Text.Json;

namespace Playtrain.Desktop;

/// <summary>What a window run measured: time to the first presented frame, frame intervals and peak memory.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _intervals = new(4096);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double? _firstFrame;
    private double _lastPresent = -1;

    public void FrameDrawn() { }

    public void FramePresented()
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        if (_firstFrame == null)
            _firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        else _intervals.Add(now - _lastPresent);
        _lastPresent = now;
    }

    public void Write(string path)
    {
        var sorted = _intervals.OrderBy(x => x).ToArray();
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        var total = _intervals.Sum();
        var report = new
        {
            firstFrameSeconds = _firstFrame ?? 0,
            frames = _intervals.Count,
            fps = total > 0 ? _intervals.Count / (total / 1000.0) : 0,
            frameP50Ms = P(0.5),
            frameP99Ms = P(0.99),
            peakRssMiB = PeakRssMiB(),
        };
        File.WriteAllText(path, JsonSerializer.Serialize(report));
    }

    /// <summary>The process's peak resident memory (VmHWM) in MiB, 0 where /proc is not there.</summary>
    private static double PeakRssMiB()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line == null ? 0 : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        }
        catch (IOException) { return 0; }
    }
}
