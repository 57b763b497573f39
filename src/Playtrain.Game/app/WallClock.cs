using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>
/// The calendar time of the machine, for what counts by day (the play-time limit, the play history). A world service,
/// so tests and the host can set the time; the game's own clock stays the world's frame clock.
/// </summary>
public sealed class WallClock
{
    /// <summary>Reads the local time now; the default is the machine's clock.</summary>
    public Func<DateTimeOffset> Read { get; init; } = () => DateTimeOffset.Now;

    public DateTimeOffset Now => Read();

    /// <summary>The world's wall clock (the machine's unless one was registered).</summary>
    public static WallClock Of(World world) => world.Services.GetOrAdd(() => new WallClock());

    /// <summary>The local calendar day of <paramref name="time"/> as yyyymmdd.</summary>
    public static int DayOf(DateTimeOffset time) => time.Year * 10000 + time.Month * 100 + time.Day;
}
