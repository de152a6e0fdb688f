/*
 * Pins the texts that JOVExtension makes from a number of seconds, in compact and countdown
 * styles, and its count of whole hours. Each case passes straight through one static method, with
 * no game host.
 */
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Tests.Scripts.Core.Utils;

public sealed class JOVExtensionClockTests
{
    /// <summary>
    /// Once a larger unit appears, the smaller ones stay even at zero: 3600 gives "1h 0m 0s".
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m 0s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(3661, "1h 1m 1s")]
    [InlineData(86400, "1d 0h 0m 0s")]
    [InlineData(90061, "1d 1h 1m 1s")]
    public void Compact_clock_text_leaves_out_leading_zero_pieces(int seconds, string expected) =>
        Assert.Equal(expected, JOVExtension.ConvertSecondsToClockText(seconds));

    /// <summary>
    /// Below one minute nothing is left to show, so 59 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(59, "")]
    [InlineData(61, "1m")]
    [InlineData(3600, "1h 0m")]
    [InlineData(90061, "1d 1h 1m")]
    public void Compact_minute_text_has_no_seconds(int seconds, string expected) =>
        Assert.Equal(expected, JOVExtension.ConvertSecondsToClockMinText(seconds));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so the day format shows 1d 01:01:01 while the hour format
    /// runs on to 25.
    /// </summary>
    [Theory]
    [InlineData("day", 90061, "1d 01:01:01")]
    [InlineData("day", 59, "0d 00:00:59")]
    [InlineData("hour", 90061, "25:01:01")]
    [InlineData("hour", 5, "00:00:05")]
    [InlineData("minute", 3725, "62:05")]
    [InlineData("minute", 0, "00:00")]
    public void Countdown_texts_pad_to_two_digits_and_do_not_wrap_the_largest_unit(string format, int seconds, string expected)
    {
        var text = format switch
        {
            "day" => JOVExtension.ConvertSecondsToClockTimeDay(seconds),
            "hour" => JOVExtension.ConvertSecondsToClockTimeHour(seconds),
            _ => JOVExtension.ConvertSecondsToClockTimeMinute(seconds),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Rounds down: one second short of two hours still counts as 1.
    /// </summary>
    [Theory]
    [InlineData(7199, 1)]
    [InlineData(7200, 2)]
    public void ConvertSecondsToHour_counts_whole_hours(int seconds, int hours) =>
        Assert.Equal(hours, JOVExtension.ConvertSecondsToHour(seconds));
}
