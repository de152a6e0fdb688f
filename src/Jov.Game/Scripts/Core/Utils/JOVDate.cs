using Newtonsoft.Json;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>A calendar date and time of day as six whole numbers, as stored inside saved records.</summary>
public struct JOVDate
{
    /// <summary>Second, 0 to 59.</summary>
    [JsonProperty("s")]
    public int Second;

    /// <summary>Minute, 0 to 59.</summary>
    [JsonProperty("mi")]
    public int Minute;

    /// <summary>Hour, 0 to 23.</summary>
    [JsonProperty("h")]
    public int Hour;

    /// <summary>Day of the month, 1 to 31.</summary>
    [JsonProperty("d")]
    public int Day;

    /// <summary>Month, 1 to 12.</summary>
    [JsonProperty("mo")]
    public int Month;

    /// <summary>Year.</summary>
    [JsonProperty("y")]
    public int Year;

    /// <summary>Copies the six parts of a date and time; fractions of a second are dropped.</summary>
    public JOVDate(DateTime time)
    {
        Second = time.Second;
        Minute = time.Minute;
        Hour = time.Hour;
        Day = time.Day;
        Month = time.Month;
        Year = time.Year;
    }

    /// <summary>
    /// The date and time of the six parts, without a zone mark. Parts that form no date (a record
    /// of zeros, a 31st of February) give <see cref="DateTime.MinValue"/> rather than throwing.
    /// </summary>
    public readonly DateTime ToDateTime() =>
        IsValid(Year, Month, Day, Hour, Minute, Second) ? new DateTime(Year, Month, Day, Hour, Minute, Second) : DateTime.MinValue;

    /// <summary>True when the six parts form a date and time the calendar has, so building it cannot throw.</summary>
    public static bool IsValid(int year, int month, int day, int hour, int minute, int second) =>
        year is >= 1 and <= 9999
        && month is >= 1 and <= 12
        && day >= 1 && day <= DateTime.DaysInMonth(year, month)
        && hour is >= 0 and <= 23
        && minute is >= 0 and <= 59
        && second is >= 0 and <= 59;

    /// <summary>True when day, month and year are equal.</summary>
    public readonly bool SameDate(JOVDate other) => Day == other.Day && Month == other.Month && Year == other.Year;
}
