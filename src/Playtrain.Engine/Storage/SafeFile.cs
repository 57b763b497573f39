namespace Playtrain.Engine.Storage;

/// <summary>
/// Opens files that come from outside the program's control (the data folder, shipped assets a user may swap) so that
/// a planted pipe, device or link can neither hang nor flood the game: only regular files are read or appended to, a
/// link at the last path step is refused, and reads stop at a byte bound whatever size the file claims.
/// </summary>
public static class SafeFile
{
    /// <summary>The whole content of a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="SafeFileException">The file is a link, a pipe or device, or larger than the bound.</exception>
    /// <exception cref="IOException">Reading failed.</exception>
    /// <exception cref="UnauthorizedAccessException">No permission to read it.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRead(path);
        var buffer = new byte[(int)Math.Min(maxBytes + 1, Math.Max(stream.Length, 0) + 1)];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) throw new SafeFileException($"{path} is larger than {maxBytes} bytes", tooLarge: true);
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) throw new SafeFileException($"{path} is larger than {maxBytes} bytes", tooLarge: true);
        return total == buffer.Length ? buffer : buffer[..total];
    }

    /// <summary>A stream for reading a regular file that is not a link.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="SafeFileException">The file is a link, a pipe or device.</exception>
    public static FileStream OpenRead(string path)
    {
        if (!File.Exists(path) && !IsLink(path)) throw new FileNotFoundException($"{path} does not exist", path);
        RefuseLink(path);
        var stream = UnixOpen.Available
            ? new FileStream(UnixOpen.Read(path), FileAccess.Read, bufferSize: 1)
            : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        return RegularOrClose(stream, path);
    }

    /// <summary>A stream appending to a regular file that is not a link, made when missing.</summary>
    /// <exception cref="SafeFileException">The path is a link, a pipe or device.</exception>
    public static FileStream OpenAppend(string path)
    {
        RefuseLink(path);
        var stream = UnixOpen.Available
            ? new FileStream(UnixOpen.AppendOrCreate(path), FileAccess.Write, bufferSize: 1)
            : new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        return RegularOrClose(stream, path);
    }

    /// <summary>True when <paramref name="path"/> itself is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static void RefuseLink(string path)
    {
        if (IsLink(path)) throw new SafeFileException($"{path} is a link, not a file");
    }

    private static FileStream RegularOrClose(FileStream stream, string path)
    {
        // Pipes and sockets do not seek; a regular file (or a device reached some other way, bounded by the reads) does.
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new SafeFileException($"{path} is not a regular file");
    }
}
