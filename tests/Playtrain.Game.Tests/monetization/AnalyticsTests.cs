/*
 * Exercises AnalyticsManager against two receivers: the local one, which appends JSON lines to a
 * file in the world's data path, and a FakeAnalytics registered as a service. NewWorld chooses
 * between them, and the service has to be registered before the manager is added. The file tests
 * read the lines back with FileLines, while the service tests look at the log and at the names the
 * fake collected. The last test checks that a second manager gives way to the first.
 */
using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Tests.GateAnalytics;

public class AnalyticsTests
{
    /// <summary>
    /// Without a service nothing is registered, and events then end up in the local file that
    /// FileLines reads.
    /// </summary>
    private static (World World, RecordingLog Log) NewWorld(IAnalyticsService? service = null)
    {
        var log = new RecordingLog();
        var world = TestWorld.Create(log: log);
        if (service != null) world.Services.Register(service);
        return (world, log);
    }

    /// <summary>
    /// A file that was never written counts as no lines, so a missing event shows up as a failed
    /// count and not as an exception.
    /// </summary>
    private static string[] FileLines(World world)
    {
        var path = Path.Combine(world.Paths.PersistentDataPath, LocalAnalytics.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    [Fact]
    public void A_screen_view_appends_one_line_with_the_names_and_nothing_else()
    {
        var (world, log) = NewWorld();
        var analytics = world.Create("Analytics").AddComponent<AnalyticsManager>();
        // Moves world time on, so that the "t" field has a known value other than zero: 1.5,
        // compared to two decimals.
        world.StepSeconds(1.5);

        analytics.LogScreenView("Hippo_ClockPuzzle", "ClockPuzzle");

        var line = Assert.Single(FileLines(world));
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        // Comparing the complete list of names, in order, makes any added field fail the test; the
        // parameters below are held to the same rule.
        Assert.Equal(["t", "event", "params"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1.5, root.GetProperty("t").GetDouble(), 2);
        Assert.Equal("screen_view", root.GetProperty("event").GetString());
        Assert.Equal([("screen_name", "Hippo_ClockPuzzle"), ("screen_class", "ClockPuzzle")],
            root.GetProperty("params").EnumerateObject().Select(p => (p.Name, p.Value.GetString())));
        // The log receives the very same JSON text as the file.
        Assert.True(log.Contains(line));
        Assert.True(log.Contains("Analytics initializing"));
    }

    [Fact]
    public void Ad_impressions_user_properties_and_rating_events_are_recorded_in_order()
    {
        var (world, log) = NewWorld();
        var analytics = world.Create("Analytics").AddComponent<AnalyticsManager>();

        analytics.LogEventAdImpression(0.25f, "EUR");
        analytics.LogEventUserProperty("language", "french");
        analytics.LogRatingEvent(AnalyticsNames.RateNever, 7);
        analytics.LogEvent("settings_opened");

        // Line order is call order, so each index below stands for one of the four calls above.
        var lines = FileLines(world).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.Equal("EUR", lines[0].GetProperty("params").GetProperty("currency").GetString());
        // 0.25 has an exact binary form, so it survives the step from float to double and needs no
        // tolerance.
        Assert.Equal(0.25, lines[0].GetProperty("params").GetProperty("value").GetDouble());
        // A user property keeps its value at the top level of the line, whereas events carry
        // theirs inside "params".
        Assert.Equal("french", lines[1].GetProperty("value").GetString());
        Assert.Equal(7, lines[2].GetProperty("params").GetProperty("timesplayed").GetInt32());
        Assert.Equal("settings_opened", lines[3].GetProperty("event").GetString());
        Assert.Contains("error: LogEventAdImpression-0.25  EUR", log.Lines);
    }

    [Fact]
    public void Push_messages_are_logged_by_sender_and_the_token_never_is()
    {
        var service = new FakeAnalytics(DependencyStatus.Available);
        var (world, log) = NewWorld(service);
        world.Create("Analytics").AddComponent<AnalyticsManager>();

        // No step is needed first: the fake answers the dependency check at once, so the manager
        // is already listening when AddComponent returns.
        service.SendToken("secret-token-123");
        service.SendMessage("maker");

        Assert.DoesNotContain(log.Lines, l => l.Contains("secret-token-123"));
        Assert.True(log.Contains("Received a push-messaging registration token"));
        Assert.True(log.Contains("Received a new message from: maker"));
    }

    [Fact]
    public void Unresolved_dependencies_are_an_error_and_screen_views_still_go_to_the_service()
    {
        var service = new FakeAnalytics(DependencyStatus.UnavailableMissing);
        var (world, log) = NewWorld(service);
        var analytics = world.Create("Analytics").AddComponent<AnalyticsManager>();

        // The failed check keeps this message out of the log, yet the screen view on the next line
        // must still reach the service.
        service.SendMessage("maker");
        analytics.LogScreenView("Menu", "SubMenu");

        Assert.Equal(DependencyStatus.UnavailableMissing, analytics.dependencyStatus);
        Assert.True(log.Contains("error: Could not resolve all analytics dependencies: UnavailableMissing"));
        Assert.False(log.Contains("Received a new message"));
        Assert.Equal(["screen_view"], service.Events);
    }

    [Fact]
    public void A_second_analytics_manager_removes_itself()
    {
        var (world, _) = NewWorld();
        var first = world.Create("Analytics").AddComponent<AnalyticsManager>();
        var second = world.Create("Analytics copy").AddComponent<AnalyticsManager>();
        // The check on the second manager's object comes after a step, and the first one must
        // outlive it.
        world.Step();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }
}
