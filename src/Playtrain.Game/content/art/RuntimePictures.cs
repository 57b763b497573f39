using System.Collections.Concurrent;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Pictures that arrive while the game runs (the downloaded promotion), by texture key, for the host to draw next to
/// the baked ones. Safe to fill from any thread.
/// </summary>
public sealed class RuntimePictures
{
    private readonly ConcurrentDictionary<string, BakedPicture> _pictures = new(StringComparer.Ordinal);

    /// <summary>The world's runtime pictures.</summary>
    public static RuntimePictures Of(World world) => world.Services.GetOrAdd(() => new RuntimePictures());

    public void Put(BakedPicture picture) => _pictures[picture.Name] = picture;

    /// <summary>The picture named <paramref name="name"/>, or null.</summary>
    public BakedPicture? Find(string name) => _pictures.TryGetValue(name, out var p) ? p : null;
}
