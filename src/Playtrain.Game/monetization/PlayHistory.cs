using System.Globalization;
using System.Text;
using System.Text.Json;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// What was played, from the local analytics file (nothing is sent anywhere): the play-time component logs one
/// "play_minute" event a minute of play with the local day (yyyymmdd) and the tile of the game on screen (0 for the
/// menus). This reads the file and the one it rolled over into, at most <see cref="MaxReadBytes"/> from the end of
/// each; lines that are not such events, or are damaged, are skipped.
/// </summary>
public sealed class PlayHistory
{
    public const string MinuteEvent = "play_minute";
    public const string DayParameter = "day";
    public const string TileParameter = "tile";

    /// <summary>Bytes read from the end of each file: the file rolls over at 1 MiB, but one long run may grow past it.</summary>
    public const long MaxReadBytes = 2 * LocalAnalytics.MaxFileBytes;

    public const int Days = 14;
    public const int WeekDays = 7;

    /// <summary>Minutes a day for the last <see cref="Days"/> days, oldest first, today last.</summary>
    public required IReadOnlyList<(int Day, int Minutes)> MinutesByDay { get; init; }

    /// <summary>The games played in the last 7 days by tile id, most minutes first.</summary>
    public required IReadOnlyList<(int Tile, int Minutes)> WeekByTile { get; init; }

    public bool IsEmpty => MinutesByDay.All(d => d.Minutes == 0);

    /// <summary>Records one minute of play on <paramref name="day"/> (yyyymmdd) of the game with tile <paramref name="tile"/> (0: none).</summary>
    public static void LogMinute(World world, int day, int tile) =>
        AnalyticsManager.ServiceOf(world).LogEvent(MinuteEvent, [AnalyticsParameter.Of(DayParameter, (long)day), AnalyticsParameter.Of(TileParameter, (long)tile)]);

    /// <summary>Reads the history in <paramref name="dataDirectory"/> for the days up to <paramref name="today"/>.</summary>
    public static PlayHistory Read(string dataDirectory, DateOnly today, ILog log)
    {
        var days = Enumerable.Range(0, Days).Select(i => Day(today.AddDays(i - Days + 1))).ToArray();
        var weekStart = Day(today.AddDays(1 - WeekDays));
        var byDay = new Dictionary<int, int>();
        var byTile = new Dictionary<int, int>();
        var path = Path.Combine(dataDirectory, LocalAnalytics.FileName);
        foreach (var file in new[] { path + ".1", path })
        foreach (var (day, tile) in Minutes(file, log))
        {
            if (day < days[0] || day > days[^1]) continue;
            byDay[day] = byDay.GetValueOrDefault(day) + 1;
            if (tile > 0 && day >= weekStart) byTile[tile] = byTile.GetValueOrDefault(tile) + 1;
        }
        return new PlayHistory
        {
            MinutesByDay = [.. days.Select(d => (d, byDay.GetValueOrDefault(d)))],
            WeekByTile = [.. byTile.OrderByDescending(p => p.Value).ThenBy(p => p.Key).Select(p => (p.Key, p.Value))],
        };
    }

    /// <summary>Deletes the analytics file and its rolled-over copy (a link is removed, never followed).</summary>
    public static void Delete(string dataDirectory, ILog log)
    {
        var path = Path.Combine(dataDirectory, LocalAnalytics.FileName);
        foreach (var file in new[] { path, path + ".1" })
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Play history {file} cannot be deleted: {e.Message}");
            }
        }
        log.Info("Play history deleted");
    }

    /// <summary>yyyymmdd of <paramref name="date"/>.</summary>
    public static int Day(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;

    private static IEnumerable<(int Day, int Tile)> Minutes(string file, ILog log)
    {
        byte[] tail;
        try
        {
            if (!File.Exists(file) && !Engine.Storage.SafeFile.IsLink(file)) return [];
            using var stream = Engine.Storage.SafeFile.OpenRead(file);
            var start = Math.Max(0, stream.Length - MaxReadBytes);
            stream.Position = start;
            tail = new byte[stream.Length - start];
            stream.ReadExactly(tail);
            if (start > 0) tail = tail[(Array.IndexOf(tail, (byte)'\n') + 1)..]; // the first line is cut
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Play history {file} cannot be read: {e.Message}");
            return [];
        }
        var found = new List<(int, int)>();
        foreach (var line in Encoding.UTF8.GetString(tail).Split('\n'))
            if (line.Contains(MinuteEvent, StringComparison.Ordinal) && Parse(line) is { } minute) found.Add(minute);
        return found;
    }

    private static (int Day, int Tile)? Parse(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("event", out var name) || name.ValueKind != JsonValueKind.String
                || name.GetString() != MinuteEvent || !root.TryGetProperty("params", out var p) || p.ValueKind != JsonValueKind.Object) return null;
            if (!p.TryGetProperty(DayParameter, out var day) || day.ValueKind != JsonValueKind.Number || !day.TryGetInt32(out var d)) return null;
            var tile = p.TryGetProperty(TileParameter, out var t) && t.ValueKind == JsonValueKind.Number && t.TryGetInt32(out var id) ? id : 0;
            return (d, tile);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
