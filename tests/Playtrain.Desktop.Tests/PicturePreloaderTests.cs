using Playtrain.Desktop;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop.Tests;

/// <summary>What a scene's preload decodes: all it declares on a first visit, then what it showed, per game and at the size asked.</summary>
public sealed class PicturePreloaderTests : IDisposable
{
    private readonly string _cache = TestFolders.Create("preload");
    private readonly PictureShelf _shelf;
    private static readonly string[] Declared = ["a", "b", "c"];

    public PicturePreloaderTests()
    {
        var catalog = new PictureCatalog();
        foreach (var name in Declared)
            catalog.Add(new PaintedPicture(name, 64, 64, "test:" + name, 1, (c, _, _) => c.Clear(SkiaSharp.SKColors.Teal)));
        _shelf = PictureBaker.Prepare(catalog, _cache, new RecordingLog());
    }

    public void Dispose() => Directory.Delete(_cache, recursive: true);

    private static List<BakedPicture> Drain(PicturePreloader preloader, Task work)
    {
        work.Wait();
        var pictures = new List<BakedPicture>();
        while (preloader.TakeDecoded() is { } p) pictures.Add(p);
        return pictures;
    }

    [Fact]
    public void A_game_that_showed_one_picture_preloads_only_that_next_time_and_another_game_of_the_scene_still_all_it_declares()
    {
        var first = new PicturePreloader(_shelf, _cache);
        var firstVisit = Drain(first, first.Prepare(PicturePreloader.ListName(1, 1), Declared));
        first.Load(PicturePreloader.ListName(1, 1), "b");
        first.Save();

        var next = new PicturePreloader(_shelf, _cache, _ => 0.5f);
        var sameGame = Drain(next, next.Prepare(PicturePreloader.ListName(1, 1), Declared));
        var otherGame = Drain(next, next.Prepare(PicturePreloader.ListName(1, 2), Declared));

        Assert.Equal(Declared, firstVisit.Select(p => p.Name).Order());
        Assert.Equal(["b"], sameGame.Select(p => p.Name));
        Assert.Equal((32, 0.5f), (sameGame[0].Width, sameGame[0].Scale));
        Assert.Equal(Declared, otherGame.Select(p => p.Name).Order());
    }

    [Fact]
    public void A_picture_no_visit_of_the_last_four_showed_is_no_longer_preloaded_and_one_shown_again_stays()
    {
        var list = PicturePreloader.ListName(1, 1);
        Directory.CreateDirectory(Path.Combine(_cache, "scene-pictures"));
        // Written by an earlier start: b was last shown two visits ago; a count out of range or unreadable is not ours.
        File.WriteAllLines(Path.Combine(_cache, "scene-pictures", list + ".txt"), ["a", "b 2", "c 7", "c x", "nothing"]);

        // Each visit: what it preloads, then what it shows. A new start between visits forgets nothing more.
        var preloader = new PicturePreloader(_shelf, _cache);
        var preloaded = new List<string>();
        foreach (var (shows, restart) in new[] { (new[] { "a" }, false), (["a", "c"], true), (["a"], false), (["a"], false), (["a"], true), (["a"], false), (["a"], false) })
        {
            if (restart) preloader = new PicturePreloader(_shelf, _cache);
            preloaded.Add(string.Concat(Drain(preloader, preloader.Prepare(list, Declared)).Select(p => p.Name).Order()));
            foreach (var name in shows) preloader.Load(list, name);
            preloader.Save();
        }

        // b goes after its fourth visit unshown; c, shown on the second, stays four visits more.
        Assert.Equal(["ab", "ab", "ac", "ac", "ac", "ac", "a"], preloaded);
    }

    [Theory]
    [InlineData(1, 3, "1-3")]   // the balloons: each game shows its own pictures
    [InlineData(1, 0, "1")]
    [InlineData(22, 3, "22")]   // the home screen after the third balloon game: still its one list
    [InlineData(7, 2, "7")]     // a game scene with one game
    public void Only_a_scene_of_several_games_keeps_a_list_per_game(int scene, int game, string list) =>
        Assert.Equal(list, PicturePreloader.ListName(scene, game));
}
