using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

/// <summary>
/// A log for work begun before the app's log exists: it keeps the lines until <see cref="HandOver"/> names the app's
/// log, replays them there, and passes every later line on. Safe from any thread.
/// </summary>
internal sealed class HandOverLog : ILog
{
    private readonly object _gate = new();
    private readonly List<(bool Error, string Line)> _kept = new();
    private ILog? _target;

    public void Info(string line) => Write(false, line);

    public void Error(string line) => Write(true, line);

    /// <summary>Sends the kept lines, and all later ones, to <paramref name="target"/>.</summary>
    public void HandOver(ILog target)
    {
        lock (_gate)
        {
            if (_target != null) return;
            foreach (var (error, line) in _kept) Send(target, error, line);
            _kept.Clear();
            _target = target;
        }
    }

    private void Write(bool error, string line)
    {
        lock (_gate)
        {
            if (_target == null) _kept.Add((error, line));
            else Send(_target, error, line);
        }
    }

    private static void Send(ILog to, bool error, string line)
    {
        if (error) to.Error(line); else to.Info(line);
    }
}
