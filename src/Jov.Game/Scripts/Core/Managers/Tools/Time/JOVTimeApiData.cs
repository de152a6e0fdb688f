namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>Reply of a <see cref="JOVURLType.TimeApi"/> source.</summary>
public sealed class JOVTimeApiData
{
    /// <summary>The date and time as ISO 8601 text, in the zone the address asks for.</summary>
    public string? dateTime;
}
