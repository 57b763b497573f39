/*
 * Follows pictures from catalogue to pixels: drawing, the cache on disk, the placeholder for a
 * source that fails, and drawing put off until later. xUnit creates a new instance for each test,
 * so each has its own cache folder and log, and Dispose removes the folder. Baking twice against
 * the same folder plays the part of two program starts. The callback passed to the baker tells
 * pictures that were drawn from those read back, which pixels alone could not show.
 */
using System.Collections.Concurrent;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Game.Tests.Content.Art;

public sealed class PictureBakerTests : IDisposable
{
    private readonly TempFolder _cache = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _cache.Dispose();

    /// <summary>
    /// An opaque disc of radius 64 / 4 = 16 around (32, 32). The key "test:disc" does not depend on
    /// the name, so a test that needs a separate cache entry has to change the version or use
    /// another painter key.
    /// </summary>
    private static PaintedPicture Disc(string name, int version = 1, bool shadow = false) =>
        new(name, 64, 64, "test:disc", version, (c, w, h) =>
        {
            using var paint = new SKPaint { Color = new SKColor(40, 200, 90), IsAntialias = true };
            c.DrawCircle(w / 2f, h / 2f, w / 4f, paint);
        }, shadow);

    private static PictureCatalog Catalog(params PictureSource[] sources)
    {
        var catalog = new PictureCatalog();
        foreach (var s in sources) catalog.Add(s);
        return catalog;
    }

    private static string EmojiDirectory => AssetRoot.EmojiDirectory(AssetRoot.Find());

    /// <summary>
    /// Three ways to fail: no such file, no such folder, and a painter that throws. The last is 64
    /// × 48, so a placeholder with width and height swapped would be noticed.
    /// </summary>
    public static TheoryData<string, PictureSource> MissingSources => new()
    {
        { "no such emoji file", new EmojiPicture("animal.nothing", "10ffff", EmojiDirectory, 64) },
        { "emoji folder absent", new EmojiPicture("animal.nowhere", "1f430", "/nonexistent/emoji", 64) },
        { "painter throws", new PaintedPicture("broken.painter", 64, 48, "test:broken", 1, (_, _, _) => throw new InvalidOperationException("boom")) },
    };

