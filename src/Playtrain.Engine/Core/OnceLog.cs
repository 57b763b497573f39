namespace Playtrain.Engine.Core;

/// <summary>
/// Passes each distinct line to the log it wraps once and drops its repeats, so a write that fails the same way at
/// every try (a full disk, a data folder that cannot be made) reports that kind of failure once, not at every save.
/// Safe from any thread.
/// </summary>
public sealed class OnceLog(ILog inner) : ILog
{
    // Lines remembered at most; past that, lines pass as they come rather than hold more memory.
    private const int MaxRemembered = 256;
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public void Info(string line)
    {
        if (First("info", line)) inner.Info(line);
    }

    public void Error(string line)
    {
        if (First("error", line)) inner.Error(line);
    }

    private bool First(string level, string line)
    {
        lock (_seen) return _seen.Count >= MaxRemembered || _seen.Add(level + line);
    }
}
