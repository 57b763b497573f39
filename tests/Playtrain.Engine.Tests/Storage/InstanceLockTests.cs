/*
 * Checks that claiming a folder's lock reports its outcome on the returned object: held, held
 * elsewhere, or neither with a problem text. The first test relies on disposal to release a claim,
 * and the second plants something other than a regular file where the lock file belongs.
 */
using Playtrain.Engine.Storage;

namespace Playtrain.Engine.Tests.Storage;

[Collection(ChildProcesses.Name)]
public sealed class InstanceLockTests
{
    [Fact]
    public void A_second_claim_on_a_held_folder_is_turned_away_until_the_first_lets_go()
    {
        using var dir = new TempDirectory();

        using (var first = InstanceLock.Take(dir.Path))
        {
            Assert.True(first.Held);
            // The second claim comes from the same process, so the holder it reports is this
            // process's own id.
            using var second = InstanceLock.Take(dir.Path);
            Assert.True(second.HeldElsewhere);
            Assert.False(second.Held);
            Assert.Equal(Environment.ProcessId.ToString(), second.Holder);
        }

        using var third = InstanceLock.Take(dir.Path);
        Assert.True(third.Held);
    }

    [Fact]
    public void A_link_or_pipe_in_the_locks_place_is_reported_not_followed_nor_waited_on()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir["target.txt"], "keep me");
        File.CreateSymbolicLink(dir[InstanceLock.FileName], dir["target.txt"]);
        using var other = new TempDirectory();
        System.Diagnostics.Process.Start("mkfifo", other[InstanceLock.FileName])!.WaitForExit();

        using var linked = InstanceLock.Take(dir.Path);
        // Opening a pipe for reading only normally blocks until a writer appears, so a naive open
        // would hang here rather than fail.
        using var piped = InstanceLock.Take(other.Path);

        Assert.Equal((false, false), (linked.Held, linked.HeldElsewhere));
        Assert.NotNull(linked.Problem);
        Assert.Equal("keep me", File.ReadAllText(dir["target.txt"]));
        Assert.Equal((false, false), (piped.Held, piped.HeldElsewhere));
        Assert.NotNull(piped.Problem);
    }
}
