using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Week arithmetic of the weekly board on the network clock: weeks start Monday 00:00:00.</summary>
public static class JOVLeaderBoardWeek
{
    /// <summary>Seconds in a week.</summary>
    public const int SECONDS_IN_WEEK = 604800;

    /// <summary>Seconds in an hour.</summary>
    public const int SECONDS_IN_HOUR = 3600;

    /// <summary>Days from one weekly reset to the next.</summary>
    public const int DAYS_IN_WEEK = 7;

    /// <summary>Hours since this week's Monday 00:00:00: 0 at its start, nearly 168 on Sunday night.</summary>
    public static float GetHoursOfWeek(DateTime now) =>
        (SECONDS_IN_WEEK - JOVExtension.GetSecondsToNextMonday(now)) / (float)SECONDS_IN_HOUR;

    /// <summary>The moment the week that began at <paramref name="resetDate"/> ends.</summary>
    public static DateTime GetWeekEnd(JOVDate resetDate) => resetDate.ToDateTime().AddDays(DAYS_IN_WEEK);

    /// <summary>True once the week that began at <paramref name="resetDate"/> is over (a date that is no date counts as over).</summary>
    public static bool IsResetDue(JOVDate resetDate, DateTime now) => now >= GetWeekEnd(resetDate);

    /// <summary>
    /// The part of <paramref name="hours"/> of growth from <paramref name="lastGrowth"/> on that falls
    /// inside the week begun at <paramref name="resetDate"/>. Rivals never grow past their week's end:
    /// last week's place is taken from them after an absence, and time after the reset belongs to
    /// the new week's rivals.
    /// </summary>
    public static float CapAtWeekEnd(float hours, JOVDate lastGrowth, JOVDate resetDate)
    {
        var left = JOVExtension.GetHoursPassedSince(GetWeekEnd(resetDate), lastGrowth.ToDateTime());
        return Math.Max(0f, Math.Min(hours, left));
    }
}
