namespace Playtrain.Game.Content.Art;

/// <summary>
/// Baked pictures by name, decoded from the cache the first time each is asked for. A silhouette ("name.shadow") is
/// derived from its picture on first use. Safe to ask from one thread at a time (the host's main loop).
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

    /// <summary>The picture's pixels, or null for a name the shelf does not hold.</summary>
    public BakedPicture? Load(string name)
    {
        if (_entries.TryGetValue(name, out var entry)) return Read(entry);
        if (Silhouette.BaseNameOf(name) is { } baseName && _entries.TryGetValue(baseName, out var owner) && owner.Source.CastsShadow)
            return Read(owner) is { } picture ? Silhouette.From(picture) : null;
        return null;
    }

    private static BakedPicture? Read(Entry entry)
    {
        if (entry.Kept != null) return entry.Kept;
        if (entry.CachePath == null) return null;
        var pixels = PictureBaker.DecodeFile(entry.CachePath, entry.Source.Width, entry.Source.Height);
        // A file damaged since the start (or in its middle) is drawn again and stored whole.
        return pixels == null ? PictureBaker.Redraw(entry.Source, entry.CachePath) : new BakedPicture(entry.Source.Name, entry.Source.Width, entry.Source.Height, pixels);
    }
}
