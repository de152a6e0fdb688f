using System.Text;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: countdown texts from whole seconds (not negative).</summary>
public static partial class JOVExtension
{
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;

    /// <summary>"1d 01:01:01": days, then hours, minutes and seconds of the day.</summary>
    public static string ConvertSecondsToClockTimeDay(int seconds) =>
        string.Format(Invariant, "{0}d {1:00}:{2:00}:{3:00}",
            seconds / SecondsPerDay, seconds % SecondsPerDay / SecondsPerHour, seconds % SecondsPerHour / 60, seconds % 60);

    /// <summary>"25:01:01": hours (not wrapped at 24), minutes and seconds.</summary>
    public static string ConvertSecondsToClockTimeHour(int seconds) =>
        string.Format(Invariant, "{0:00}:{1:00}:{2:00}", seconds / SecondsPerHour, seconds % SecondsPerHour / 60, seconds % 60);

    /// <summary>"62:05": minutes (not wrapped at 60) and seconds.</summary>
    public static string ConvertSecondsToClockTimeMinute(int seconds) =>
        string.Format(Invariant, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    /// <summary>Whole hours.</summary>
    public static int ConvertSecondsToHour(int seconds) => seconds / SecondsPerHour;

    /// <summary>"1d 1h 1m 1s", leaving out leading zero pieces ("59s", "1m 0s").</summary>
    public static string ConvertSecondsToClockText(int seconds)
    {
        var text = ClockPieces(seconds);
        text.AppendFormat(Invariant, "{0}s", seconds % SecondsPerDay % 60);
        return text.ToString().Trim();
    }

    /// <summary>As <see cref="ConvertSecondsToClockText"/> without the seconds piece: "1h 0m", empty below a minute.</summary>
    public static string ConvertSecondsToClockMinText(int seconds) => ClockPieces(seconds).ToString().Trim();

    private static StringBuilder ClockPieces(int seconds)
    {
        var days = seconds / SecondsPerDay;
        var rest = seconds % SecondsPerDay;
        var hours = rest / SecondsPerHour;
        var minutes = rest % SecondsPerHour / 60;
        var text = new StringBuilder();
        if (days > 0)
        {
            text.AppendFormat(Invariant, "{0}d ", days).AppendFormat(Invariant, "{0}h ", hours);
        }
        else if (hours > 0)
        {
            text.AppendFormat(Invariant, "{0}h ", hours);
        }
        if (days > 0 || hours > 0 || minutes > 0)
        {
            text.AppendFormat(Invariant, "{0}m ", minutes);
        }
        return text;
    }
}
