/*
 * Checks that SafeFile reads and appends only where it should, by putting pipes, links, oversized
 * files and a device at the path it is given. Refusals are expected as SafeFileException, whose
 * TooLarge flag separates a broken size bound from a wrong kind of file.
 */
using System.Diagnostics;
using Playtrain.Engine.Storage;

namespace Playtrain.Engine.Tests.Storage;

[Collection(ChildProcesses.Name)]
public class SafeFileTests
{
    /// <summary>
    /// Waits for mkfifo to exit so that the pipe exists before the caller uses the path.
    /// </summary>
    private static void MakeFifo(string path) => Process.Start("mkfifo", path)!.WaitForExit();

    public static TheoryData<string> Planted => new() { "pipe", "link to /dev/zero", "link to a file", "too large", "dangling link" };

    [Theory]
    [MemberData(nameof(Planted))]
    public async Task Only_a_regular_file_within_the_bound_is_read_and_nothing_planted_hangs(string planted)
    {
        using var dir = new TempDirectory();
        var path = dir["data.bin"];
        File.WriteAllText(dir["real.txt"], "real");
        switch (planted)
        {
            case "pipe": MakeFifo(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a file": File.CreateSymbolicLink(path, dir["real.txt"]); break;
            case "too large": File.WriteAllBytes(path, new byte[101]); break;
            // The link itself exists, so this expects SafeFileException, while a path with nothing
            // at it gives FileNotFoundException.
            case "dangling link": File.CreateSymbolicLink(path, dir["nothing"]); break;
        }

        // Runs on another thread because a blocked open could not be interrupted. If the
        // ten-second delay finishes first, WhenAny returns that task and the Same check fails
        // instead of the test run hanging.
        var read = Task.Run(() => SafeFile.ReadAllBytes(path, maxBytes: 100));

        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        var error = await Assert.ThrowsAsync<SafeFileException>(() => read);
        // The link to /dev/zero must report false here: it is refused for being a link, not for
        // its endless content.
        Assert.Equal(planted == "too large", error.TooLarge);
    }

    [Fact]
    public void A_regular_file_reads_whole_and_a_device_only_up_to_the_bound()
    {
        using var dir = new TempDirectory();
        File.WriteAllBytes(dir["data.bin"], [1, 2, 3]);

        // The bound is inclusive: three bytes pass with a limit of 3.
        Assert.Equal([1, 2, 3], SafeFile.ReadAllBytes(dir["data.bin"], maxBytes: 3));
        Assert.Throws<FileNotFoundException>(() => SafeFile.ReadAllBytes(dir["missing.bin"], 3));
        // A device claims no length and never ends; the bound stops the read.
        Assert.True(Assert.Throws<SafeFileException>(() => SafeFile.ReadAllBytes("/dev/zero", 1000)).TooLarge);
    }

    [Fact]
    public void Appending_refuses_a_pipe_and_a_link()
    {
        using var dir = new TempDirectory();
        MakeFifo(dir["pipe"]);
        File.WriteAllText(dir["target.txt"], "keep me");
        File.CreateSymbolicLink(dir["link"], dir["target.txt"]);

        // Dispose is reached only if the open succeeds, and then closes the stream before the
        // assertion fails.
        Assert.Throws<SafeFileException>(() => SafeFile.OpenAppend(dir["pipe"]).Dispose());
        Assert.Throws<SafeFileException>(() => SafeFile.OpenAppend(dir["link"]).Dispose());
        Assert.Equal("keep me", File.ReadAllText(dir["target.txt"]));
    }
}
