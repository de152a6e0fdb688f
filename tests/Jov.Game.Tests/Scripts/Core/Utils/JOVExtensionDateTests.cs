/*
 * Pins the calendar rules of JOVExtension and the saved form of JOVDate. The countdown tests fix
 * how many seconds remain to the next day, Monday or full hour, and the comparison tests fix when
 * a stored date counts as another day or an earlier week. The current time is handed in as an
 * argument, so no clock or game host is involved. The last tests cover the JSON round trip and
 * records that hold no valid date.
 */
using Jov.Game.Scripts.Core.Utils;
using Newtonsoft.Json;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVExtensionDateTests
{
    // 2024-06-03 is a Monday.
    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Exactly at midnight the answer is a full day, 86400, and not 0; with half a second left it
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData("2024-06-05 23:59:59.5", 0)]
    [InlineData("2024-06-05 00:00:00", 86400)]
    [InlineData("2024-06-05 12:00:00", 43200)]
    [InlineData("2024-12-31 23:00:00", 3600)]
    public void Seconds_to_the_next_day(string time, int expected) =>
        Assert.Equal(expected, JOVExtension.GetSecondsToNextDay(At(time)));

    /// <summary>
    /// Monday 10:00 gives 7 * 86400 - 36000 = 568800. Monday at midnight counts to the following
    /// Monday, a whole week of 604800 seconds.
    /// </summary>
    [Theory]
    [InlineData("2024-06-03 10:00:00", 568800)]
    [InlineData("2024-06-09 23:00:00", 3600)]
    [InlineData("2024-06-09 23:59:59", 1)]
    [InlineData("2024-06-03 00:00:00", 604800)]
    [InlineData("2024-06-08 00:00:00", 172800)]
    public void Seconds_to_the_next_monday(string time, int expected) =>
        Assert.Equal(expected, JOVExtension.GetSecondsToNextMonday(At(time)));

    /// <summary>
    /// The next hour may lie in the next day: 23:15 leaves 45 minutes, or 2700 seconds.
    /// </summary>
    [Theory]
    [InlineData("2024-06-03 10:00:00", 3600)]
    [InlineData("2024-06-03 10:59:30", 30)]
    [InlineData("2024-06-03 23:15:00", 2700)]
    public void Seconds_to_the_next_full_hour(string time, int expected) =>
        Assert.Equal(expected, JOVExtension.GetSecondsToNextRoundHour(At(time)));

    /// <summary>
    /// Weeks start on Monday at midnight, so Sunday 2024-06-09 still belongs to the week of
    /// 2024-06-03.
    /// </summary>
    [Theory]
    [InlineData("2024-06-05 15:30:20", "2024-06-03 00:00:00")]
    [InlineData("2024-06-03 00:00:01", "2024-06-03 00:00:00")]
    [InlineData("2024-06-09 23:59:59", "2024-06-03 00:00:00")]
    [InlineData("2024-01-02 08:00:00", "2024-01-01 00:00:00")]
    public void The_last_monday_is_the_start_of_the_week(string time, string monday) =>
        Assert.Equal(At(monday), JOVExtension.GetLastMonday(At(time)).ToDateTime());

    /// <summary>
    /// The stored date is Monday 2024-06-03; the answer turns true at the first instant of
    /// 2024-06-10 and stays true in later weeks.
    /// </summary>
    [Theory]
    [InlineData("2024-06-09 23:59:59", false)]
    [InlineData("2024-06-10 00:00:00", true)]
    [InlineData("2024-07-01 12:00:00", true)]
    [InlineData("2024-06-03 00:00:00", false)]
    public void A_week_has_passed_from_the_following_monday_on(string time, bool expected) =>
        Assert.Equal(expected, JOVExtension.IsNextMondayOrBeyond(new JOVDate(At("2024-06-03 00:00:00")), At(time)));

    /// <summary>
    /// The same day number in another month or year must count as different, so comparing the day
    /// alone would fail here.
    /// </summary>
    [Theory]
    [InlineData("2024-06-05 00:00:01", "2024-06-05 23:59:59", false)]
    [InlineData("2024-06-05 12:00:00", "2024-07-05 12:00:00", true)]
    [InlineData("2024-06-05 12:00:00", "2025-06-05 12:00:00", true)]
    [InlineData("2024-06-05 23:59:59", "2024-06-06 00:00:00", true)]
    public void A_different_day_ignores_the_time_of_day(string stored, string now, bool expected)
    {
        // The two methods must give opposite answers for the same pair.
        Assert.Equal(expected, JOVExtension.GetIsDifferentDay(new JOVDate(At(stored)), At(now)));
        Assert.Equal(!expected, JOVExtension.GetIsSameDate(new JOVDate(At(stored)), At(now)));
    }

    [Theory]
    [InlineData("2024-06-05 10:00:00", "2024-06-05 11:30:00", 5400, 1.5f)]
    [InlineData("2024-06-05 10:00:30", "2024-06-05 10:00:00", -30, -30f / 3600f)]
    public void Seconds_and_hours_between_times(string start, string end, int seconds, float hours)
    {
        Assert.Equal(seconds, JOVExtension.GetSecondsBetween(At(start), At(end)));
        // The argument order is reversed here: the later time comes first, then the start. 5400
        // seconds make 1.5 hours, and an end before the start gives a negative result.
        Assert.Equal(hours, JOVExtension.GetHoursPassedSince(At(end), At(start)), 5);
    }

    [Fact]
    public void Seconds_between_far_apart_times_stay_within_an_integer()
    {
        // The full DateTime range is more than 300 billion seconds, far beyond an int, so the
        // result must stop at the limit in both directions instead of wrapping.
        Assert.Equal(int.MaxValue, JOVExtension.GetSecondsBetween(DateTime.MinValue, DateTime.MaxValue));
        Assert.Equal(int.MinValue, JOVExtension.GetSecondsBetween(DateTime.MaxValue, DateTime.MinValue));
    }

    [Fact]
    public void A_date_record_is_saved_under_its_short_keys_and_drops_fractions()
    {
        var date = new JOVDate(At("2024-06-05 07:08:09.75"));
        var json = JsonConvert.SerializeObject(date);

        // These keys are the saved format; renaming one would make existing saves lose that part
        // of the date.
        Assert.Equal("{\"s\":9,\"mi\":8,\"h\":7,\"d\":5,\"mo\":6,\"y\":2024}", json);
        var back = JsonConvert.DeserializeObject<JOVDate>(json);
        Assert.Equal(At("2024-06-05 07:08:09"), back.ToDateTime());
        Assert.True(back.SameDate(new JOVDate(At("2024-06-05 23:00:00"))));
    }

    /// <summary>
    /// Covers missing fields, all zeros, 31 February and second 61, which the DateTime constructor
    /// would reject with an exception.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"s\":0,\"mi\":0,\"h\":0,\"d\":0,\"mo\":0,\"y\":0}")]
    [InlineData("{\"s\":0,\"mi\":0,\"h\":0,\"d\":31,\"mo\":2,\"y\":2024}")]
    [InlineData("{\"s\":61,\"mi\":0,\"h\":0,\"d\":1,\"mo\":1,\"y\":2024}")]
    public void A_date_record_with_no_valid_date_converts_to_the_earliest_date_instead_of_throwing(string json)
    {
        var date = JsonConvert.DeserializeObject<JOVDate>(json);
        Assert.Equal(DateTime.MinValue, date.ToDateTime());
        // Such a record counts as another day than any real date, so a daily check still moves on.
        Assert.True(JOVExtension.GetIsDifferentDay(date, At("2024-06-05 10:00:00")));
    }
}
