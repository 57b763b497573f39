/*
 * Checks that files are replaced whole and that leftover temporary files are cleaned up without
 * disturbing a write in progress. Each test works in its own temporary directory, and the clean-up
 * is tried both on single planted files and while several writers are busy.
 */
using Playtrain.Engine.Storage;

namespace Playtrain.Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    private const string Random32 = "0123456789abcdef0123456789abcdef";

    // A pid above the kernel's largest is never a running process.
    public static TheoryData<string, double, bool> LeftFiles => new()
    {
        { $".prefs.json.999999999.{Random32}.tmp", 0, true },          // its writer is gone
        { $".prefs.json.{Environment.ProcessId}.{Random32}.tmp", 5, false }, // a write of this process, however old
        { $".prefs.json.{Random32}.tmp", 5, true },                    // an earlier version's, long untouched
        { $".prefs.json.{Random32}.tmp", 0, false },                   // ... or maybe another copy writing right now
        { "prefs.json.tmp", 5, true },
        { "prefs.json.tmp", 0, false },
        { ".prefs.json.tmp", 5, false },                               // not a name this writer makes
        { ".other.json.999999999.{Random32}.tmp", 5, false },
    };

    /// <summary>
    /// A name with a process id is judged by whether that process still runs, whatever the file's
    /// age. A name without one is judged by age: five minutes old is removed, a fresh one is kept.
    /// Names of another pattern or for another file stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(LeftFiles))]
    public void Only_temporary_files_that_are_surely_no_ones_live_write_are_removed(string name, double minutesOld, bool removed)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir[name], "half");
        File.SetLastWriteTimeUtc(dir[name], DateTime.UtcNow.AddMinutes(-minutesOld));

        AtomicFile.RemoveStale(dir["prefs.json"], "prefs.json.tmp");

        Assert.Equal(!removed, File.Exists(dir[name]));
    }

    [Fact]
    public void Writers_in_parallel_on_one_file_all_succeed_and_leave_a_whole_file()
    {
        using var dir = new TempDirectory();
        // Each writer repeats its own letter 5000 times, so a mixed or shortened file would match
        // none of the four texts.
        var texts = Enumerable.Range(0, 4).Select(w => new string((char)('a' + w), 5000)).ToArray();

        Parallel.For(0, 4, w =>
        {
            for (var i = 0; i < 200; i++)
            {
                AtomicFile.WriteAllText(dir["prefs.json"], texts[w]);
                // Cleans up while other threads may be halfway through a write; removing their
                // temporary files would make those writes fail.
                AtomicFile.RemoveStale(dir["prefs.json"]);
            }
        });

        Assert.Contains(File.ReadAllText(dir["prefs.json"]), texts);
        // After the last write no temporary file may be left beside the real one.
        Assert.Equal(["prefs.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_planted_at_the_file_is_replaced_by_the_new_file_not_written_through()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir["target.txt"], "keep me");
        File.CreateSymbolicLink(dir["prefs.json"], dir["target.txt"]);

        AtomicFile.WriteAllText(dir["prefs.json"], "new");

        Assert.Equal("keep me", File.ReadAllText(dir["target.txt"]));
        Assert.Equal("new", File.ReadAllText(dir["prefs.json"]));
        // The path itself must now be an ordinary file, since reading through a link could show
        // the new text too.
        Assert.False(SafeFile.IsLink(dir["prefs.json"]));
    }
}
