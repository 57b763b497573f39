using Playtrain.Engine.Storage;

namespace Playtrain.Game.App;

/// <summary>
/// The day's play time in the preferences store (never in the save record): the day it counts for (local yyyymmdd),
/// the seconds used on it, and the latest wall time seen (UTC minutes since 1970). The count starts again when the
/// local day is later than the stored one and the clock has not gone back behind the latest time seen; a clock set
/// back (or a later day reached only by going back first) keeps the count, so turning the clock back gives no new
/// allowance. Also holds the grown-up's choice of limit and the day a grown-up let play go on past it.
/// </summary>
public sealed class PlayTimeLedger
{
    public const string LimitKey = "playtime_limit_minutes";
    public const string DayKey = "playtime_day";
    public const string UsedKey = "playtime_used_seconds";
    public const string LastSeenKey = "playtime_last_seen_minutes";
    public const string ExcusedKey = "playtime_excused_day";

    /// <summary>The limits a grown-up can choose, in minutes a day; 0 is no limit.</summary>
    public static readonly int[] Choices = [0, 10, 20, 30, 45];

    private readonly Preferences _prefs;

    public PlayTimeLedger(Preferences prefs) => _prefs = prefs;

    /// <summary>The chosen limit in minutes a day (0: none). A stored value that is not a choice reads as none.</summary>
    public int LimitMinutes
    {
        get
        {
            var stored = _prefs.GetInt(LimitKey, 0);
            return Choices.Contains(stored) ? stored : 0;
        }
        set
        {
            _prefs.SetInt(LimitKey, Choices.Contains(value) ? value : 0);
            _prefs.Save();
        }
    }

    /// <summary>The choice after the current one, wrapping from the longest back to none.</summary>
    public int NextLimit() => Choices[(Array.IndexOf(Choices, LimitMinutes) + 1) % Choices.Length];

    /// <summary>Seconds played on the current day, after taking <paramref name="now"/> into account.</summary>
    public int UsedSeconds(DateTimeOffset now)
    {
        Roll(now);
        return _prefs.GetInt(UsedKey, 0);
    }

    /// <summary>Adds <paramref name="seconds"/> of play at <paramref name="now"/> and writes the store.</summary>
    public void Add(int seconds, DateTimeOffset now)
    {
        Roll(now);
        if (seconds <= 0) return;
        _prefs.SetInt(UsedKey, (int)Math.Min(int.MaxValue, (long)_prefs.GetInt(UsedKey, 0) + seconds));
        _prefs.Save();
    }

    /// <summary>True when a grown-up let play go on past the limit on the current day.</summary>
    public bool Excused(DateTimeOffset now)
    {
        Roll(now);
        return _prefs.GetInt(ExcusedKey, 0) == _prefs.GetInt(DayKey, 0) && _prefs.HasKey(ExcusedKey);
    }

    /// <summary>Lets play go on past the limit for the rest of the current day.</summary>
    public void Excuse(DateTimeOffset now)
    {
        Roll(now);
        _prefs.SetInt(ExcusedKey, _prefs.GetInt(DayKey, 0));
        _prefs.Save();
    }

    /// <summary>True when a limit is chosen, the day's time has reached it and no grown-up let play go on.</summary>
    public bool Reached(DateTimeOffset now) =>
        LimitMinutes > 0 && UsedSeconds(now) >= LimitMinutes * 60 && !Excused(now);

    /// <summary>Seconds left before the limit (∞ without one).</summary>
    public double SecondsLeft(DateTimeOffset now) =>
        LimitMinutes > 0 ? Math.Max(0, LimitMinutes * 60 - UsedSeconds(now)) : double.PositiveInfinity;

    private void Roll(DateTimeOffset now)
    {
        var minutes = (int)Math.Clamp(now.ToUnixTimeSeconds() / 60, 0, int.MaxValue);
        var lastSeen = _prefs.GetInt(LastSeenKey, 0);
        var day = WallClock.DayOf(now);
        if (minutes < lastSeen) return; // the clock went back: nothing starts again, the latest time seen stays
        _prefs.SetInt(LastSeenKey, minutes);
        if (day > _prefs.GetInt(DayKey, 0))
        {
            _prefs.SetInt(DayKey, day);
            _prefs.SetInt(UsedKey, 0);
        }
    }
}
