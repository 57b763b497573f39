using Playtrain.Engine.Storage;

namespace Playtrain.Engine.Core;

/// <summary>
/// Writes log lines to standard error, and optionally appends them to a file. A file grown past
/// <see cref="MaxFileBytes"/> is moved to "name.1" (replacing the older one) when the log opens, so logs never fill a disk.
/// Logging never fails its caller: a log file that is a link, pipe or device is not opened, and a file that stops
/// taking lines (a full disk) is reported once on standard error and closed; the lines still reach standard error.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    public const long MaxFileBytes = 1 << 20;

    private StreamWriter? _file;
    private readonly string? _filePath;
    private readonly object _gate = new();

    public ConsoleLog(string? filePath = null)
    {
        if (filePath == null) return;
        _filePath = filePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            if (File.Exists(filePath) && !SafeFile.IsLink(filePath) && new FileInfo(filePath).Length > MaxFileBytes)
                File.Move(filePath, filePath + ".1", overwrite: true);
            _file = new StreamWriter(SafeFile.OpenAppend(filePath)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            StandardError($"Log file {filePath} cannot be opened: {e.Message}");
        }
    }

    /// <summary>A log appending to an already open stream (tests hand it one that fails).</summary>
    internal ConsoleLog(Stream file, string name)
    {
        _filePath = name;
        _file = new StreamWriter(file) { AutoFlush = true };
    }

    /// <summary>True while lines still go to the file.</summary>
    public bool WritesFile => _file != null;

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        var text = $"[{level}] {line}";
        lock (_gate)
        {
            StandardError(text);
            if (_file == null) return;
            try { _file.WriteLine($"{DateTime.Now:O} {text}"); }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException) { Drop(e); }
        }
    }

    // A file that refused a line is given up for this run rather than retried on every line.
    private void Drop(Exception e)
    {
        var file = _file;
        _file = null;
        StandardError($"Log file {_filePath} stopped taking lines ({e.Message}); logging to standard error only");
        Close(file);
    }

    private static void Close(StreamWriter? file)
    {
        if (file == null) return;
        try { file.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // The buffered rest is lost; the close itself must not fail the caller.
            try { file.BaseStream.Dispose(); } catch (Exception) { }
        }
    }

    private static void StandardError(string text)
    {
        try { Console.Error.WriteLine(text); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            var file = _file;
            _file = null;
            Close(file);
        }
    }
}
