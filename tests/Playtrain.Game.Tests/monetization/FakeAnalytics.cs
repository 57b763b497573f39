/*
 * Records calls by name in one list, so a test can compare their order; parameters and property
 * values are dropped.
 */
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Tests.GateAnalytics;

/// <summary>An analytics service with a chosen dependency answer and push messages the test can send.</summary>
internal sealed class FakeAnalytics(DependencyStatus status) : IAnalyticsService
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Calls back before returning, so the caller has its answer without a step.
    /// </summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done) => done(status);
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add(name);
    public void SetUserProperty(string name, string value) => Events.Add("property " + name);

    public event Action<string>? TokenReceived;
    public event Action<string>? MessageReceived;

    /// <summary>
    /// Does nothing while nobody has subscribed.
    /// </summary>
    public void SendToken(string token) => TokenReceived?.Invoke(token);
    public void SendMessage(string from) => MessageReceived?.Invoke(from);
}
