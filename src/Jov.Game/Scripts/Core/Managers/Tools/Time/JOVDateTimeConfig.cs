namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>Time tuning (kind <c>DateTimeConfig</c>): the source in use and the address of each source.</summary>
public sealed class JOVDateTimeConfig
{
    /// <summary>The source in use.</summary>
    public JOVURLType ActiveURLType;

    /// <summary>The address of each source; the first entry of the active kind is used.</summary>
    public DateTimeConfig[]? DateTimeConfigs;
}
