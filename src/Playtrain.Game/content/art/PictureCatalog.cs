using System.Collections;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Every named picture the game can show, each with its source and size. Names are unique; adding a name twice is
/// a programming error and throws at once. Enumerates in the order pictures were added.
/// </summary>
public sealed class PictureCatalog : IEnumerable<PictureSource>
{
    private readonly Dictionary<string, PictureSource> _byName = new(StringComparer.Ordinal);
    private readonly List<PictureSource> _ordered = new();

    /// <summary>How many pictures (silhouettes not counted).</summary>
    public int Count => _ordered.Count;

    /// <summary>All picture names in catalogue order (silhouettes not included).</summary>
    public IEnumerable<string> Names => _ordered.Select(s => s.Name);

    /// <summary>The source of a picture; throws <see cref="KeyNotFoundException"/> for an unknown name.</summary>
    public PictureSource this[string name] =>
        _byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No picture named {name}.");

    /// <summary>Adds a picture; throws <see cref="ArgumentException"/> if its name is taken.</summary>
    public PictureCatalog Add(PictureSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_byName.TryAdd(source.Name, source)) throw new ArgumentException($"Picture {source.Name} is already in the catalogue.");
        _ordered.Add(source);
        return this;
    }

    public bool TryGet(string name, out PictureSource source) => _byName.TryGetValue(name, out source!);

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>
    /// The game's full catalogue: emoji from the Fluent package under <paramref name="assetRoot"/> (default
    /// <see cref="AssetRoot.Find"/>), the shared painted pictures and those of every game module.
    /// </summary>
    public static PictureCatalog CreateDefault(string? assetRoot = null)
    {
        var root = assetRoot ?? AssetRoot.Find();
        var catalog = new PictureCatalog();
        EmojiSet.AddTo(catalog, AssetRoot.EmojiDirectory(root));
        BalloonPainter.AddTo(catalog);
        BalloonFacePainter.AddTo(catalog);
        BubblePainter.AddTo(catalog);
        SparklePainter.AddTo(catalog);
        ParticlePainter.AddTo(catalog);
        ButtonPainter.AddTo(catalog, root);
        PanelPainter.AddTo(catalog);
        TrainPainter.AddTo(catalog);
        LettersPainter.AddTo(catalog);
        TilePainter.AddTo(catalog);
        BackgroundPainter.AddTo(catalog);
        GlyphPainter.AddTo(catalog, root);
        // The games' own painters, each once however many games name it
        foreach (var paint in Games.GameModules.All.SelectMany(m => m.Painters).Distinct()) paint(catalog);
        return catalog;
    }

    public IEnumerator<PictureSource> GetEnumerator() => _ordered.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
