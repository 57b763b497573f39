namespace Playtrain.Game.Content.Art;

/// <summary>
/// Baked pictures by name, decoded from the cache the first time each is asked for. A silhouette ("name.shadow") is
/// derived from its picture on first use. Safe to ask from several threads at once (the preloader's workers).
/// </summary>
public sealed class PictureShelf
{
    internal sealed record Entry(PictureSource Source, string? CachePath, BakedPicture? Kept, bool Drawn, bool Missing, List<string> Info);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    internal PictureShelf(IEnumerable<Entry> entries)
    {
        foreach (var e in entries) _entries[e.Source.Name] = e;
    }

    public int Count => _entries.Count;

    public IEnumerable<string> Names => _entries.Keys;

    /// <summary>True if <paramref name="name"/> is a picture, or the silhouette of one that casts a shadow.</summary>
    public bool Contains(string name) =>
        _entries.ContainsKey(name) || (Silhouette.BaseNameOf(name) is { } b && _entries.TryGetValue(b, out var e) && e.Source.CastsShadow);

    /// <summary>The picture's pixels at its catalogue size, or null for a name the shelf does not hold.</summary>
    public BakedPicture? Load(string name) => Load(name, 1f);

    /// <summary>
    /// The picture's pixels decoded at <paramref name="scale"/> of its catalogue size (rounded up to a
    /// <see cref="PictureScale"/> step; 1 or more is the full size), or null for a name the shelf does not hold. A
    /// smaller copy is made once from the full-size file and kept beside it in the cache. Safe from several threads.
    /// </summary>
    public BakedPicture? Load(string name, float scale)
    {
        scale = PictureScale.Step(scale);
        if (_entries.TryGetValue(name, out var entry)) return Read(entry, scale);
        if (Silhouette.BaseNameOf(name) is { } baseName && _entries.TryGetValue(baseName, out var owner) && owner.Source.CastsShadow)
            return Read(owner, scale) is { } picture ? Silhouette.From(picture) : null;
        return null;
    }

    /// <summary>The size <paramref name="name"/> has in the catalogue (a silhouette's is its picture's), or null.</summary>
    public (int Width, int Height)? CatalogSize(string name) =>
        _entries.TryGetValue(name, out var e) || (Silhouette.BaseNameOf(name) is { } b && _entries.TryGetValue(b, out e))
            ? (e.Source.Width, e.Source.Height) : null;

    private static BakedPicture? Read(Entry entry, float scale)
    {
        var source = entry.Source;
        var (w, h) = PictureScale.Size(source, scale);
        if (w == source.Width && h == source.Height) return Read(entry);
        if (entry.Kept != null) return Scaled(source, PictureBaker.Downscale(entry.Kept, w, h), w, h);
        if (entry.CachePath == null) return null;
        var path = PictureCache.ScaledPath(entry.CachePath, w, h);
        if (PictureCache.LooksWhole(path) && PictureBaker.DecodeFile(path, w, h) is { } stored) return Scaled(source, stored, w, h);
        // First time at this size, or the copy is damaged: made again from the full size and stored whole.
        if (Read(entry) is not { } full) return null;
        var pixels = PictureBaker.Downscale(full, w, h);
        PictureBaker.StorePixels(path, pixels, w, h);
        return Scaled(source, pixels, w, h);
    }

    private static BakedPicture Scaled(PictureSource source, byte[] pixels, int w, int h) =>
        new(source.Name, w, h, pixels) { Scale = (float)w / source.Width };

    private static BakedPicture? Read(Entry entry)
    {
        if (entry.Kept != null) return entry.Kept;
        if (entry.CachePath == null) return null;
        var pixels = PictureBaker.DecodeFile(entry.CachePath, entry.Source.Width, entry.Source.Height);
        // A file damaged since the start (or in its middle) is drawn again and stored whole.
        return pixels == null ? PictureBaker.Redraw(entry.Source, entry.CachePath) : new BakedPicture(entry.Source.Name, entry.Source.Width, entry.Source.Height, pixels);
    }
}
