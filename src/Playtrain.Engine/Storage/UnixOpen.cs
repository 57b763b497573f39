using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Playtrain.Engine.Storage;

/// <summary>
/// The Linux open(2) call with the flags the managed file API does not offer: no waiting on a pipe and no following a
/// link at the last path step. Null on other systems, where the callers fall back to the managed API.
/// </summary>
internal static class UnixOpen
{
    private const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2, Create = 0x40, Append = 0x400, NonBlock = 0x800, CloseOnExec = 0x80000;
    private const int Enxio = 6, Eagain = 11, Eloop = 40;
    private const int LockExclusive = 2, LockNoWait = 4;

    /// <summary>True where <see cref="Read"/> and <see cref="AppendOrCreate"/> work.</summary>
    public static bool Available => OperatingSystem.IsLinux() && NoFollow != 0;

    // The one flag whose value differs between the Linux architectures we run on.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x20000,
        Architecture.Arm64 or Architecture.Arm => 0x8000,
        _ => 0,
    };

    /// <summary>Opens for reading; a pipe opens at once instead of waiting for a writer.</summary>
    /// <exception cref="IOException">The call failed (a link at the last step fails too).</exception>
    public static SafeFileHandle Read(string path) => Check(open(path, ReadOnly | NonBlock | NoFollow | CloseOnExec, 0), path);

    /// <summary>Opens for appending, creating the file (mode 0644) when missing.</summary>
    /// <exception cref="IOException">The call failed (a link at the last step fails too).</exception>
    public static SafeFileHandle AppendOrCreate(string path) =>
        Check(open(path, WriteOnly | Create | Append | NonBlock | NoFollow | CloseOnExec, 0b110_100_100), path);

    /// <summary>Opens for reading and writing, creating the file (mode 0600) when missing.</summary>
    /// <exception cref="IOException">The call failed (a link at the last step fails too).</exception>
    public static SafeFileHandle ReadWriteOrCreate(string path) =>
        Check(open(path, ReadWrite | Create | NonBlock | NoFollow | CloseOnExec, 0b110_000_000), path);

    /// <summary>
    /// Takes the exclusive advisory lock of an open file without waiting: true when taken (held until the handle is
    /// closed, also by the system when the process dies), false when another open file description holds it.
    /// </summary>
    /// <exception cref="IOException">The call failed for another reason.</exception>
    public static bool TryLock(SafeFileHandle file)
    {
        if (flock((int)file.DangerousGetHandle(), LockExclusive | LockNoWait) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        return errno == Eagain ? false : throw new IOException($"The lock cannot be taken (error {errno})");
    }

    private static SafeFileHandle Check(int fd, string path)
    {
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        var errno = Marshal.GetLastPInvokeError();
        throw errno switch
        {
            Eloop => new SafeFileException($"{path} is a link, not a file"),
            Enxio => new SafeFileException($"{path} is not a regular file"), // a pipe with no reader, a socket
            _ => new IOException($"{path} cannot be opened (error {errno})"),
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
