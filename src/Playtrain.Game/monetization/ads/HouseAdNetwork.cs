using Playtrain.Engine.Core;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The built-in ad network: its banners and interstitials show one of the app's own games that the child has not
/// played yet, and a tap on one opens that game through the loading screen. Nothing leaves the machine, so consent is
/// not required and no impression is ever paid. With every game played there is no fill.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private readonly World _world;
    private readonly RandomSource _random;

    public HouseAdNetwork(World world)
    {
        _world = world;
        // Its own draws, so showing ads does not change what a seeded game draws.
        _random = new RandomSource(unchecked(world.Random.Seed * 31 + 7));
    }

    /// <summary>The scene a tap on a house ad just opened; its entry shows no second house ad (one ad at a time for a child).</summary>
    public int? OpenedByAd { get; set; }

    public void UpdateConsentInfo(Action<AdError?> done) => done(null);

    public void LoadAndShowConsentFormIfRequired(Action<AdError?> done) => done(null);

    public bool CanRequestAds => true;

    public void Initialize(Action done) => done();

    public IBannerAd CreateBanner(string unitId) => new HouseBanner(_world, this);

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> done)
    {
        if (PickUnplayed(exceptScene: -1) is not { } tile)
        {
            done(null, new AdError("no fill: every game has been played"));
            return;
        }
        done(new HouseInterstitial(_world, this, tile), null);
    }

    /// <summary>A built game's tile whose play mark is not set, other than one in <paramref name="exceptScene"/>; null when none is left.</summary>
    public TileTable.Tile? PickUnplayed(int exceptScene)
    {
        var unplayed = TileTable.All
            .Where(t => t.Scene != exceptScene && GameModules.OfScene(t.Scene) != null && _world.Scenes.Contains(t.Scene))
            .Where(t => PlayerPref.GetPlayTime(_world.Prefs, t.PlayKey) < 1)
            .ToList();
        return unplayed.Count == 0 ? null : unplayed[_random.Range(0, unplayed.Count)];
    }
}
