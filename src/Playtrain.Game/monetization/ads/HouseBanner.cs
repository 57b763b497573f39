using Playtrain.Engine.Core;
using Playtrain.Game.Games;

namespace Playtrain.Game.Monetization;

/// <summary>
/// A house banner: a strip at the bottom of the screen with one unplayed game (see <see cref="HouseAdView"/>),
/// drawn in the current scene and gone with it. With every game played it stays empty.
/// </summary>
internal sealed class HouseBanner : IBannerAd
{
    private readonly World _world;
    private readonly HouseAdNetwork _network;
    private TileTable.Tile? _tile;
    private GameObject? _view;
    private bool _destroyed;

    public HouseBanner(World world, HouseAdNetwork network)
    {
        _world = world;
        _network = network;
    }

#pragma warning disable CS0067 // the house network earns nothing
    public event Action<AdValue>? Paid;
#pragma warning restore CS0067

    public void Load() => _tile = _network.PickUnplayed(exceptScene: _world.CurrentScene);

    public void Show()
    {
        if (_destroyed || _tile is not { } tile) return;
        if (_view is { IsDestroyed: false }) _view.SetActive(true);
        else _view = HouseAdLayout.Banner(_world, tile);
    }

    public void Hide()
    {
        if (_view is { IsDestroyed: false }) _view.SetActive(false);
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_view is { IsDestroyed: false }) _world.Destroy(_view);
        _view = null;
    }
}
