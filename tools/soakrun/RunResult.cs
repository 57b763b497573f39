namespace Playtrain.Soak;

/// <summary>What one headless monkey run did and what the checks after it found.</summary>
public sealed class RunResult
{
    public required SoakCase Case { get; init; }
    public int ExitCode { get; set; }
    public int Events { get; set; }
    public int Launches { get; set; }
    public int Rises { get; set; }
    public double LongestHold { get; set; }
    public double StuckSeconds { get; set; }
    public double LongestLoadingHold { get; set; }
    public int LoadingOverruns { get; set; }
    public double PeakRssMb { get; set; }
    public List<double> ManagedMbByLaunch { get; } = new();
    public List<string> Problems { get; } = new();

    /// <summary>Growth of the memory held between launches: last three launches against the first three (0 with fewer than six).</summary>
    public double MemoryGrowthMb =>
        ManagedMbByLaunch.Count < 6 ? 0 : ManagedMbByLaunch.TakeLast(3).Average() - ManagedMbByLaunch.Take(3).Average();
}
