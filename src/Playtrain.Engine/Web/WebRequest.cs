using System.Text;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Web;

/// <summary>
/// One fetch started by <see cref="WebClient"/>. It runs in the background; the main loop sees its result once
/// <see cref="IsDone"/> is true, and a coroutine can <c>yield return</c> it to wait for that. The result properties are
/// written before the done flag is raised and never change afterwards, so reading them after <see cref="IsDone"/> needs
/// no lock.
/// </summary>
public sealed class WebRequest : IWait, IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private volatile bool _done;
    private byte[]? _bytes;
    private string? _error;
    private int _statusCode;
    private string? _text;
    private Task _task = Task.CompletedTask;

    internal WebRequest(string url) => Url = url;

    /// <summary>The address as asked for.</summary>
    public string Url { get; }

    /// <summary>True once the request has finished, well or not.</summary>
    public bool IsDone => _done;

    /// <summary>Finished with the whole body received (HTTP status 2xx, or the file read).</summary>
    public bool Succeeded => _done && _error == null;

    /// <summary>Why it failed: one line for the log; null while running or on success.</summary>
    public string? Error => _done ? _error : null;

    /// <summary>HTTP status of the answer; 0 while running, for files, and when no answer came.</summary>
    public int StatusCode => _done ? _statusCode : 0;

    /// <summary>The body received; null while running or on failure.</summary>
    public byte[]? Bytes => _done ? _bytes : null;

    /// <summary>The body as UTF-8 text (a byte-order mark dropped); empty while running or on failure.</summary>
    public string Text => !_done || _bytes == null ? "" : _text ??= Decode(_bytes);

    internal CancellationToken AbortToken => _abort.Token;

    /// <summary>
    /// Blocks the calling thread until the request is done (for loads that must finish before going on) or
    /// <paramref name="timeout"/> passes; true when done. The request's own time-out bounds the wait anyway.
    /// </summary>
    public bool Wait(TimeSpan? timeout = null)
    {
        if (_done) return true;
        try { _task.Wait(timeout ?? System.Threading.Timeout.InfiniteTimeSpan); }
        catch (AggregateException) { }
        return _done;
    }

    /// <summary>Stops a running request; it ends with the error "aborted". No effect once done.</summary>
    public void Abort()
    {
        if (!_done) _abort.Cancel();
    }

    /// <summary>Releases the request (aborting it if still running).</summary>
    public void Dispose() => Abort();

    internal void Run(Task task) => _task = task;

    /// <summary>Records the outcome, then raises the done flag (the volatile write publishes the fields).</summary>
    internal void Complete(byte[]? bytes, int statusCode, string? error)
    {
        _bytes = error == null ? bytes : null;
        _statusCode = statusCode;
        _error = error;
        _done = true;
    }

    void IWait.Begin(Clock clock) { }
    bool IWait.IsDone(Clock clock) => _done;

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => $"WebRequest({Url}, {(!_done ? "running" : _error ?? "done")})";
}
