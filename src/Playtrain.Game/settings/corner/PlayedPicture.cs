using System.Globalization;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.SettingsPanel.Corner;

/// <summary>
/// The picture of what was played, drawn each time it shows from the local history (<see cref="PlayHistory"/>):
/// minutes a day for the last 14 days as bars (today last, the day of the month under each), and this week's most
/// played games as their own tiles from the sub-menu, each with a bar of its minutes. With no history, one line says
/// so. The delete button asks for a second hold, then empties the history. Canvas units of the 1920×1080 reference,
/// relative to the card's centre.
/// </summary>
public sealed class PlayedPicture : Component
{
    public const string NothingYetKey = "NothingYet", HistoryDeletedKey = "HistoryDeleted";

    /// <summary>The games listed for the week.</summary>
    public const int TopGames = 5;

    // The day chart: 14 bars between these x, their feet at DayFootY and the tallest DayBarHeight high.
    public const float DayLeft = -700, DayGap = 58, DayBarWidth = 40, DayFootY = -270, DayBarHeight = 430;

    // The week's games: rows from WeekTopY down, tile at WeekTileX, bars from WeekBarX up to WeekBarWidth long.
    public const float WeekTopY = 165, WeekRowGap = 102, WeekTileX = 235, WeekTileSize = 124, WeekBarX = 315, WeekBarWidth = 300;

    private static readonly Color DayBar = new(0.24f, 0.66f, 0.96f);
    private static readonly Color TodayBar = new(0.21f, 0.78f, 0.42f);
    private static readonly Color WeekBar = new(1f, 0.62f, 0.11f);
    private static readonly Color Ink = new(0.16f, 0.2f, 0.36f);
    private static readonly Color Faint = new(0.16f, 0.2f, 0.36f, 0.18f);

    /// <summary>Where the bars and tiles are drawn (emptied and drawn again at each show).</summary>
    public RectTransform? chart;

    /// <summary>The "nothing yet" line and the two headings, shown or hidden with the history.</summary>
    public GameObject? nothingYet, dayHeading, weekHeading;

    /// <summary>The history last drawn.</summary>
    public PlayHistory? Shown { get; private set; }

    protected override void OnEnable() => Draw();

    /// <summary>Reads the history and draws it.</summary>
    public void Draw()
    {
        if (chart == null) return;
        foreach (var child in chart.Transform.Children.ToList()) Destroy(child.GameObject);
        var today = DateOnly.FromDateTime(WallClock.Of(World).Now.DateTime);
        var history = PlayHistory.Read(World.Paths.PersistentDataPath, today, World.Log);
        Shown = history;
        nothingYet?.SetActive(history.IsEmpty);
        dayHeading?.SetActive(!history.IsEmpty);
        weekHeading?.SetActive(!history.IsEmpty);
        if (history.IsEmpty) return;
        DrawDays(chart.Transform, history);
        DrawWeek(chart.Transform, history);
    }

    /// <summary>The grown-up held the delete button: the history goes and the picture says "nothing yet".</summary>
    public void DeleteHistory()
    {
        PlayHistory.Delete(World.Paths.PersistentDataPath, World.Log);
        var text = Managers.Text(World, HistoryDeletedKey);
        Managers.Game(World)?.ShowMessage(text.Length > 0 ? text : "History deleted");
        Draw();
    }

    public void Close() => GameObject.SetActive(false);

    private static void DrawDays(Transform chart, PlayHistory history)
    {
        var most = Math.Max(1, history.MinutesByDay.Max(d => d.Minutes));
        Block(chart, "Base", Faint, new Vector2(DayLeft + DayGap * (PlayHistory.Days - 1) / 2f, DayFootY - 3), new Vector2(DayGap * PlayHistory.Days, 6));
        for (var i = 0; i < history.MinutesByDay.Count; i++)
        {
            var (day, minutes) = history.MinutesByDay[i];
            var x = DayLeft + DayGap * i;
            var height = minutes == 0 ? 0 : Math.Max(8, DayBarHeight * minutes / most);
            if (height > 0)
            {
                Block(chart, "DayBar", i == history.MinutesByDay.Count - 1 ? TodayBar : DayBar, new Vector2(x, DayFootY + height / 2), new Vector2(DayBarWidth, height));
                Label(chart, "DayMinutes", minutes.ToString(CultureInfo.InvariantCulture), 30, new Vector2(x, DayFootY + height + 22));
            }
            Label(chart, "DayOfMonth", (day % 100).ToString(CultureInfo.InvariantCulture), 30, new Vector2(x, DayFootY - 30));
        }
    }

    private void DrawWeek(Transform chart, PlayHistory history)
    {
        var book = SpriteBook.Of(World);
        var games = history.WeekByTile.Where(g => TileTable.All.Any(t => t.Id == g.Tile)).Take(TopGames).ToList();
        if (games.Count == 0) return;
        var most = Math.Max(1, games[0].Minutes);
        for (var i = 0; i < games.Count; i++)
        {
            var (id, minutes) = games[i];
            var tile = TileTable.ById(id);
            var y = WeekTopY - WeekRowGap * i;
            var island = UiFactory.CreateImage("Tile" + id, chart, book.Get(Islands[Math.Clamp(tile.Land - 1, 0, Islands.Length - 1)]), new Vector2(WeekTileX, y), new Vector2(WeekTileSize, WeekTileSize * 270 / 324f));
            island.PreserveAspect = true;
            island.RaycastTarget = false;
            var picture = UiFactory.CreateImage("Picture", island.Transform, book.Get(tile.Picture), new Vector2(0, 16), new Vector2(WeekTileSize * 0.55f, WeekTileSize * 0.55f));
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            if (tile.PictureAsShadow) picture.Color = new Color(0.17f, 0.14f, 0.28f, 0.85f);
            if (tile.Badge != null)
            {
                var badge = UiFactory.CreateImage("Badge", picture.Transform, book.Get(tile.Badge), new Vector2(22, -16), new Vector2(34, 34));
                badge.PreserveAspect = true;
                badge.RaycastTarget = false;
            }
            var length = Math.Max(10, WeekBarWidth * minutes / most);
            Block(chart, "WeekBar", WeekBar, new Vector2(WeekBarX + length / 2, y), new Vector2(length, 44));
            Label(chart, "WeekMinutes", minutes.ToString(CultureInfo.InvariantCulture), 34, new Vector2(WeekBarX + length + 50, y));
        }
    }

    private static readonly string[] Islands = ["tile.bunny", "tile.hippo", "tile.tiger"];

    private static void Block(Transform parent, string name, Color color, Vector2 at, Vector2 size)
    {
        var block = UiFactory.CreateImage(name, parent, null, at, size);
        block.Color = color;
        block.RaycastTarget = false;
    }

    private static void Label(Transform parent, string name, string text, float size, Vector2 at) =>
        UiFactory.CreateText(name, parent, text, size, at, new Vector2(90, 44)).Color = Ink;
}
