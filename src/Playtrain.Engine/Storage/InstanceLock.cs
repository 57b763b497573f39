using System.Text;

namespace Playtrain.Engine.Storage;

/// <summary>
/// One running game per data folder: the first launch holds an exclusive lock on <see cref="FileName"/> in the folder
/// for as long as its process lives (the system lets go when it dies, however it dies), and a second launch on that
/// folder finds the lock taken and stays away from the folder, so two copies never overwrite each other's saves.
/// The lock file is opened without following a link and must be a regular file; it holds the holder's process id.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "playtrain.lock";

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file, bool heldElsewhere, string? problem, string? holder)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
        Holder = holder;
    }

    /// <summary>True when another process holds the folder: this one must not touch it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>True while this process holds the folder.</summary>
    public bool Held => _file != null;

    /// <summary>
    /// Why no lock could be had at all (the folder is not writable, a link or pipe in the lock's place), else null.
    /// The game then runs unguarded: its writes fail the same way, and are reported.
    /// </summary>
    public string? Problem { get; }

    /// <summary>The process id the holder wrote, when <see cref="HeldElsewhere"/> and it could be read; else null.</summary>
    public string? Holder { get; }

    /// <summary>Tries to take the lock of <paramref name="directory"/>, which must exist; never throws for the disk.</summary>
    public static InstanceLock Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        FileStream? file = null;
        try
        {
            if (SafeFile.IsLink(path)) return new InstanceLock(null, false, $"{path} is a link, not a file", null);
            if (UnixOpen.Available)
            {
                file = new FileStream(UnixOpen.ReadWriteOrCreate(path), FileAccess.ReadWrite, bufferSize: 0);
                if (!file.CanSeek) throw new SafeFileException($"{path} is not a regular file");
                if (!UnixOpen.TryLock(file.SafeFileHandle)) return Elsewhere(file);
            }
            else
            {
                // Elsewhere the system's own sharing rule refuses a second opener.
                try { file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0); }
                catch (IOException) when (File.Exists(path)) { return new InstanceLock(null, true, null, null); }
            }
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush(flushToDisk: false);
            return new InstanceLock(file, false, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            return new InstanceLock(null, false, e.Message, null);
        }
    }

    private static InstanceLock Elsewhere(FileStream file)
    {
        string? holder = null;
        try
        {
            var bytes = new byte[16];
            var read = file.Read(bytes);
            var text = Encoding.ASCII.GetString(bytes, 0, read).Trim();
            if (int.TryParse(text, out var pid)) holder = pid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        file.Dispose();
        return new InstanceLock(null, true, null, holder);
    }

    /// <summary>Lets go of the folder (the process's end does the same).</summary>
    public void Dispose() => _file?.Dispose();
}
