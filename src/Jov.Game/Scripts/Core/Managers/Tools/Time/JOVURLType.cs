namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>The kinds of time source; each selects the reply format.</summary>
public enum JOVURLType
{
    /// <summary>No request: the clock is the device's local date and time.</summary>
    None = 0,

    /// <summary>JSON object with the text field "utc_datetime".</summary>
    WorldTimeApi = 1,

    /// <summary>JSON object with the text field "dateTime".</summary>
    TimeApi = 2,

    /// <summary>JSON object with the integer fields "year", "month", "day", "hour", "minute", "seconds".</summary>
    GoogleScript = 3,
}
