/*
 * Checks the pure date arithmetic behind the weekly board: hours since Monday midnight, whether a
 * week is over, and how much growth still belongs to it. All calls take their times as arguments,
 * so no game host or clock is needed.
 */
using System.Globalization;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

// 2024-06-03 is a Monday.
public class JOVLeaderBoardWeekTests
{
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2024-06-03 00:00:00", 0f)]
    [InlineData("2024-06-05 12:00:00", 60f)]
    [InlineData("2024-06-09 23:00:00", 167f)]
    [InlineData("2024-06-03 00:30:00", 0.5f)]
    public void The_hours_of_the_week_count_from_Monday_midnight(string now, float hours)
    {
        // Wednesday noon is two full days and 12 hours, so 60; the full week of 168 hours is never
        // reached, because the next Monday starts again at 0.
        Assert.Equal(hours, JOVLeaderBoardWeek.GetHoursOfWeek(At(now)));
    }

    [Theory]
    [InlineData("2024-06-09 23:59:59", false)]
    [InlineData("2024-06-10 00:00:00", true)]
    [InlineData("2024-06-26 08:00:00", true)]
    [InlineData("2024-06-03 00:00:00", false)]
    public void The_week_begun_on_a_Monday_is_over_from_the_next_Monday_midnight(string now, bool due)
    {
        Assert.Equal(due, JOVLeaderBoardWeek.IsResetDue(new JOVDate(At("2024-06-03 00:00:00")), At(now)));
    }

    [Fact]
    public void A_week_start_that_is_no_date_counts_as_over()
    {
        // Counting such a start as over makes the board begin a proper week instead of keeping an
        // invalid one.
        Assert.True(JOVLeaderBoardWeek.IsResetDue(default, At("2024-06-05 12:00:00")));
    }

    [Theory]
    // last growth, hours asked -> hours inside the week begun 2024-06-03
    [InlineData("2024-06-05 10:00:00", 5.5f, 5.5f)]
    [InlineData("2024-06-09 20:00:00", 64f, 4f)]
    [InlineData("2024-06-09 23:59:59", 1f, 1f / 3600f)]
    [InlineData("2024-06-10 00:00:00", 1f, 0f)]
    [InlineData("2024-06-12 09:00:00", 2f, 0f)]
    public void Growth_stops_at_the_end_of_the_rivals_week(string lastGrowth, float hours, float inside)
    {
        // From Sunday 20:00 only 4 of the 64 hours asked for fall before Monday midnight. A last
        // growth at or after that midnight leaves 0, never a negative number.
        var capped = JOVLeaderBoardWeek.CapAtWeekEnd(hours, new JOVDate(At(lastGrowth)), new JOVDate(At("2024-06-03 00:00:00")));

        // Five decimals are enough to tell the one-second case, about 0.00028 hours, from zero.
        Assert.Equal(inside, capped, 5);
    }
}
