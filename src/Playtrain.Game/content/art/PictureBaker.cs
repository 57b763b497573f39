using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Turns a catalogue into pixels. Each source is drawn once and stored as a PNG in the cache folder; later bakes
/// only decode those files. Work runs in parallel across sources. A source that is missing or fails to draw
/// yields <see cref="Placeholder"/> pixels and one "Missing picture &lt;name&gt;" error line, never an exception,
/// and is not cached, so restoring the file fixes it on the next start.
/// </summary>
public static class PictureBaker
{
    private static readonly SKImageInfo Rgba = new(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// Bakes every picture of <paramref name="catalog"/> and, for sources that cast one, its silhouette.
    /// </summary>
    /// <param name="catalog">The pictures to bake.</param>
    /// <param name="cacheDirectory">Cache folder (see <see cref="PictureCache.DefaultDirectory"/>); null bakes without a cache.</param>
    /// <param name="log">Receives the missing-picture errors and one summary line, written from the calling thread in catalogue order.</param>
    /// <param name="onRender">Called with a picture's name each time it is actually drawn (not read from the cache); may run on several threads at once.</param>
    /// <returns>Pictures by name, silhouettes included under name + ".shadow".</returns>
    public static IReadOnlyDictionary<string, BakedPicture> BakeAll(PictureCatalog catalog, string? cacheDirectory, ILog log,
        Action<string>? onRender = null)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(log);
        var sources = catalog.ToArray();
        var results = new Outcome[sources.Length];
        // Largest first, so the big backgrounds do not end up alone on one core at the end.
        var order = Enumerable.Range(0, sources.Length).OrderByDescending(i => (long)sources[i].Width * sources[i].Height).ToArray();
        // One item at a time: an array would otherwise be cut into contiguous ranges, giving one core all the big ones.
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            i => results[i] = BakeOne(sources[i], cacheDirectory, onRender));

