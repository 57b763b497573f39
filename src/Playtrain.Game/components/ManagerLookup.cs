using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Components;

/// <summary>
/// Finds the live managers of one world when the class-wide instance belongs elsewhere (another world in the same
/// process, as in tests). A found copy is kept while it lives; after a miss the world is searched again only once its
/// set of components has changed, so per-frame callers in a scene without managers cost nothing in steady state.
/// </summary>
internal sealed class ManagerLookup(World world)
{
    private GameManager? _game;
    private SoundManager? _sound;
    private int _gameSearchedAt = -1;
    private int _soundSearchedAt = -1;

    public GameManager? Game() => Find(ref _game, ref _gameSearchedAt);

    public SoundManager? Sound() => Find(ref _sound, ref _soundSearchedAt);

    private T? Find<T>(ref T? kept, ref int searchedAtCount) where T : Component
    {
        if (Singleton.IsLive(kept, world)) return kept;
        kept = null;
        var all = world.AllComponents;
        if (searchedAtCount == all.Count) return null;
        searchedAtCount = all.Count;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is T c && Singleton.IsLive(c, world)) return kept = c;
        return null;
    }
}
