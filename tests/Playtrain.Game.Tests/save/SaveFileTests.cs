using System.Text;
using Playtrain.Engine.Core;
using Playtrain.Game.App.Save;

namespace Playtrain.Game.Tests.Save;

public sealed class SaveFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playtrain-save-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog _log = new();

    public SaveFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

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
        Assert.Equal(new[] { "savedGame.dat" }, Directory.GetFiles(_dir).Select(Path.GetFileName));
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
        System.IO.File.WriteAllBytes(PathOf("savedGame.dat.bad"), new byte[] { 1, 2, 3 }); // an older one
        System.IO.File.WriteAllBytes(PathOf("savedGame.dat"), contents);

        var data = File().Load();

        Assert.Equal(SaveSamples.Describe(new GameData()), SaveSamples.Describe(data));
        Assert.False(System.IO.File.Exists(PathOf("savedGame.dat")));
        Assert.Equal(contents, System.IO.File.ReadAllBytes(PathOf("savedGame.dat.bad")));
        var error = Assert.Single(_log.Lines, l => l.StartsWith("error: "));
        Assert.Contains("cannot be read", error);
        Assert.Contains("savedGame.dat.bad", error);

        Assert.True(File().Save(data));
        Assert.Equal(0, File().Load().timesPlayed);
    }

    [Fact]
    public void A_save_cut_off_before_its_rename_leaves_the_previous_save_readable()
    {
        File().Save(new GameData { timesPlayed = 5 });
        var cut = GameDataSerializer.Serialize(new GameData { timesPlayed = 6 });
        System.IO.File.WriteAllBytes(PathOf("savedGame.dat.tmp"), cut[..10]);

        Assert.Equal(5, File().Load().timesPlayed);

        Assert.True(File().Save(new GameData { timesPlayed = 7 }));
        Assert.Equal(7, File().Load().timesPlayed);
        Assert.False(System.IO.File.Exists(PathOf("savedGame.dat.tmp")));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_logged_and_keeps_the_previous_save()
    {
        File().Save(new GameData { timesPlayed = 5 });
        Directory.CreateDirectory(PathOf("savedGame.dat.tmp")); // the temporary file cannot be created

        Assert.False(File().Save(new GameData { timesPlayed = 6 }));

        Assert.Contains(_log.Lines, l => l.StartsWith("error: ") && l.Contains("cannot be written"));
        Assert.Equal(5, File().Load().timesPlayed);
    }
}