    [Theory]
    [MemberData(nameof(MissingSources))]
    public void A_missing_source_gives_the_placeholder_and_one_log_line_and_the_rest_still_bakes(string why, PictureSource missing)
    {
        // The text only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = why;
        var pictures = PictureBaker.BakeAll(Catalog(missing, Disc("fine")), _cache.Path, _log);

        var placeholder = pictures[missing.Name];
        Assert.Equal((missing.Width, missing.Height), (placeholder.Width, placeholder.Height));
        // Top-left checker cell is magenta, the next one white, both opaque.
        Assert.Equal((Placeholder.Magenta.Red, Placeholder.Magenta.Green, Placeholder.Magenta.Blue, (byte)255), placeholder.PixelAt(1, 1));
        // One checker cell is an eighth of the width: at 64 wide, x = 64 / 8 + 1 = 9 lies just
        // inside the second cell.
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), placeholder.PixelAt(missing.Width / 8 + 1, 1));
        Assert.Single(_log.Lines, l => l.Contains("Missing picture", StringComparison.Ordinal));
        Assert.Contains("error: Missing picture " + missing.Name, _log.Lines);
        // The disc's centre, opaque only if the failure beside it left this picture alone.
        Assert.Equal(255, pictures["fine"].AlphaAt(32, 32));
    }

    [Fact]
    public void A_placeholder_is_not_cached_so_a_restored_source_shows_up_next_start()
    {
        var renders = 0;
        var flaky = true;
        // The painter reads the flag when it draws, so one source with an unchanged key and
        // version fails first and succeeds later. A cached placeholder would therefore be found
        // again by the second bake.
        var source = new PaintedPicture("flaky", 32, 32, "test:flaky", 1, (c, _, _) =>
        {
            if (flaky) throw new IOException("not yet");
            c.Clear(SKColors.Orange);
        });
        PictureBaker.BakeAll(Catalog(source), _cache.Path, _log, _ => Interlocked.Increment(ref renders));
        flaky = false;
        var second = PictureBaker.BakeAll(Catalog(source), _cache.Path, new RecordingLog(), _ => Interlocked.Increment(ref renders));

        // The callback also counts the attempt that threw, so one failed and one good draw make
        // two.
        Assert.Equal(2, renders);
        Assert.Equal((SKColors.Orange.Red, SKColors.Orange.Green, SKColors.Orange.Blue, (byte)255), second["flaky"].PixelAt(5, 5));
    }

    [Fact]
    public void A_warm_bake_reads_the_same_pixels_back_without_drawing_again()
    {
        var emoji = new EmojiPicture("character.bunny", "1f430", EmojiDirectory, 96);
        var catalog = Catalog(Disc("disc", shadow: true), emoji);
        var renders = new ConcurrentBag<string>();

        var cold = PictureBaker.BakeAll(catalog, _cache.Path, _log, renders.Add);
        // Taken before the bag is cleared, because the same bag records the warm bake.
        var coldRenders = renders.Count;
        renders.Clear();
        var warm = PictureBaker.BakeAll(catalog, _cache.Path, _log, renders.Add);

        // Two sources give two renders although the disc also casts a shadow: the silhouette is
        // not reported as a drawing of its own.
        Assert.Equal(2, coldRenders);
        Assert.Empty(renders);
        Assert.Equal(cold.Keys.Order(), warm.Keys.Order());
        // The keys were compared first, so each lookup in the warm result succeeds.
        Assert.All(cold, kv => Assert.Equal(kv.Value.Pixels, warm[kv.Key].Pixels));
    }

    [Fact]
    public void Changing_a_painter_version_redraws_only_that_picture()
    {
        var renders = new ConcurrentBag<string>();
        // This bake fills the cache without a callback, so the bag holds only what the second bake
        // draws.
        PictureBaker.BakeAll(Catalog(Disc("a"), Disc("b") ), _cache.Path, _log);
        // Same key and version for both discs: they share one cache file, which is fine (same drawing).
        PictureBaker.BakeAll(Catalog(Disc("a"), new PaintedPicture("b", 64, 64, "test:disc", 2, (c, _, _) => c.Clear(SKColors.Blue))),
            _cache.Path, _log, renders.Add);

        // "a" keeps its key and version and comes from the cache; "b" keeps the key but moves from
        // version 1 to 2, which is enough to miss it.
        Assert.Equal(["b"], renders);
    }

    [Fact]
    public void A_corrupt_cache_file_is_drawn_again_and_replaced()
    {
        var source = Disc("disc");
        var first = PictureBaker.BakeAll(Catalog(source), _cache.Path, _log);
        // The path is worked out from the source's key and identity, as the cache names its files,
        // so the test damages the very file the next bake looks for.
        var file = PictureCache.FilePath(_cache.Path, PictureCache.Key(source, source.ReadIdentity()));
        File.WriteAllBytes(file, [1, 2, 3, 4]);
        var renders = 0;

        var again = PictureBaker.BakeAll(Catalog(source), _cache.Path, _log, _ => renders++);

        Assert.Equal(1, renders);
        Assert.Equal(first["disc"].Pixels, again["disc"].Pixels);
        // More than the four bytes written above, so the broken file was replaced and not merely
        // passed over.
        Assert.True(new FileInfo(file).Length > 4);
        Assert.DoesNotContain(_log.Lines, l => l.Contains("Missing picture", StringComparison.Ordinal));
    }

    public static TheoryData<string> CacheDamage => new() { "cut short", "zeroed", "damaged in the middle" };

    [Theory]
    [MemberData(nameof(CacheDamage))]
    public void A_damaged_cache_file_is_drawn_again_at_the_next_start_instead_of_showing_the_placeholder(string damage)
    {
        var source = Disc("disc");
        var first = PictureBaker.BakeAll(Catalog(source), _cache.Path, _log);
        var file = PictureCache.FilePath(_cache.Path, PictureCache.Key(source, source.ReadIdentity()));
        // Kept to show at the end that the repair writes the same file again, byte for byte.
        var png = File.ReadAllBytes(file);
        // Half the length, the same length in zeros, or 40 good bytes at each end around a filled
        // middle. The last keeps the length, since 40 + (length - 80) + 40 = length, so neither
        // size nor either end gives it away.
        File.WriteAllBytes(file, damage switch
        {
            "cut short" => png[..(png.Length / 2)],
            "zeroed" => new byte[png.Length],
            _ => [.. png[..40], .. Enumerable.Repeat((byte)0x5A, png.Length - 80), .. png[^40..]],
        });
        var renders = 0;

        var shelf = PictureBaker.Prepare(Catalog(source), _cache.Path, _log, _ => renders++);
        var shown = shelf.Load("disc")!;

        Assert.Equal(first["disc"].Pixels, shown.Pixels);
        Assert.Equal(png, File.ReadAllBytes(file));
        // Prepare notices the first two kinds and reports one draw. The third gets past it and is
        // repaired through Load, which does not reach this callback, so the count stays 0 although
        // pixels and file are restored.
        Assert.Equal(damage == "damaged in the middle" ? 0 : 1, renders); // the middle shows only when decoded
    }

    [Fact]
    public void Pictures_drawn_later_show_when_asked_before_and_are_all_cached_after_for_the_next_start()
    {
        var missing = new EmojiPicture("animal.nothing", "10ffff", EmojiDirectory, 64);
        var catalog = Catalog(Disc("asked"), Disc("rest", shadow: true), missing);
        // Drawn without a cache and with its own log, so it neither fills the folder nor adds a
        // second "Missing picture" line to the log checked below.
        var reference = PictureBaker.BakeAll(catalog, null, new RecordingLog());

        var shelf = PictureBaker.PrepareDrawingLater(catalog, _cache.Path, _log, out var undrawn);

        // The missing emoji is absent because it has already failed and been logged, and the
        // shadow is not listed apart from its source.
        Assert.Equal(["asked", "rest"], undrawn.Select(p => p.Name).Order());
        Assert.Contains("error: Missing picture animal.nothing", _log.Lines);
        // Asked for before Draw has run, so the shelf has to supply the picture on demand.
        Assert.Equal(reference["asked"].Pixels, shelf.Load("asked")!.Pixels);
        // The list still holds "asked", which has already been shown; drawing the whole list must
        // not log the missing picture again.
        PictureBaker.Draw(undrawn, _cache.Path, _log);
        Assert.Single(_log.Lines, l => l.Contains("Missing picture", StringComparison.Ordinal));
        Assert.Equal(reference["rest.shadow"].Pixels, shelf.Load("rest.shadow")!.Pixels);
        var renders = 0;
        // A new start against the same folder. The missing emoji is left out, so the count of 0
        // speaks only for pictures that can be cached.
        var next = PictureBaker.Prepare(Catalog(Disc("asked"), Disc("rest", shadow: true)), _cache.Path, _log, _ => renders++);
        Assert.Equal(0, renders);
        Assert.Equal(reference["rest"].Pixels, next.Load("rest")!.Pixels);
    }

    [Fact]
    public void Baked_pixels_are_rgba_with_premultiplied_alpha()
    {
        var source = new PaintedPicture("veil", 8, 8, "test:veil", 1, (c, _, _) => c.Clear(new SKColor(255, 0, 0, 128)));
        var pixel = PictureBaker.BakeAll(Catalog(source), _cache.Path, _log)["veil"].PixelAt(3, 3);

        Assert.Equal(128, pixel.A);
        // Premultiplied red is 255 × 128 / 255 = 128, with two either way for rounding; straight
        // alpha would leave it at 255.
        Assert.InRange(pixel.R, 126, 130);
        Assert.Equal(0, pixel.G);
        Assert.Equal(0, pixel.B);
    }

    /// <summary>
    /// A null folder leaves nothing for the second bake to read, so both calls draw.
    /// </summary>
    [Fact]
    public void Without_a_cache_folder_every_bake_draws()
    {
        var renders = 0;
        PictureBaker.BakeAll(Catalog(Disc("disc")), null, _log, _ => renders++);
        PictureBaker.BakeAll(Catalog(Disc("disc")), null, _log, _ => renders++);
        Assert.Equal(2, renders);
    }

    /// <summary>
    /// Each lookup asks for the form the folder does not use: the first lacks the selector the file
    /// has, the second carries one the file lacks.
    /// </summary>
    [Fact]
    public void An_emoji_file_name_with_or_without_the_presentation_selector_is_found()
    {
        // The package names the squirrel "1f43f-fe0f.svg" and the rabbit face "1f430.svg".
        Assert.EndsWith("1f43f-fe0f.svg", new EmojiPicture("a", "1f43f", EmojiDirectory, 32).ResolvePath());
        Assert.EndsWith("1f430.svg", new EmojiPicture("b", "1f430-fe0f", EmojiDirectory, 32).ResolvePath());
    }
}
