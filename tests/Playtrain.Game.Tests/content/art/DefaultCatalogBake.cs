using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Tests.Content.Art;

/// <summary>The default catalogue baked once into a temporary cache, shared by the tests that look at it.</summary>
public sealed class DefaultCatalogBake : IDisposable
{
    private readonly TempFolder _cache = new();

    public DefaultCatalogBake()
    {
        Catalog = PictureCatalog.CreateDefault();
        Pictures = PictureBaker.BakeAll(Catalog, _cache.Path, Log);
    }

    public PictureCatalog Catalog { get; }
    public RecordingLog Log { get; } = new();
    public IReadOnlyDictionary<string, BakedPicture> Pictures { get; }

    public void Dispose() => _cache.Dispose();
}
