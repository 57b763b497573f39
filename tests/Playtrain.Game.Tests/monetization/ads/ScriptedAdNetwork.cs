using Playtrain.Game.Monetization;

namespace Playtrain.Game.Tests.Ads;

/// <summary>What a scripted interstitial load answers.</summary>
internal enum Fill { Ad, NoFill, Error, Slow }

/// <summary>
/// An ad network whose answers a test scripts: consent and form errors, whether ads may be requested, and for each
/// interstitial load in turn a fill, no fill, an error or a slow answer (held until <see cref="ReleaseSlow"/>).
/// Unscripted loads fill. It keeps every ad it made so a test can look at them and raise their paid events.
/// </summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public AdError? ConsentError { get; set; }
    public AdError? FormError { get; set; }
    public bool CanRequestAds { get; set; } = true;
    public bool Initialized { get; private set; }
    public Queue<Fill> Loads { get; } = new();
    public List<Interstitial> Interstitials { get; } = new();
    public List<Banner> Banners { get; } = new();
    public int LoadRequests { get; private set; }
    private readonly List<Action> _slow = new();

    public int Shown => Interstitials.Count(i => i.Shown);

    public void UpdateConsentInfo(Action<AdError?> done) => done(ConsentError);
    public void LoadAndShowConsentFormIfRequired(Action<AdError?> done) => done(FormError);

    public void Initialize(Action done)
    {
        Initialized = true;
        done();
    }

    public IBannerAd CreateBanner(string unitId)
    {
        var banner = new Banner(unitId);
        Banners.Add(banner);
        return banner;
    }

    public void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> done)
    {
        LoadRequests++;
        var fill = Loads.Count > 0 ? Loads.Dequeue() : Fill.Ad;
        Interstitial Made()
        {
            var ad = new Interstitial(unitId);
            Interstitials.Add(ad);
            return ad;
        }
        switch (fill)
        {
            case Fill.Ad: done(Made(), null); break;
            case Fill.NoFill: done(null, null); break;
            case Fill.Error: done(null, new AdError("network unreachable")); break;
            case Fill.Slow: _slow.Add(() => done(Made(), null)); break;
        }
    }

    /// <summary>Delivers the answers of the slow loads.</summary>
    public void ReleaseSlow()
    {
        foreach (var answer in _slow) answer();
        _slow.Clear();
    }

    internal sealed class Interstitial(string unitId) : IInterstitialAd
    {
        public string UnitId { get; } = unitId;
        public bool Shown { get; private set; }
        public bool Destroyed { get; private set; }
        public event Action<AdValue>? Paid;
        public string ResponseInfo => "scripted fill";
        public bool CanShowAd() => !Shown && !Destroyed;
        public void Show() => Shown = true;
        public void Destroy() => Destroyed = true;
        public void Pay(AdValue value) => Paid?.Invoke(value);
    }

    internal sealed class Banner(string unitId) : IBannerAd
    {
        public string UnitId { get; } = unitId;
        public bool Loaded { get; private set; }
        public bool Showing { get; private set; }
        public bool Destroyed { get; private set; }
        public event Action<AdValue>? Paid;
        public void Load() => Loaded = true;
        public void Show() => Showing = true;
        public void Hide() => Showing = false;
        public void Destroy() => (Destroyed, Showing) = (true, false);
        public void Pay(AdValue value) => Paid?.Invoke(value);
    }
}
