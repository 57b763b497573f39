namespace Playtrain.Desktop;

/// <summary>
/// What <see cref="FrameStats"/> writes for the bench: member names are the file's keys. Seconds, milliseconds,
/// percent of one core and MiB as the names say.
/// </summary>
internal sealed record FrameReport
{
    public double firstFrameSeconds { get; init; }
    public int frames { get; init; }
    public double fps { get; init; }
    public double frameP50Ms { get; init; }
    public double frameP99Ms { get; init; }
    public double handOverP99Ms { get; init; }
    public double presentP50Ms { get; init; }
    public double presentP99Ms { get; init; }
    public double wakeLateP50Ms { get; init; }
    public double wakeLateP99Ms { get; init; }
    public int idleCatchUpFrames { get; init; }
    public double idleSeconds { get; init; }
    public double idleCpuPercent { get; init; }
    public int idleFullFrames { get; init; }
    public int idlePartialFrames { get; init; }
    public double idlePartialPixelsPerFrame { get; init; }
    public double stepMs { get; init; }
    public double drawListMs { get; init; }
    public double drawMs { get; init; }
    public double finishMs { get; init; }
    /// <summary>Share of presented frames whose own work ran past their deadline, and their main-thread phases.</summary>
    public double lateFramesPercent { get; init; }
    public double lateStepMs { get; init; }
    public double lateDrawListMs { get; init; }
    public double lateDrawMs { get; init; }
    public double lateFinishMs { get; init; }
    public double drawCallsPerFrame { get; init; }
    public double quadsPerFrame { get; init; }
    public double overdraw { get; init; }
    public double particlesAlive { get; init; }
    public int particlesAliveMax { get; init; }
    public double pssMiB { get; init; }
    public double pssAnonymousMiB { get; init; }
    public double peakPssMiB { get; init; }
    public double peakRssMiB { get; init; }
    public double rssMiB { get; init; }
    public double glLibrariesMiB { get; init; }
    public double runtimeLibrariesMiB { get; init; }
    public double anonymousMiB { get; init; }
    /// <summary>Memory shared with the display server (a software GL's back buffer under X), inside <see cref="runtimeLibrariesMiB"/>.</summary>
    public double displaySharedMiB { get; init; }
    public double managedHeapMiB { get; init; }
    public double texturesMiB { get; init; }
    public double glyphPagesMiB { get; init; }
    /// <summary>The pictures on the GPU at the end, one line each (see <c>TextureStore.Describe</c>).</summary>
    public string[] textures { get; init; } = [];
    public double soundClipsMiB { get; init; }
    public double soundDeviceMiB { get; init; }
    public double framePicturesMiB { get; init; }
    public double managedCommittedMiB { get; init; }
    public double largeObjectHeapMiB { get; init; }
}
