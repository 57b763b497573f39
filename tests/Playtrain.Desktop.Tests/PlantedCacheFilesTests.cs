/*
 * Plants something hostile where the picture lists are kept, then runs a start and a save over it.
 * PictureSizing keeps drawn.txt and PicturePreloader a list per name, here 0.txt, so both are
 * built, used and saved in each case, whichever file was planted. The link cases point at a file
 * outside the cache, whose text must be unchanged at the end.
 */
using Playtrain.Desktop;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// Pipes, huge files and links planted in the cache folder: the start neither hangs nor floods the memory, the lists
/// are learned again, and a write never goes through a link to a file outside.
/// </summary>
public sealed class PlantedCacheFilesTests : IDisposable
{
    /// <summary>
    /// Opening a pipe for reading waits until someone writes to it, and nobody does here, so a hang
    /// shows only as time running out.
    /// </summary>
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(20);
    private readonly string _cache = TestFolders.Create("planted");
    /// <summary>
    /// A path for a plain file, not a folder: the constructor writes it and Dispose deletes it
    /// separately from the cache.
    /// </summary>
    private readonly string _outside = TestFolders.New("outside");

    public PlantedCacheFilesTests()
    {
        Directory.CreateDirectory(Path.Combine(_cache, "scene-pictures"));
        File.WriteAllText(_outside, "not the game's");
    }

    public void Dispose()
    {
        Directory.Delete(_cache, recursive: true);
        File.Delete(_outside);
    }

    public static TheoryData<string, string> Plantings => new()
    {
        { "drawn.txt", "pipe" }, { "drawn.txt", "huge" }, { "drawn.txt", "link" }, { "drawn.txt", "link at a temporary name" },
        { "0.txt", "pipe" }, { "0.txt", "huge" }, { "0.txt", "link" }, { "0.txt", "link at a temporary name" },
    };

    [Theory]
    [MemberData(nameof(Plantings))]
    public async Task A_planted_cache_file_is_refused_at_once_and_the_next_write_replaces_it(string file, string planted)
    {
        var path = Path.Combine(_cache, "scene-pictures", file);
        Plant(path, planted);
        var log = new RecordingLog();
        var catalog = new PictureCatalog();
        catalog.Add(new PaintedPicture("a", 16, 16, "test:a", 1, (c, _, _) => c.Clear(SkiaSharp.SKColors.Teal)));
        var shelf = PictureBaker.Prepare(catalog, _cache, log);

        // The reading is done on another task so that the test can give up on it; a blocking read
        // on the test's own thread would never reach the time limit.
        var start = Task.Run(() =>
        {
            var sizing = new PictureSizing(_cache, log);
            var preloader = new PicturePreloader(shelf, _cache);
            return (sizing, preloader, known: preloader.Known("0"));
        });
        Assert.True(await Task.WhenAny(start, Task.Delay(HangBound)) == start, $"reading a planted {planted} hangs");
        var (sizing, preloader, known) = await start;

        // Nothing planted may be taken for a list, and where drawn.txt was planted there is no
        // 0.txt yet, so the answer is empty either way.
        Assert.Empty(known);
        sizing.Drawn("a", 0.5f, 1f);
        sizing.Save();
        preloader.Load("0", "a");
        preloader.Save();

        Assert.Equal("not the game's", File.ReadAllText(_outside));
        Assert.False(Engine.Storage.SafeFile.IsLink(path));
        Assert.True(File.Exists(path));
        // A huge file merely written over at its start would keep its 1.5 GB length; a short one
        // shows it was replaced.
        Assert.True(new FileInfo(path).Length < 1000);
        // A new preloader has only the disk to learn from, so this proves the save can be read
        // back.
        Assert.Equal(["a"], new PicturePreloader(shelf, _cache).Known("0"));
    }

    private void Plant(string path, string planted)
    {
        switch (planted)
        {
            case "pipe":
                System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "huge": // sparse: takes no disk, but claims 1.5 GB
                using (var file = File.Create(path)) file.SetLength(1500L << 20);
                break;
            case "link":
                File.CreateSymbolicLink(path, _outside);
                break;
            default: // where the writes of earlier versions put their content first
                // The writes under test run in this same process, so a temporary name built from
                // the process id would meet this link.
                File.CreateSymbolicLink($"{path}.{Environment.ProcessId}.tmp", _outside);
                break;
        }
    }
}
