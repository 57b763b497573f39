/*
 * Pins down how the file side of the console log behaves when its file is oversized, cannot be
 * written or is a symbolic link. In the last two cases the log gives up on the file, which
 * WritesFile reports, while logging calls go on without throwing.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class ConsoleLogTests
{
    [Fact]
    public void A_log_file_grown_too_big_is_moved_aside_when_the_log_opens()
    {
        var dir = TestFolders.Create("log");
        var path = Path.Combine(dir, "playtrain.log");
        // One byte over the limit is enough to trigger the move.
        File.WriteAllBytes(path, new byte[ConsoleLog.MaxFileBytes + 1]);

        using (var log = new ConsoleLog(path)) log.Info("fresh start");

        Assert.Equal(ConsoleLog.MaxFileBytes + 1, new FileInfo(path + ".1").Length);
        Assert.Contains("fresh start", File.ReadAllText(path));
    }

    [Fact]
    public void A_full_disk_stops_the_log_file_but_never_the_caller()
    {
        // /dev/full answers every write with "No space left on device".
        var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        // A buffer size of 1 turns off the stream's own buffering, so a failing write is not held
        // back there.
        var log = new ConsoleLog(full, "/dev/full");

        log.Info("first line");
        log.Error("second line");
        log.Dispose();
        log.Info("after the end");

        Assert.False(log.WritesFile);
    }

    [Fact]
    public void A_log_file_planted_as_a_link_is_not_written_through()
    {
        var dir = TestFolders.Create("log");
        var outside = Path.Combine(dir, "outside.txt");
        File.WriteAllText(outside, "keep me");
        var path = Path.Combine(dir, "playtrain.log");
        File.CreateSymbolicLink(path, outside);

        using (var log = new ConsoleLog(path))
        {
            log.Info("a line");
            Assert.False(log.WritesFile);
        }

        Assert.Equal("keep me", File.ReadAllText(outside));
    }
}
