namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>Reply of a <see cref="JOVURLType.WorldTimeApi"/> source (fields named as on the wire).</summary>
public struct JOVTimeData
{
    /// <summary>The UTC date and time as ISO 8601 text.</summary>
    public string? utc_datetime;
}
