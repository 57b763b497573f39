/*
 * Exercises the preferences store on real files in a temporary directory. Values are written
 * through one Preferences instance and read through a second on the same path, so they must have
 * passed through the disk. Load and save failures are expected as "error: " lines in the recording
 * log, never as exceptions. The last test reaches the store through a World instead, whose frame
 * step does the saving.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;

namespace Playtrain.Engine.Tests.Storage;

[Collection(ChildProcesses.Name)]
public class PreferencesTests
{
    [Theory]
    [InlineData("PlayTime11")]
    [InlineData("")]
    [InlineData("key with \"quotes\", \\slashes\\ and\nnew lines")]
    [InlineData("ünïcødé 🎈")]
    public void Values_survive_a_new_instance(string key)
    {
        using var dir = new TempDirectory();
        var log = new RecordingLog();
        var prefs = new Preferences(dir["prefs.json"], log);
        prefs.SetInt(key, 7);
        // The suffixes keep the three values under separate keys, since a later set of another
        // type would replace the earlier one. With the empty key the names are "", "f" and "s".
        prefs.SetFloat(key + "f", 0.1f);
        prefs.SetString(key + "s", "text \"with\" quotes\n");
        // Set and deleted before the save, so the second instance shows that the deletion holds in
        // the file as well.
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        prefs.Save();

        var again = new Preferences(dir["prefs.json"], log);
        Assert.Equal(7, again.GetInt(key));
        Assert.Equal(0.1f, again.GetFloat(key + "f"));
        Assert.Equal("text \"with\" quotes\n", again.GetString(key + "s"));
        Assert.False(again.HasKey("gone"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_key_holds_one_type_and_other_reads_give_the_default()
    {
        using var dir = new TempDirectory();
        var prefs = new Preferences(dir["prefs.json"], new RecordingLog());
        prefs.SetFloat("k", 2.5f);
        prefs.SetInt("k", 3);
        // Setting the int replaced the float 2.5, so GetFloat gives the passed default of -1,
        // neither the old value nor 3 converted.
        Assert.Equal((3, -1f, "none"), (prefs.GetInt("k"), prefs.GetFloat("k", -1f), prefs.GetString("k", "none")));
        Assert.Equal(5, prefs.GetInt("missing", 5));
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("k"));
    }

    [Fact]
    public void Saving_replaces_the_file_and_leaves_no_temporary_file()
    {
        using var dir = new TempDirectory();
        var prefs = new Preferences(dir["prefs.json"], new RecordingLog());
        // The first round creates the file and the next two save over an existing one, so 2 is the
        // value left.
        for (var i = 0; i < 3; i++)
        {
            prefs.SetInt("n", i);
            prefs.Flush();
        }
        Assert.Equal(["prefs.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        Assert.Equal(2, new Preferences(dir["prefs.json"], new RecordingLog()).GetInt("n"));
    }

    /// <summary>
    /// In order: JSON cut short, a root that is not an object, a string where a number belongs, an
    /// array where an object belongs, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": { \"a\": \"one\" } }")]
    [InlineData("{ \"floats\": [] }")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_is_logged_kept_aside_and_the_store_starts_empty(string content)
    {
        using var dir = new TempDirectory();
        var path = dir["prefs.json"];
        File.WriteAllText(path, content);
        var log = new RecordingLog();

        var prefs = new Preferences(path, log);

        Assert.False(prefs.HasKey("a"));
        // The content is found under ".bad" and the first path is gone, so the file was moved
        // aside rather than copied.
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        Assert.False(File.Exists(path));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("error: ", line);
        Assert.Contains(path, line);

        // The store stays usable after a failed load, and saving creates a new file at the path
        // just vacated.
        prefs.SetInt("a", 1);
        prefs.Save();
        Assert.Equal(1, new Preferences(path, log).GetInt("a"));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_write_are_removed_and_a_planted_pipe_is_set_aside()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir[".prefs.json.999999999.0123456789abcdef0123456789abcdef.tmp"], "{\"ints\":"); // its writer is gone
        // Shares only the extension with the leftover above, so it must survive: the cleanup goes
        // by the store's own name pattern.
        File.WriteAllText(dir["other.tmp"], "not ours");
        System.Diagnostics.Process.Start("mkfifo", dir["prefs.json"])!.WaitForExit();
        var log = new RecordingLog();

        var prefs = new Preferences(dir["prefs.json"], log);

        Assert.False(prefs.HasKey("anything"));
        // The listing is sorted because directory order is not guaranteed. The leftover is gone
        // and the pipe has been renamed to "prefs.json.bad".
        Assert.Equal(["other.tmp", "prefs.json.bad"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
        Assert.Contains(log.Lines, l => l.StartsWith("error: Preferences file"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_not_thrown()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir["prefs.json"]); // a directory where the file should go
        var log = new RecordingLog();
        var prefs = new Preferences(dir["prefs.json"], log);
        prefs.SetInt("a", 1);
        prefs.Save();
        Assert.Contains(log.Lines, l => l.StartsWith("error: Preferences could not be saved"));
        // One entry remains, so the failed save left no temporary file beside the directory.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void The_world_writes_changes_at_the_end_of_the_frame()
    {
        using var dir = new TempDirectory();
        using var world = new World(new WorldOptions { DataDirectory = dir.Path, Log = new RecordingLog() });
        world.Prefs.SetInt("PlayTime21", 1);
        world.Step();
        // Nothing called Save and the world is not disposed until the method ends, so the value
        // can only have been written by Step.
        Assert.Equal(1, new Preferences(dir["prefs.json"], new RecordingLog()).GetInt("PlayTime21"));
    }
}
