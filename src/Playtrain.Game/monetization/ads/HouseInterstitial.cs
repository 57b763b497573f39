using Playtrain.Engine.Core;
using Playtrain.Game.Games;

namespace Playtrain.Game.Monetization;

/// <summary>
/// A house interstitial: a full-screen card of one unplayed game (see <see cref="HouseAdView"/>). The game is chosen
/// at load and chosen again at show if it has been played meanwhile or is the scene being entered.
/// </summary>
internal sealed class HouseInterstitial : IInterstitialAd
{
    private readonly World _world;
    private readonly HouseAdNetwork _network;
    private TileTable.Tile _tile;
    private bool _shown, _destroyed;

    public HouseInterstitial(World world, HouseAdNetwork network, TileTable.Tile tile)
    {
        _world = world;
        _network = network;
        _tile = tile;
    }

#pragma warning disable CS0067 // the house network earns nothing
    public event Action<AdValue>? Paid;
#pragma warning restore CS0067

    public string ResponseInfo => $"house ad for tile {_tile.Id} (scene {_tile.Scene})";

    public bool CanShowAd() => !_shown && !_destroyed;

    public void Show()
    {
        if (!CanShowAd()) return;
        if (_network.OpenedByAd == _world.CurrentScene)
        {
            _network.OpenedByAd = null; // the child came here through an ad: no other one on arrival
            return;
        }
        if (_network.PickUnplayed(exceptScene: _world.CurrentScene) is not { } tile) return;
        _tile = tile;
        _shown = true;
        HouseAdLayout.Interstitial(_world, _tile);
    }

    public void Destroy() => _destroyed = true;
}
