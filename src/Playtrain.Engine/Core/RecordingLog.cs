namespace Playtrain.Engine.Core;

/// <summary>Keeps every log line in memory, so tests can assert what was written.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    /// <summary>All lines so far, each prefixed by "info: " or "error: ".</summary>
    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public void Info(string line) { lock (_gate) _lines.Add("info: " + line); }
    public void Error(string line) { lock (_gate) _lines.Add("error: " + line); }

    /// <summary>True if any line contains <paramref name="text"/>.</summary>
    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));
}
