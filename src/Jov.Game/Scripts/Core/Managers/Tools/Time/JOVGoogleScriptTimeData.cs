namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>Reply of a <see cref="JOVURLType.GoogleScript"/> source: the UTC date and time in parts.</summary>
public sealed class JOVGoogleScriptTimeData
{
    /// <summary>Year.</summary>
    public int year;

    /// <summary>Month, 1 to 12.</summary>
    public int month;

    /// <summary>Day of the month.</summary>
    public int day;

    /// <summary>Hour, 0 to 23.</summary>
    public int hour;

    /// <summary>Minute.</summary>
    public int minute;

    /// <summary>Second.</summary>
    public int seconds;
}
