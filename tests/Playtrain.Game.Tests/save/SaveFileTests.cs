/*
 * Runs SaveFile against a real folder: round trips, missing and unreadable saves, interrupted and
 * competing writes, a refused write, and pipes or links planted at its paths. xUnit builds a new
 * instance of the class for each test case, so the constructor makes the folder, Dispose deletes
 * it with its contents, and the log starts empty. File() gives a fresh SaveFile over that folder,
 * so a load depends on what is on disk and not on an earlier object. Records are compared as text
 * through SaveSamples.Describe.
 */
using System.Text;
using Playtrain.Engine.Core;
using Playtrain.Game.App.Save;

namespace Playtrain.Game.Tests.Save;

public sealed class SaveFileTests : IDisposable
{
    private readonly string _dir = TestFolders.New("save");
    private readonly RecordingLog _log = new();

    public SaveFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Inside this class the name File means this method, which is why the framework's class is
    /// written out as System.IO.File.
    /// </summary>
    private SaveFile File() => new(_dir, _log);
    private string PathOf(string name) => Path.Combine(_dir, name);

    [Fact]
    public void A_saved_record_loads_back_and_the_load_logs_the_data_directory()
    {
        var full = SaveSamples.Full();

        Assert.True(File().Save(full));
        var back = File().Load();

        Assert.Equal(SaveSamples.Describe(full), SaveSamples.Describe(back));
        Assert.Equal(GameDataSerializer.Serialize(full), System.IO.File.ReadAllBytes(PathOf("savedGame.dat")));
        // The save file must be alone in the folder, so a temporary file left by the save would
        // show up here.
        Assert.Equal(new[] { "savedGame.dat" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        // One line for the save and the load together: the load names the folder, and a successful
        // save logs nothing.
        Assert.Equal(new[] { "info: " + _dir }, _log.Lines);
    }

    [Fact]
    public void Without_a_file_a_new_record_starts_silently()
    {
        var data = File().Load();

        Assert.Equal(SaveSamples.Describe(new GameData()), SaveSamples.Describe(data));
        Assert.Empty(_log.Lines);
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public void The_first_save_creates_a_missing_directory()
    {
        var nested = new SaveFile(Path.Combine(_dir, "a", "b"), _log);

        Assert.True(nested.Save(new GameData { timesPlayed = 1 }));
        Assert.Equal(1, nested.Load().timesPlayed);
    }

    /// <summary>
    /// Names rather than bytes, so the test report shows which case failed; the contents are built
    /// inside the test.
    /// </summary>
    public static TheoryData<string> UnreadableContents => new() { "truncated", "empty", "garbage" };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void An_unreadable_file_is_kept_aside_logged_and_a_new_record_starts(string kind)
    {
        var valid = GameDataSerializer.Serialize(SaveSamples.Full());
        var contents = kind switch
        {
            "truncated" => valid[..(valid.Length / 2)],
            "empty" => Array.Empty<byte>(),
            _ => Encoding.ASCII.GetBytes("not a saved game at all"),
        };
        // Setting the new file aside has to replace this one. The comparison with contents below
        // would fail if the three old bytes survived.
        System.IO.File.WriteAllBytes(PathOf("savedGame.dat.bad"), new byte[] { 1, 2, 3 }); // an older one
        System.IO.File.WriteAllBytes(PathOf("savedGame.dat"), contents);

        var data = File().Load();

        Assert.Equal(SaveSamples.Describe(new GameData()), SaveSamples.Describe(data));
        Assert.False(System.IO.File.Exists(PathOf("savedGame.dat")));
        Assert.Equal(contents, System.IO.File.ReadAllBytes(PathOf("savedGame.dat.bad")));
        var error = Assert.Single(_log.Lines, l => l.StartsWith("error: "));
        Assert.Contains("cannot be read", error);
        Assert.Contains("savedGame.dat.bad", error);

        // The folder must be usable again once the bad file has been moved: the new record saves
        // and loads back with timesPlayed 0.
        Assert.True(File().Save(data));
        Assert.Equal(0, File().Load().timesPlayed);
    }

    [Fact]
    public void A_save_cut_off_before_its_rename_leaves_the_previous_save_readable()
    {
        File().Save(new GameData { timesPlayed = 5 });
        var cut = GameDataSerializer.Serialize(new GameData { timesPlayed = 6 });
        var killed = PathOf(".savedGame.dat.999999999.0123456789abcdef0123456789abcdef.tmp"); // its writer is gone
        // Ten bytes of a record with timesPlayed 6, so reading this file by mistake could not give
        // the expected 5.
        System.IO.File.WriteAllBytes(killed, cut[..10]);

        // The load returns the finished save and the leftover is gone afterwards, before any
        // further save has run.
        Assert.Equal(5, File().Load().timesPlayed);
        Assert.False(System.IO.File.Exists(killed));

        Assert.True(File().Save(new GameData { timesPlayed = 7 }));
        Assert.Equal(7, File().Load().timesPlayed);
        Assert.Equal(["savedGame.dat"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public async Task Two_savers_and_a_loader_on_one_folder_never_fail_nor_set_the_save_aside()
    {
        // Each saver writes to its own slot, so the array needs no lock. A slot holds the number
        // of the last save that returned true, and 400 means that the final one succeeded.
        var counts = new int[2];
        var loaded = 0;
        var savers = Enumerable.Range(0, 2).Select(s => Task.Run(() =>
        {
            var file = File();
            for (var i = 1; i <= 400; i++) if (file.Save(new GameData { timesPlayed = i })) counts[s] = i;
        })).ToArray();
        // Keeps loading until both savers are done, so that reads fall in the middle of
        // replacements.
        var loader = Task.Run(() =>
        {
            while (!savers.All(t => t.IsCompleted)) loaded = Math.Max(loaded, File().Load().timesPlayed);
        });
        await Task.WhenAll([.. savers, loader]);

        Assert.Equal([400, 400], counts);
        // Both savers end on 400, so the result is the same whichever of them wrote last.
        Assert.Equal(400, File().Load().timesPlayed);
        Assert.DoesNotContain(_log.Lines, l => l.StartsWith("error: "));
        Assert.False(System.IO.File.Exists(PathOf("savedGame.dat.bad")));
        Assert.Equal(["savedGame.dat"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_logged_and_leaves_nothing_behind()
    {
        // Creates a folder named savedGame.dat with another folder inside it, so the save can be
        // neither written nor moved into place.
        Directory.CreateDirectory(PathOf("savedGame.dat/in the way")); // a folder that no file can replace

        Assert.False(File().Save(new GameData { timesPlayed = 6 }));

        Assert.Contains(_log.Lines, l => l.StartsWith("error: ") && l.Contains("cannot be written"));
        // GetFiles does not list folders, so the obstacle is not counted but a leftover temporary
        // file would be.
        Assert.Equal([], Directory.GetFiles(_dir));
        Assert.True(Directory.Exists(PathOf("savedGame.dat/in the way")));
    }

    public static TheoryData<string> PlantedSaves => new() { "pipe", "link to /dev/zero", "million-null array" };

    [Theory]
    [MemberData(nameof(PlantedSaves))]
    public async Task A_planted_save_file_neither_hangs_nor_floods_the_start_and_the_next_save_is_a_real_file(string planted)
    {
        var path = PathOf("savedGame.dat");
        switch (planted)
        {
            // Opening a pipe for reading normally waits for a writer, and none comes here, so a
            // plain read would hang.
            case "pipe": System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit(); break;
            // Reading this device never reaches an end, so a reader without a limit would go on
            // filling memory.
            case "link to /dev/zero": System.IO.File.CreateSymbolicLink(path, "/dev/zero"); break;
            default:
                // Fourteen bytes (1 + 4 + 4 + 1 + 4) that twice state 1 << 20, which is 1,048,576.
                // A reader that believed the number would build something far larger than the file
                // itself.
                var crafted = new NrbfBytes().Raw(16).I32(30).I32(1 << 20).Raw(14).I32(1 << 20);
                System.IO.File.WriteAllBytes(path, SaveSamples.File(SaveSamples.Members(SaveSamples.Full()), crafted));
                break;
        }

        // Loads on another thread and races it against ten seconds. If the delay wins, Assert.Same
        // fails, where a direct call would hang the whole run.
        var load = Task.Run(() => File().Load());
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.Equal(SaveSamples.Describe(new GameData()), SaveSamples.Describe(await load));
        Assert.Contains(_log.Lines, l => l.StartsWith("error: Save file"));
        Assert.True(File().Save(new GameData { timesPlayed = 2 }));
        Assert.Equal(2, File().Load().timesPlayed);
        // The save has to replace a planted link with a file of its own, not write through to the
        // link's target.
        Assert.False(Engine.Storage.SafeFile.IsLink(path));
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_never_written_through()
    {
        // Used here as the path of a file. It lies outside the folder that Dispose removes, hence
        // the delete in the finally block.
        var outside = TestFolders.New("outside");
        System.IO.File.WriteAllText(outside, "not the game's");
        try
        {
            System.IO.File.CreateSymbolicLink(PathOf("savedGame.dat.tmp"), outside);

            Assert.True(File().Save(new GameData { timesPlayed = 4 }));

            Assert.Equal("not the game's", System.IO.File.ReadAllText(outside));
            Assert.Equal(4, File().Load().timesPlayed);
            Assert.False(Engine.Storage.SafeFile.IsLink(PathOf("savedGame.dat")));
        }
        finally { System.IO.File.Delete(outside); }
    }
}
