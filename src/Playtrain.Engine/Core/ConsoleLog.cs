namespace Playtrain.Engine.Core;

/// <summary>
/// Writes log lines to standard error, and optionally appends them to a file. A file grown past
/// <see cref="MaxFileBytes"/> is moved to "name.1" (replacing the older one) when the log opens, so logs never fill a disk.
/// </summary>
public sealed class ConsoleLog : ILog, IDisposable
{
    public const long MaxFileBytes = 1 << 20;

    private readonly StreamWriter? _file;
    private readonly object _gate = new();

    public ConsoleLog(string? filePath = null)
    {
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            if (File.Exists(filePath) && new FileInfo(filePath).Length > MaxFileBytes) File.Move(filePath, filePath + ".1", overwrite: true);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {filePath} cannot be opened: {e.Message}");
        }
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        var text = $"[{level}] {line}";
        lock (_gate)
        {
            Console.Error.WriteLine(text);
            _file?.WriteLine($"{DateTime.Now:O} {text}");
        }
    }

    public void Dispose() => _file?.Dispose();
}
