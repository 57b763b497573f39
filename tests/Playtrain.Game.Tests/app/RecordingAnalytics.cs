using Playtrain.Game.Monetization;

namespace Playtrain.Game.Tests.App;

/// <summary>An analytics service that keeps every event in memory, for tests to read.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    /// <summary>The screen views so far, as "name class".</summary>
    public List<string> ScreenViews => Events.Where(e => e.Name == AnalyticsNames.ScreenView)
        .Select(e => $"{e.Parameters[0].Value} {e.Parameters[1].Value}").ToList();

    public void CheckAndFixDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));
    public void SetUserProperty(string name, string value) { }

#pragma warning disable CS0067 // nothing pushes messages in a test
    public event Action<string>? TokenReceived;
    public event Action<string>? MessageReceived;
#pragma warning restore CS0067
}
