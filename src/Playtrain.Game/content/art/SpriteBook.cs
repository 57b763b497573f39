using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Sprites for catalogue pictures, sized from the catalogue, one per name and pixels-per-unit. Scene code asks it for
/// pictures by name; an unknown name is logged once and gets a square sprite (the host draws its placeholder).
/// </summary>
public sealed class SpriteBook
{
    /// <summary>Pixels per world unit of scene pictures unless a scene asks otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private readonly PictureCatalog _catalog;
    private readonly ILog _log;
    private readonly Dictionary<(string, float), Sprite> _sprites = new();
    private readonly HashSet<string> _reported = new();
    private readonly HashSet<string> _asked = new();

    public SpriteBook(PictureCatalog catalog, ILog log)
    {
        _catalog = catalog;
        _log = log;
    }

    /// <summary>The world's book, made from the default catalogue on first use.</summary>
    public static SpriteBook Of(World world) =>
        world.Services.GetOrAdd(() => new SpriteBook(PictureCatalog.CreateDefault(world.Paths.AssetPath), world.Log));

    public PictureCatalog Catalog => _catalog;

    /// <summary>Every picture name asked for so far, found or not.</summary>
    public IReadOnlyCollection<string> Asked => _asked;

    public bool Contains(string name) => _catalog.Contains(name) || (name.EndsWith(".shadow", StringComparison.Ordinal) && _catalog.Contains(name[..^7]));

    /// <summary>The sprite of picture <paramref name="name"/> at <paramref name="pixelsPerUnit"/>, pivot in the centre.</summary>
    public Sprite Get(string name, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (_sprites.TryGetValue((name, pixelsPerUnit), out var s)) return s;
        _asked.Add(name);
        var baseName = name.EndsWith(".shadow", StringComparison.Ordinal) ? name[..^7] : name;
        int w = 256, h = 256;
        if (_catalog.TryGet(baseName, out var source)) { w = source.Width; h = source.Height; }
        else if (_reported.Add(name)) _log.Error($"Missing picture {name}");
        s = new Sprite(name, w, h, pixelsPerUnit);
        _sprites[(name, pixelsPerUnit)] = s;
        return s;
    }

    /// <summary>A sprite of <paramref name="name"/> scaled so that it is <paramref name="worldHeight"/> units tall.</summary>
    public Sprite WithHeight(string name, float worldHeight)
    {
        var probe = Get(name);
        return Get(name, probe.Height / worldHeight);
    }
}
