namespace Playtrain.Game.Monetization;

/// <summary>
/// Where analytics go: named events with parameters, user properties, and a push-messaging part that reports a
/// registration token and incoming messages. Calls never block the game; failures are the service's own concern.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, fixes) what the service needs; <paramref name="done"/> gets the answer on the main loop.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    /// <summary>Records event <paramref name="name"/> with its parameters in order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Sets user property <paramref name="name"/> to <paramref name="value"/>.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>Raised with a new push-messaging registration token. The token is a secret: never write it anywhere.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised with the sender of a push message that arrived.</summary>
    event Action<string>? MessageReceived;
}