        var pictures = new Dictionary<string, BakedPicture>(sources.Length * 2, StringComparer.Ordinal);
        int drawn = 0, cached = 0, missing = 0;
        var cacheBroken = false;
        for (var i = 0; i < sources.Length; i++)
        {
            var outcome = results[i];
            foreach (var line in outcome.Info) log.Info(line);
            if (outcome.Missing) { log.Error($"Missing picture {sources[i].Name}"); missing++; }
            else if (outcome.FromCache) cached++;
            else drawn++;
            pictures[sources[i].Name] = outcome.Picture;
            if (outcome.Shadow != null) pictures[outcome.Shadow.Name] = outcome.Shadow;
            cacheBroken |= outcome.CacheWriteFailed;
        }
        if (cacheBroken) log.Info($"Picture cache {cacheDirectory} is not writable; pictures are drawn afresh each start");
        log.Info($"Pictures baked: {sources.Length} ({drawn} drawn, {cached} from cache, {missing} missing)");
        return pictures;
    }

    /// <summary>
    /// Makes sure every picture of <paramref name="catalog"/> is in the cache, drawing only the ones that are not,
    /// and returns a shelf that decodes each picture when it is first asked for. Startup then costs one file check
    /// per picture, and memory holds only the pictures in use.
    /// </summary>
    public static PictureShelf Prepare(PictureCatalog catalog, string cacheDirectory, ILog log, Action<string>? onRender = null) =>
        Prepare(catalog, cacheDirectory, log, onRender, out _, drawLater: false);

    /// <summary>
    /// Like <see cref="Prepare(PictureCatalog, string, ILog, Action{string})"/>, but returns once the cache is checked:
    /// the pictures not in it yet come back in <paramref name="undrawn"/> for <see cref="Draw"/> to draw into the
    /// cache later, and one asked for before that is drawn by the asking thread. A first start then shows its first
    /// frame without waiting for every picture of every game.
    /// </summary>
    public static PictureShelf PrepareDrawingLater(PictureCatalog catalog, string cacheDirectory, ILog log, out IReadOnlyList<PictureSource> undrawn) =>
        Prepare(catalog, cacheDirectory, log, null, out undrawn, drawLater: true);

    private static PictureShelf Prepare(PictureCatalog catalog, string cacheDirectory, ILog log, Action<string>? onRender,
        out IReadOnlyList<PictureSource> undrawn, bool drawLater)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var sources = catalog.ToArray();
        var entries = new PictureShelf.Entry[sources.Length];
        var order = Enumerable.Range(0, sources.Length).OrderByDescending(i => (long)sources[i].Width * sources[i].Height).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            i => entries[i] = PrepareOne(sources[i], cacheDirectory, onRender, drawLater));
        int drawn = 0, missing = 0;
        var later = new List<PictureSource>();
        foreach (var (entry, source) in entries.Zip(sources))
        {
            foreach (var line in entry.Info) log.Info(line);
            if (entry.Missing) { log.Error($"Missing picture {source.Name}"); missing++; }
            else if (entry.Drawn) drawn++;
            else if (drawLater && entry.CachePath != null && !PictureCache.LooksWhole(entry.CachePath)) later.Add(source);
        }
        var cached = sources.Length - drawn - missing - later.Count;
        log.Info($"Pictures ready: {sources.Length} ({drawn} drawn, {cached} cached, {missing} missing{(later.Count > 0 ? $", {later.Count} to draw" : "")})");
        undrawn = later.OrderByDescending(p => (long)p.Width * p.Height).ToArray();
        return new PictureShelf(entries);
    }

    /// <summary>
    /// Draws <paramref name="sources"/> (from <see cref="PrepareDrawingLater"/>) into the cache under
    /// <paramref name="cacheDirectory"/>, on the calling thread and <paramref name="helpers"/> more (each first runs
    /// <paramref name="onThread"/>, to lower its priority, say), skipping those drawn meanwhile; tells
    /// <paramref name="log"/> the missing ones and a summary. Few threads keep the memory of pictures being drawn small.
    /// </summary>
    public static void Draw(IReadOnlyList<PictureSource> sources, string cacheDirectory, ILog log, int helpers = 1, Action? onThread = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int next = -1, missing = 0;
        void Work()
        {
            onThread?.Invoke();
            for (var i = Interlocked.Increment(ref next); i < sources.Count; i = Interlocked.Increment(ref next))
            {
                var source = sources[i];
                if (CachePath(source, cacheDirectory) is { } path && PictureCache.LooksWhole(path)) continue;
                var outcome = BakeOne(source, cacheDirectory, null);
                foreach (var line in outcome.Info) log.Info(line);
                if (outcome.Missing)
                {
                    log.Error($"Missing picture {source.Name}");
                    Interlocked.Increment(ref missing);
                }
            }
        }
        var threads = Enumerable.Range(0, Math.Max(0, helpers)).Select(_ => new Thread(Work) { IsBackground = true, Name = "pictures" }).ToList();
        foreach (var t in threads) t.Start();
        Work();
        foreach (var t in threads) t.Join();
        log.Info($"Pictures drawn after the start: {sources.Count} ({missing} missing) in {watch.ElapsedMilliseconds} ms");
    }

    private static PictureShelf.Entry PrepareOne(PictureSource source, string cacheDirectory, Action<string>? onRender, bool drawLater)
    {
        var path = CachePath(source, cacheDirectory);
        // Drawn later where it will lie: a shelf asked for it first finds no file there and draws it itself.
        if (path != null && (PictureCache.LooksWhole(path) || drawLater)) return new PictureShelf.Entry(source, path, null, Drawn: false, Missing: false, []);
        var outcome = BakeOne(source, cacheDirectory, onRender);
        var storedPath = !outcome.Missing && !outcome.CacheWriteFailed ? path : null;
        // Keep the pixels only when there is no file to read them back from.
        return new PictureShelf.Entry(source, storedPath, storedPath == null ? outcome.Picture : null, Drawn: !outcome.Missing, outcome.Missing, outcome.Info);
    }

    /// <summary>Where <paramref name="source"/>'s picture lies in the cache; null when its source cannot be read.</summary>
    private static string? CachePath(PictureSource source, string cacheDirectory)
    {
        try { return source.ReadIdentity() is { } identity ? PictureCache.FilePath(cacheDirectory, PictureCache.Key(source, identity)) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Draws a picture again over its damaged cache file (the placeholder when the source is missing).</summary>
    internal static BakedPicture Redraw(PictureSource source, string cachePath) =>
        BakeOne(source, Path.GetDirectoryName(Path.GetDirectoryName(cachePath)), null).Picture;

    /// <summary>Reads a cached picture's pixels; null if the file is gone or does not match the size.</summary>
    internal static byte[]? DecodeFile(string path, int width, int height) => Decode(path, width, height);

    /// <summary>
    /// <paramref name="picture"/> resampled to <paramref name="width"/> × <paramref name="height"/> (smaller), with
    /// mipmapped filtering so fine lines thin out instead of breaking up; premultiplied RGBA like every baked picture.
    /// </summary>
    internal static byte[] Downscale(BakedPicture picture, int width, int height)
    {
        var result = new byte[4 * width * height];
        var from = Rgba.WithSize(picture.Width, picture.Height);
        var to = Rgba.WithSize(width, height);
        var src = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        var dst = GCHandle.Alloc(result, GCHandleType.Pinned);
        try
        {
            using var source = new SKPixmap(from, src.AddrOfPinnedObject(), from.RowBytes);
            using var target = new SKPixmap(to, dst.AddrOfPinnedObject(), to.RowBytes);
            if (!source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
                throw new InvalidOperationException($"Picture {picture.Name} cannot be scaled to {width}×{height}.");
        }
        finally
        {
            src.Free();
            dst.Free();
        }
        return result;
    }

    /// <summary>Stores pixels as a PNG in the cache (best effort: a cache that cannot be written only costs a redo).</summary>
    internal static void StorePixels(string path, byte[] pixels, int width, int height)
    {
        var info = Rgba.WithSize(width, height);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            // Light compression: a copy is made while a scene opens, and is read back as fast either way.
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 3));
            if (data != null) TryStore(path, data.ToArray());
        }
        finally { handle.Free(); }
    }

    private sealed record Outcome(BakedPicture Picture, BakedPicture? Shadow, bool FromCache, bool Missing, List<string> Info)
    {
        public bool CacheWriteFailed { get; init; }
    }

    private static Outcome BakeOne(PictureSource source, string? cacheDirectory, Action<string>? onRender)
    {
        var info = new List<string>();
        byte[]? identity;
        try { identity = source.ReadIdentity(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            info.Add($"Picture {source.Name} cannot be read: {e.Message}");
            identity = null;
        }
        if (identity == null) return Finish(source, DrawPlaceholder(source), fromCache: false, missing: true, info);

        var path = cacheDirectory == null ? null : PictureCache.FilePath(cacheDirectory, PictureCache.Key(source, identity));
        if (path != null && (File.Exists(path) || SafeFile.IsLink(path)))
        {
            var pixels = Decode(path, source.Width, source.Height);
            if (pixels != null) return Finish(source, pixels, fromCache: true, missing: false, info);
            info.Add($"Picture cache file {path} is unreadable; drawing {source.Name} again");
        }

        onRender?.Invoke(source.Name);
        byte[] png;
        try { png = Render(source, identity); }
        catch (Exception e)
        {
            info.Add($"Picture {source.Name} failed to draw: {e.GetType().Name}: {e.Message}");
            return Finish(source, DrawPlaceholder(source), fromCache: false, missing: true, info);
        }
        var stored = path == null || TryStore(path, png);
        // Read back through the same decoder as a warm start, so both give identical pixels.
        var decoded = Decode(png, source.Width, source.Height)
                      ?? throw new InvalidOperationException($"Picture {source.Name} did not survive its own PNG encoding.");
        return Finish(source, decoded, fromCache: false, missing: false, info) with { CacheWriteFailed = !stored };
    }

    private static Outcome Finish(PictureSource source, byte[] pixels, bool fromCache, bool missing, List<string> info)
    {
        var picture = new BakedPicture(source.Name, source.Width, source.Height, pixels);
        var shadow = source.CastsShadow ? Silhouette.From(picture) : null;
        return new Outcome(picture, shadow, fromCache, missing, info);
    }

    private static byte[] Render(PictureSource source, byte[] identity)
    {
        using var bitmap = new SKBitmap(Rgba.WithSize(source.Width, source.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            source.Draw(canvas, identity);
            canvas.Flush();
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
                         ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }

    private static byte[] DrawPlaceholder(PictureSource source)
    {
        using var bitmap = new SKBitmap(Rgba.WithSize(source.Width, source.Height));
        using (var canvas = new SKCanvas(bitmap)) Placeholder.Draw(canvas, source.Width, source.Height);
        return bitmap.Bytes;
    }

    private static bool TryStore(string path, byte[] png)
    {
        try
        {
            // Written aside and moved into place, so a parallel start never reads half a file, and never through a
            // link planted in the cache.
            AtomicFile.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static byte[]? Decode(string path, int width, int height)
    {
        // Only a regular file, not through a link, and no larger than an uncompressed picture of that size.
        try { return Decode(SafeFile.ReadAllBytes(path, 4L * width * height + (1 << 16)), width, height); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private static byte[]? Decode(byte[] png, int width, int height)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        return Decode(codec, width, height);
    }

    private static byte[]? Decode(SKCodec? codec, int width, int height)
    {
        if (codec == null || codec.Info.Width != width || codec.Info.Height != height) return null;
        var result = codec.GetPixels(Rgba.WithSize(width, height), out var pixels);
        return result is SKCodecResult.Success ? pixels : null;
    }
}
