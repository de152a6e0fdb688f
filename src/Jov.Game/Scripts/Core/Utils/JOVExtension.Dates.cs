namespace Jov.Game.Scripts.Core.Utils;

/// <summary>
/// Shared helpers. This part: calendar arithmetic on plain dates and times (whatever zone the
/// network clock carries). Whole seconds are truncated toward zero.
/// </summary>
public static partial class JOVExtension
{
    /// <summary>Whole seconds of end minus start.</summary>
    public static int GetSecondsBetween(DateTime start, DateTime end) => ToWholeSeconds(end - start);

    /// <summary>Whole seconds to the midnight that starts the next day (0 at 23:59:59.5, 86400 at 00:00:00).</summary>
    public static int GetSecondsToNextDay(DateTime time) => ToWholeSeconds(time.Date.AddDays(1) - time);

    /// <summary>Whole seconds to the next Monday 00:00:00; on a Monday, to the Monday a week later.</summary>
    public static int GetSecondsToNextMonday(DateTime time) =>
        ToWholeSeconds(time.Date.AddDays(DaysToNextMonday(time)) - time);

    /// <summary>Whole seconds to the next full hour (3600 at exactly hh:00:00).</summary>
    public static int GetSecondsToNextRoundHour(DateTime time)
    {
        var next = time.AddHours(1);
        var target = new DateTime(next.Year, next.Month, next.Day, next.Hour, 0, 0, next.Kind);
        return ToWholeSeconds(target - time);
    }

    /// <summary>Hours from lastUpdate to now with fractions; negative when lastUpdate is later.</summary>
    public static float GetHoursPassedSince(DateTime now, DateTime lastUpdate) => (float)(now - lastUpdate).TotalHours;

    /// <summary>True when the date and the time fall on the same calendar day.</summary>
    public static bool GetIsSameDate(JOVDate date, DateTime time) =>
        date.Day == time.Day && date.Month == time.Month && date.Year == time.Year;

    /// <summary>True when the date and the time fall on different calendar days.</summary>
    public static bool GetIsDifferentDay(JOVDate date, DateTime time) => !GetIsSameDate(date, time);

    /// <summary>Monday 00:00:00 of the time's week (weeks start on Monday).</summary>
    public static JOVDate GetLastMonday(DateTime time) =>
        new(time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7)));

    /// <summary>True once the time has reached the Monday that follows the date.</summary>
    public static bool IsNextMondayOrBeyond(JOVDate date, DateTime time)
    {
        var start = date.ToDateTime();
        return time >= start.AddDays(DaysToNextMonday(start));
    }

    // Sunday is 0: a Sunday is 1 day from Monday, a Monday a whole week.
    private static int DaysToNextMonday(DateTime time)
    {
        var days = (8 - (int)time.DayOfWeek) % 7;
        return days == 0 ? 7 : days;
    }

    private static int ToWholeSeconds(TimeSpan span) =>
        (int)Math.Clamp(Math.Truncate(span.TotalSeconds), int.MinValue, int.MaxValue);
}
