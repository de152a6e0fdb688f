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
    public readonly DateTime ToDateTime()
    {
        var valid = Year is >= 1 and <= 9999
            && Month is >= 1 and <= 12
            && Day >= 1 && Day <= DateTime.DaysInMonth(Math.Clamp(Year, 1, 9999), Math.Clamp(Month, 1, 12))
            && Hour is >= 0 and <= 23
            && Minute is >= 0 and <= 59
            && Second is >= 0 and <= 59;
        return valid ? new DateTime(Year, Month, Day, Hour, Minute, Second) : DateTime.MinValue;
    }

    /// <summary>True when day, month and year are equal.</summary>
    public readonly bool SameDate(JOVDate other) => Day == other.Day && Month == other.Month && Year == other.Year;
}
