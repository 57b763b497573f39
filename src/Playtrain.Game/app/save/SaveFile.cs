using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;

namespace Playtrain.Game.App.Save;

/// <summary>
/// The save file "savedGame.dat" in one directory. Saving replaces the file in one step (a temporary file in the same
/// directory renamed over it), so a crash mid-save leaves the previous save whole. A file that cannot be read is moved
/// aside to "savedGame.dat.bad" with a log line, and a new record starts; nothing here throws for a bad disk or file.
/// Only a regular file is read (a pipe, device or link in its place is refused), and never more than
/// <see cref="MaxFileBytes"/>. Each save writes a temporary file of its own (<see cref="AtomicFile"/>), so two savers
/// never spoil each other's, and a load removes only the ones their dead writers left.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "savedGame.dat";
    public const string BadFileName = FileName + ".bad";
    /// <summary>The temporary files of saves in progress (<see cref="AtomicFile"/>'s names).</summary>
    public const string TempFilePattern = "." + FileName + ".*.tmp";

    // The one temporary name earlier versions shared between all saves.
    private const string OlderTempFileName = FileName + ".tmp";

    /// <summary>A save record is a few hundred bytes; anything far larger is not one.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly ILog _log;

    /// <param name="directory">The persistent data directory; created on the first save if missing.</param>
    /// <param name="log">Receives the load line and the error lines.</param>
    public SaveFile(string directory, ILog log)
    {
        Directory = directory;
        _log = log;
    }

    public string Directory { get; }
    public string FilePath => Path.Combine(Directory, FileName);
    public string BadFilePath => Path.Combine(Directory, BadFileName);

    /// <summary>
    /// The saved record, or a new one when there is no save file or it cannot be read. When the file exists its
    /// directory is logged first. A file with broken contents is moved to <see cref="BadFilePath"/> (replacing an older
    /// one); a file that cannot be opened at all is left where it is.
    /// </summary>
    public GameData Load()
    {
        AtomicFile.RemoveStale(FilePath, OlderTempFileName);
        if (!File.Exists(FilePath) && !SafeFile.IsLink(FilePath)) return new GameData();
        _log.Info(Directory);

        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(FilePath, MaxFileBytes);
        }
        catch (SafeFileException e) when (e.TooLarge)
        {
            MoveAside(e.Message);
            return new GameData();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A link, pipe or device in its place is left alone; the next save puts a real file there.
            _log.Error($"Save file {FilePath} cannot be opened ({e.Message}); starting a new record");
            return new GameData();
        }

        try
        {
            return GameDataSerializer.Deserialize(bytes);
        }
        catch (Exception e) when (e is NrbfFormatException or OutOfMemoryException or InsufficientExecutionStackException
                                     or ArgumentException or InvalidOperationException or OverflowException or IndexOutOfRangeException)
        {
            // Whatever the bytes make the reader do, an unreadable save never stops the game from starting.
            MoveAside(e is NrbfFormatException ? e.Message : $"{e.GetType().Name}: {e.Message}");
            return new GameData();
        }
    }

    /// <summary>Writes <paramref name="data"/>; false (with a log line, the previous save untouched) if the disk refuses.</summary>
    public bool Save(GameData data)
    {
        var bytes = GameDataSerializer.Serialize(data);
        try
        {
            AtomicFile.WriteAllBytes(FilePath, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Save file {FilePath} cannot be written ({e.Message}); the previous save is kept");
            return false;
        }
    }

    private void MoveAside(string reason)
    {
        try
        {
            File.Move(FilePath, BadFilePath, overwrite: true);
            _log.Error($"Save file {FilePath} cannot be read ({reason}); moved it to {BadFileName} and started a new record");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Save file {FilePath} cannot be read ({reason}) nor moved aside ({e.Message}); started a new record");
        }
    }
}
