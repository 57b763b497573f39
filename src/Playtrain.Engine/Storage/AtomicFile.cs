using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Playtrain.Engine.Storage;

/// <summary>
/// Replaces a file all at once: the content goes to a temporary file in the same directory, is flushed to the disk,
/// and is then renamed over the target, so a crash or full disk leaves either the old file or the new one, never half
/// of one. The directory is made if missing. On failure the temporary file is removed and the error is thrown.
/// Every write has a temporary file of its own (<c>.&lt;name&gt;.&lt;process id&gt;.&lt;random&gt;.tmp</c>), created
/// exclusively, so two writers never share one and a link planted under that name is never written through.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> as the whole content of <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The file could not be written or renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">No permission to write there.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            // CreateNew fails on any existing name, a link included, rather than following it.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Writes <paramref name="text"/> as UTF-8 (no byte-order mark) as the whole content of <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The file could not be written or renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">No permission to write there.</exception>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    /// <summary>How old a temporary file of no known writer must be before it counts as left behind.</summary>
    public static readonly TimeSpan OrphanAge = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Removes temporary files that earlier writes of <paramref name="path"/> left behind when their program was
    /// killed before the rename; their content never counted. Only files that surely are no one's live write go: those
    /// named for a process that no longer runs, and unnamed ones (the forms of earlier versions:
    /// <paramref name="olderNames"/> in the same folder, <c>.&lt;name&gt;.&lt;random&gt;.tmp</c>) untouched for
    /// <see cref="OrphanAge"/>. A write still going on in another process or in this one is never removed. The file
    /// name of <paramref name="path"/> may hold "*" wildcards, to clean up after a family of files at once.
    /// </summary>
    public static void RemoveStale(string path, params string[] olderNames)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(dir)) return;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(dir, $".{Path.GetFileName(full)}.*.tmp"))
            {
                var parts = Path.GetFileName(temp)[..^".tmp".Length].Split('.');
                var left = parts[^1].Length == 32 && parts[^1].All(char.IsAsciiHexDigitLower)
                           && (int.TryParse(parts[^2], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? !IsRunning(pid) : IsOrphan(temp));
                if (left) TryDelete(temp);
            }
            foreach (var older in olderNames)
            {
                var temp = Path.Combine(dir, older);
                if (File.Exists(temp) && IsOrphan(temp)) TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsOrphan(string temp)
    {
        try { return DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > OrphanAge; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        if (OperatingSystem.IsLinux()) return Directory.Exists($"/proc/{pid}");
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
