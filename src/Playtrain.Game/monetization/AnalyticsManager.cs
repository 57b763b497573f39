using System.Globalization;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The app's analytics, on a persistent object: starts the world's <see cref="IAnalyticsService"/> (the local
/// JSON-lines sink unless the host registered another), listens to its push-messaging part, and sends screen views,
/// ad impressions, user properties and the rating events. The first copy in a world initialises, becomes
/// <see cref="instance"/> and survives scene loads; a later copy destroys its own object. No call ever records an
/// identifier of the player or the device, and the push token is never written anywhere.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>The one analytics manager of the running app.</summary>
    public static AnalyticsManager? instance
    {
        get => InstanceValue.Value;
        set => InstanceValue.Value = value;
    }

    private static readonly ClassWide<AnalyticsManager?> InstanceValue = new((AnalyticsManager?)null);

    /// <summary>The service's answer to the dependency check; <see cref="DependencyStatus.Unchecked"/> until it comes.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Unchecked;

    private IAnalyticsService? _subscribed;

    /// <summary>The live analytics manager of <paramref name="world"/>, or null.</summary>
    public static AnalyticsManager? Of(World world)
    {
        if (Singleton.IsLive(instance, world)) return instance;
        foreach (var m in world.FindObjectsOfType<AnalyticsManager>(includeInactive: true))
            if (Singleton.IsLive(m, world)) return m;
        return null;
    }

    /// <summary>The analytics service of <paramref name="world"/>, registering the local sink when there is none.</summary>
    public static IAnalyticsService ServiceOf(World world) =>
        world.Services.GetOrAdd<IAnalyticsService>(() => new LocalAnalytics(world.Paths.PersistentDataPath, world.Time, world.Log));

    /// <summary>
    /// Sends one screen view: the screen-view event with the screen name then the screen class. Scenes call it as
    /// they start; it needs no analytics manager, and goes to the service even when its dependency check failed.
    /// </summary>
    public static void SendScreenView(World world, string screenName, string screenClass) =>
        ServiceOf(world).LogEvent(AnalyticsNames.ScreenView,
            [AnalyticsParameter.Of(AnalyticsNames.ScreenName, screenName), AnalyticsParameter.Of(AnalyticsNames.ScreenClass, screenClass)]);

    protected override void Awake()
    {
        // The world is asked, not only the class-wide field: worlds running side by side (tests) share the field.
        if (Of(World) is { } first && first != this)
        {
            Destroy(GameObject);
            return;
        }
        Initialize();
        instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Starts the dependency check. When it answers: stores the status; if available, subscribes the push-message
    /// handlers and logs that analytics is initialising; otherwise logs an error naming the status.
    /// </summary>
    public void Initialize()
    {
        var service = ServiceOf(World);
        service.CheckAndFixDependencies(status =>
        {
            dependencyStatus = status;
            if (status == DependencyStatus.Available)
            {
                Unsubscribe();
                service.TokenReceived += OnTokenReceived;
                service.MessageReceived += OnMessageReceived;
                _subscribed = service;
                World.Log.Info("Analytics initializing");
            }
            else World.Log.Error("Could not resolve all analytics dependencies: " + status);
        });
    }

    /// <summary>Sends one screen view (see <see cref="SendScreenView"/>).</summary>
    public void LogScreenView(string screenName, string screenClass) => SendScreenView(World, screenName, screenClass);

    /// <summary>
    /// Reports the revenue of one paid ad impression: the ad-impression event with <paramref name="currency"/> and
    /// <paramref name="value"/> (the amount as the ad service reports it). Then, in every case, logs at error level
    /// "LogEventAdImpression-", the value, two spaces and the currency; a failure while sending is only logged.
    /// </summary>
    public void LogEventAdImpression(float value, string currency)
    {
        try
        {
            ServiceOf(World).LogEvent(AnalyticsNames.AdImpression,
                [AnalyticsParameter.Of(AnalyticsNames.Currency, currency), AnalyticsParameter.Of(AnalyticsNames.Value, (double)value)]);
        }
        catch (Exception e)
        {
            World.Log.Error("Ad impression not sent: " + e.Message);
        }
        World.Log.Error("LogEventAdImpression-" + value.ToString(CultureInfo.InvariantCulture) + "  " + currency);
    }

    /// <summary>Sets the user property <paramref name="name"/> to <paramref name="value"/>.</summary>
    public void LogEventUserProperty(string name, string value) => ServiceOf(World).SetUserProperty(name, value);

    /// <summary>Sends the event <paramref name="name"/> without parameters.</summary>
    public void LogEvent(string name) => ServiceOf(World).LogEvent(name, []);

    /// <summary>
    /// A rating event ("rateappFromScreen", "rateappFromPopUp" or "rateNever"): a named event with the one integer
    /// value "timesplayed", the launch count.
    /// </summary>
    public void LogRatingEvent(string name, int timesPlayed) =>
        ServiceOf(World).LogEvent(name, [AnalyticsParameter.Of(AnalyticsNames.TimesPlayed, (long)timesPlayed)]);

    /// <summary>Push messaging: a registration token arrived. Only the fact is logged, never the token.</summary>
    public void OnTokenReceived(string token) => World.Log.Info("Received a push-messaging registration token");

    /// <summary>Push messaging: a message arrived from <paramref name="from"/>.</summary>
    public void OnMessageReceived(string from) => World.Log.Info("Received a new message from: " + from);

    private void Unsubscribe()
    {
        if (_subscribed == null) return;
        _subscribed.TokenReceived -= OnTokenReceived;
        _subscribed.MessageReceived -= OnMessageReceived;
        _subscribed = null;
    }
}
