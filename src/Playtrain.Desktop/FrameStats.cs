using System.Diagnostics;
using System.Text.Json;

namespace Playtrain.Desktop;

/// <summary>
/// What a window run measured: time to the first presented frame, intervals between presents of consecutive frames
/// (taken when the present returns, that is once the display has the picture), processor time while the run idles
/// (from <see cref="IdleFromSeconds"/> after the first frame to the end), and peak memory with where the resident
/// memory sits at the end. Where an interval's jitter comes from is kept too: how late the pacer woke past its
/// deadline, how long the present took, the interval between the moments frames were handed to the display, and the
/// frames whose own work ran past their deadline, with where their main-thread time went.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Seconds after the first frame when the idle processor measurement starts (start-up work is done).</summary>
    public const double IdleFromSeconds = 3;

    private readonly List<double> _intervals = new(4096);
    private readonly List<double> _handOvers = new(4096), _presents = new(4096), _wakeLate = new(4096);
    private double _handOver = -1, _lastHandOver = -1;
    private int _catchUpFrames;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double? _firstFrame;
    private double _firstPresent;
    private double _lastPresent = -1;
    private (double Wall, double Cpu)? _idleStart;

    private int _contentFrames, _particlesMax;
    private double _drawCalls, _quads, _overdraw, _particles;
    private readonly bool _sampleMemory;
    private double _peakPss;
    private long _nextPssSample;
    private int _sampling;
    private readonly object _peakLock = new();

    /// <param name="sampleMemory">
    /// Whether proportional memory is sampled for its peak (only when the stats are written): the kernel takes 5–9 ms
    /// to add it up for a 4K window's 300 MiB, so the sample is read beside the frame loop, never on it.
    /// </param>
    public FrameStats(bool sampleMemory = false) => _sampleMemory = sampleMemory;

    private readonly double[] _phaseMs = new double[4], _latePhaseMs = new double[4];
    /// <summary>The phases of the frame about to be presented (negative: it drew nothing).</summary>
    private readonly double[] _lastPhaseMs = [-1, -1, -1, -1];
    private int _phaseFrames, _lateFrames, _lateDrawnFrames, _presentedFrames;

    private bool _skipped;
    private int _fullFrames, _partialFrames;
    private double _partialPixels;

    /// <summary>A frame was drawn whole, or only in rectangles covering <paramref name="pixels"/> screen pixels.</summary>
    public void FrameDrawn(bool full, double pixels)
    {
        if (_idleStart == null) return;
        if (full) _fullFrames++;
        else { _partialFrames++; _partialPixels += pixels; }
    }

    /// <summary>What a drawn frame held (<paramref name="content"/>) with <paramref name="particles"/> particles alive; counted once measuring.</summary>
    public void FrameContent(FrameContent content, int particles)
    {
        if (_idleStart == null) return;
        _contentFrames++;
        _drawCalls += content.DrawCalls;
        _quads += content.Quads;
        _overdraw += content.Overdraw;
        _particles += particles;
        _particlesMax = Math.Max(_particlesMax, particles);
    }

    /// <summary>
    /// Where a drawn frame's main-thread time went (ms): stepping the world, building and comparing the draw list,
    /// handing it to GL, and waiting for GL to finish drawing it; counted once measuring.
    /// </summary>
    public void FramePhases(double stepMs, double listMs, double drawMs, double finishMs)
    {
        _lastPhaseMs[0] = stepMs; _lastPhaseMs[1] = listMs; _lastPhaseMs[2] = drawMs; _lastPhaseMs[3] = finishMs;
        if (_idleStart == null) return;
        _phaseFrames++;
        for (var i = 0; i < 4; i++) _phaseMs[i] += _lastPhaseMs[i];
    }

    /// <summary>A frame with nothing new to show was not presented: the next interval spans it on purpose and is not a hitch.</summary>
    public void FrameSkipped() => _skipped = true;

    /// <summary>
    /// The frame, waited for, is handed to the display now: the wait woke <paramref name="wakeLateMs"/> past its
    /// deadline, or the frame came to it <paramref name="overranMs"/> past it (its work took too long).
    /// </summary>
    public void Presenting(double wakeLateMs, double overranMs)
    {
        _handOver = _clock.Elapsed.TotalMilliseconds;
        if (_idleStart != null)
        {
            _presentedFrames++;
            if (overranMs > 0)
            {
                _lateFrames++;
                if (_lastPhaseMs[2] >= 0)
                {
                    _lateDrawnFrames++;
                    for (var i = 0; i < 4; i++) _latePhaseMs[i] += _lastPhaseMs[i];
                }
            }
        }
        Array.Fill(_lastPhaseMs, -1);
        if (_firstFrame != null && overranMs <= 0) _wakeLate.Add(wakeLateMs);
    }

    /// <summary>A frame ran <paramref name="steps"/> world steps (anything but one is a catch-up or a pause).</summary>
    public void FrameSteps(int steps)
    {
        if (steps != 1 && _idleStart != null) _catchUpFrames++;
    }

    public void FramePresented()
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        if (_firstFrame == null)
        {
            _firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            _firstPresent = now;
        }
        else if (!_skipped)
        {
            _intervals.Add(now - _lastPresent);
            if (_handOver >= 0 && _lastHandOver >= 0) _handOvers.Add(_handOver - _lastHandOver);
        }
        if (_handOver >= 0) _presents.Add(now - _handOver);
        _lastPresent = now;
        _lastHandOver = _handOver;
        _handOver = -1;
        _skipped = false;
    }

    /// <summary>Called every frame, drawn or not: starts the idle measurement when its time comes.</summary>
    public void FrameStepped()
    {
        // Proportional memory has no peak of its own in /proc: it is sampled twice a second.
        if (_sampleMemory && _firstFrame != null && Stopwatch.GetTimestamp() >= _nextPssSample && Interlocked.Exchange(ref _sampling, 1) == 0)
        {
            _nextPssSample = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                var pss = Proportional().Pss;
                lock (_peakLock) _peakPss = Math.Max(_peakPss, pss);
                Volatile.Write(ref _sampling, 0);
            }, null);
        }
        if (_idleStart != null || _firstFrame == null) return;
        var now = _clock.Elapsed.TotalSeconds;
        if (now * 1000 - _firstPresent >= IdleFromSeconds * 1000) _idleStart = (now, CpuSeconds());
    }

    /// <param name="path">The file the report is written to (JSON).</param>
    /// <param name="textureBytes">Bytes of picture data on the GPU.</param>
    /// <param name="soundClipBytes">Bytes of decoded sound samples the game holds (kit, recordings, voices).</param>
    /// <param name="soundDeviceBytes">Bytes of sound handed to the sound device, which keeps its own copy.</param>
    /// <param name="frameBytes">Bytes of the frame pictures: the back buffer and the kept picture, each with its depth and stencil.</param>
    /// <param name="glyphBytes">Bytes of the text's glyph pages on the GPU.</param>
    /// <param name="textures">One line per picture on the GPU, with its size and the size it was drawn at.</param>
    public void Write(string path, long textureBytes, long soundClipBytes = 0, long soundDeviceBytes = 0, long frameBytes = 0, long glyphBytes = 0, string[]? textures = null)
    {
        var sorted = _intervals.Order().ToArray();
        double P(double q) => Quantile(sorted, q);
        var total = _intervals.Sum();
        var idleSeconds = _idleStart is { } start ? _clock.Elapsed.TotalSeconds - start.Wall : 0;
        var idleCpu = idleSeconds > 1 ? 100 * (CpuSeconds() - _idleStart!.Value.Cpu) / idleSeconds : 0;
        var memory = ResidentSplit();
        var proportional = Proportional();
        double PerFrame(double sum) => _contentFrames == 0 ? 0 : sum / _contentFrames;
        var report = new FrameReport
        {
            firstFrameSeconds = _firstFrame ?? 0,
            frames = _intervals.Count,
            fps = total > 0 ? _intervals.Count / (total / 1000.0) : 0,
            frameP50Ms = P(0.5),
            frameP99Ms = P(0.99),
            handOverP99Ms = Quantile(_handOvers.Order().ToArray(), 0.99),
            presentP50Ms = Quantile(_presents.Order().ToArray(), 0.5),
            presentP99Ms = Quantile(_presents.Order().ToArray(), 0.99),
            wakeLateP50Ms = Quantile(_wakeLate.Order().ToArray(), 0.5),
            wakeLateP99Ms = Quantile(_wakeLate.Order().ToArray(), 0.99),
            idleCatchUpFrames = _catchUpFrames,
            idleSeconds = idleSeconds,
            idleCpuPercent = idleCpu,
            idleFullFrames = _fullFrames,
            idlePartialFrames = _partialFrames,
            idlePartialPixelsPerFrame = _partialFrames == 0 ? 0 : _partialPixels / _partialFrames,
            stepMs = _phaseFrames == 0 ? 0 : _phaseMs[0] / _phaseFrames,
            drawListMs = _phaseFrames == 0 ? 0 : _phaseMs[1] / _phaseFrames,
            drawMs = _phaseFrames == 0 ? 0 : _phaseMs[2] / _phaseFrames,
            finishMs = _phaseFrames == 0 ? 0 : _phaseMs[3] / _phaseFrames,
            lateFramesPercent = _presentedFrames == 0 ? 0 : 100.0 * _lateFrames / _presentedFrames,
            lateStepMs = _lateDrawnFrames == 0 ? 0 : _latePhaseMs[0] / _lateDrawnFrames,
            lateDrawListMs = _lateDrawnFrames == 0 ? 0 : _latePhaseMs[1] / _lateDrawnFrames,
            lateDrawMs = _lateDrawnFrames == 0 ? 0 : _latePhaseMs[2] / _lateDrawnFrames,
            lateFinishMs = _lateDrawnFrames == 0 ? 0 : _latePhaseMs[3] / _lateDrawnFrames,
            drawCallsPerFrame = PerFrame(_drawCalls),
            quadsPerFrame = PerFrame(_quads),
            overdraw = PerFrame(_overdraw),
            particlesAlive = PerFrame(_particles),
            particlesAliveMax = _particlesMax,
            pssMiB = proportional.Pss,
            pssAnonymousMiB = proportional.Anonymous,
            peakPssMiB = Math.Max(PeakPss, proportional.Pss),
            peakRssMiB = PeakRssMiB(),
            rssMiB = memory.Total,
            glLibrariesMiB = memory.GlLibraries,
            runtimeLibrariesMiB = memory.OtherLibraries,
            anonymousMiB = memory.Anonymous,
            displaySharedMiB = memory.DisplayShared,
            managedHeapMiB = GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0,
            texturesMiB = textureBytes / 1048576.0,
            glyphPagesMiB = glyphBytes / 1048576.0,
            textures = textures ?? [],
            soundClipsMiB = soundClipBytes / 1048576.0,
            soundDeviceMiB = soundDeviceBytes / 1048576.0,
            framePicturesMiB = frameBytes / 1048576.0,
            managedCommittedMiB = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0,
            largeObjectHeapMiB = GC.GetGCMemoryInfo().GenerationInfo[3].SizeAfterBytes / 1048576.0,
        };
        File.WriteAllText(path, JsonSerializer.Serialize(report, FrameReportJson.Default.FrameReport));
    }

    private static double Quantile(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    private static double CpuSeconds() => Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;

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

    /// <summary>
    /// Proportional set size now (MiB): resident memory with each shared page counted as this process's share of it,
    /// so shared libraries weigh what they cost this process; and its anonymous part. Zeros where /proc is not there.
    /// </summary>
    private double PeakPss { get { lock (_peakLock) return _peakPss; } }

    private static (double Pss, double Anonymous) Proportional()
    {
        double pss = 0, anon = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps_rollup"))
            {
                if (line.StartsWith("Pss:", StringComparison.Ordinal)) pss = Kib(line) / 1024.0;
                else if (line.StartsWith("Pss_Anon:", StringComparison.Ordinal)) anon = Kib(line) / 1024.0;
            }
        }
        catch (IOException) { }
        return (pss, anon);
    }

    private static double Kib(string line) => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Resident memory now by kind of mapping (MiB): the GL stack's code, other libraries (and files), anonymous memory
    /// (heaps, GL buffers), and of the files the shared memory segments a software GL hands the display server its
    /// frames through.
    /// </summary>
    private static (double Total, double GlLibraries, double OtherLibraries, double Anonymous, double DisplayShared) ResidentSplit()
    {
        double gl = 0, libs = 0, anon = 0, shared = 0;
        try
        {
            string? mapping = null;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    mapping = parts.Length >= 6 ? parts[5] : "";
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal) && mapping != null)
                {
                    var kib = double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
                    if (!mapping.StartsWith('/')) anon += kib;
                    else if (IsGl(mapping)) gl += kib;
                    else libs += kib;
                    if (mapping.StartsWith("/SYSV", StringComparison.Ordinal) || mapping.StartsWith("/dev/shm/", StringComparison.Ordinal)) shared += kib;
                }
            }
        }
        catch (IOException) { }
        return (gl + libs + anon, gl, libs, anon, shared);
    }

    private static bool IsGl(string path) =>
        path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("gallium", StringComparison.Ordinal)
        || path.Contains("/dri/", StringComparison.Ordinal) || path.Contains("libGL", StringComparison.Ordinal)
        || path.Contains("mesa", StringComparison.OrdinalIgnoreCase);
}
