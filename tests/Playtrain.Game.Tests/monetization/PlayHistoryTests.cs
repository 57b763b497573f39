/*
 * Checks how PlayHistory turns logged play minutes into daily totals and a list of the week's
 * games, and how the grown-ups' corner draws and deletes them. Line writes one event in the log's
 * JSON form, and File names the current or the rolled log in a folder. The reading tests pass the
 * date in, while the picture test registers a clock set to the same date.
 */
using System.Text;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Monetization;
using Playtrain.Game.SettingsPanel.Corner;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.GateAnalytics;

public class PlayHistoryTests
{
    /// <summary>
    /// Must match the date of the clock in the picture test, or the lines written there would slip
    /// out of the days being shown.
    /// </summary>
    private static readonly DateOnly Today = new(2027, 1, 4);

    private static string Line(DateOnly day, int tile) =>
        $"{{\"t\":1.5,\"event\":\"play_minute\",\"params\":{{\"day\":{PlayHistory.Day(day)},\"tile\":{tile}}}}}\n";

    private static string Dir()
    {
        var dir = TestFolders.New("world");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// This method hides the File class inside the test class, which is why file calls here are
    /// written with System.IO in front.
    /// </summary>
    private static string File(string dir, bool rolled = false) => Path.Combine(dir, LocalAnalytics.FileName + (rolled ? ".1" : ""));

    [Fact]
    public void Minutes_add_up_by_day_over_both_files_and_the_week_s_games_come_most_played_first()
    {
        var dir = Dir();
        // The oldest day that counts is 13 days back, so the line from 20 days back is dropped.
        // The one from 8 days back adds to the daily totals but is too old for the week's games.
        System.IO.File.WriteAllText(File(dir, rolled: true), Line(Today.AddDays(-13), 11) + Line(Today.AddDays(-20), 11) + Line(Today.AddDays(-8), 31));
        System.IO.File.WriteAllText(File(dir), string.Concat(
            Line(Today, 31), Line(Today, 31), Line(Today, 0), Line(Today.AddDays(-6), 11), Line(Today.AddDays(1), 11),
            "{\"t\":2,\"event\":\"screen_view\",\"params\":{\"screen_name\":\"Menu\"}}\n", "{broken\n", "{\"event\":\"play_minute\",\"params\":{\"day\":\"x\"}}\n"));

        var history = PlayHistory.Read(dir, Today, new RecordingLog());

        Assert.Equal(PlayHistory.Days, history.MinutesByDay.Count);
        Assert.Equal((PlayHistory.Day(Today.AddDays(-13)), 1), history.MinutesByDay[0]);
        Assert.Equal((PlayHistory.Day(Today), 3), history.MinutesByDay[^1]);
        // Three minutes today and one each from 6, 8 and 13 days back make six; tomorrow's line
        // and the unusable ones add nothing.
        Assert.Equal(6, history.MinutesByDay.Sum(d => d.Minutes));
        // Tile 0 counts towards today's three minutes but is not listed as a game.
        Assert.Equal([(31, 2), (11, 1)], history.WeekByTile);
    }

    [Fact]
    public void Only_the_end_of_a_grown_file_is_read_and_a_missing_or_linked_file_reads_as_nothing()
    {
        var dir = Dir();
        var old = new StringBuilder();
        while (old.Length < PlayHistory.MaxReadBytes + 100_000) old.Append(Line(Today.AddDays(-1), 11));
        // Today's single line goes last, so it can be found only if reading covers the end of the
        // file.
        System.IO.File.WriteAllText(File(dir), old + Line(Today, 12));
        var history = PlayHistory.Read(dir, Today, new RecordingLog());
        Assert.Equal(1, history.MinutesByDay[^1].Minutes);
        // Yesterday's count cannot exceed the number of lines that fit into the read limit;
        // reading the whole file would go beyond it.
        Assert.InRange(history.MinutesByDay[^2].Minutes, 1, PlayHistory.MaxReadBytes / Line(Today, 11).Length);

        var empty = Dir();
        Assert.True(PlayHistory.Read(empty, Today, new RecordingLog()).IsEmpty);
        // The link points to the full log from above, so following it would give a history that is
        // not empty.
        System.IO.File.CreateSymbolicLink(File(empty), File(dir));
        Assert.True(PlayHistory.Read(empty, Today, new RecordingLog()).IsEmpty);
    }

    [Fact]
    public void The_picture_draws_a_bar_a_played_day_and_the_week_s_tiles_and_a_second_hold_deletes_it_all()
    {
        using var app = new AppRun(launchesBefore: 3, prepareData: dir =>
        {
            var lines = new StringBuilder();
            // The day "back" days ago gets back + 2 minutes, except day 5, which gets none: 14
            // days minus one leaves the 13 bars expected below. Even days use tile 11 and odd days
            // tile 313, so both fall within the week.
            for (var back = 0; back < 14; back++)
                for (var m = 0; m < (back == 5 ? 0 : back + 2); m++) lines.Append(Line(Today.AddDays(-back), back % 2 == 0 ? 11 : 313));
            System.IO.File.WriteAllText(File(dir), lines.ToString());
        }, prepareWorld: w => w.Services.Register(new WallClock { Read = () => new DateTimeOffset(2027, 1, 4, 18, 0, 0, TimeSpan.Zero) })).ToHome();
        var corner = app.World.Instantiate(GrownUpsCornerTemplate.Template);
        corner.SetActive(true);
        app.Input.Tap(app.Named("PlayedButton").GetComponent<RectTransform>()!.ScreenRect.Center);
        app.World.Step();
        Assert.Equal(13, app.World.Objects.Count(o => o.Name == "DayBar" && o.ActiveInHierarchy));
        Assert.NotNull(app.World.Find("Tile11"));
        Assert.NotNull(app.World.Find("Tile313"));
        Assert.True(app.Shows("tile.tiger"));
        Assert.Null(app.World.Find("NothingYet"));

        var delete = app.Named("DeleteButton").GetComponent<RectTransform>()!.ScreenRect.Center;
        // A hold of one second must leave the log in place; the 2.2 second hold after it deletes
        // the file and empties the picture.
        app.Input.Hold(delete, 1);
        Assert.True(System.IO.File.Exists(File(app.DataDirectory)));
        app.Input.Hold(delete, 2.2);
        app.World.Step();
        Assert.False(System.IO.File.Exists(File(app.DataDirectory)));
        Assert.NotNull(app.World.Find("NothingYet"));
        Assert.Null(app.World.Find("DayBar"));
    }
}
