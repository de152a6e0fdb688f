namespace Jov.Game.Scripts.Core.Managers.Tools.Time;

/// <summary>One time source of the time tuning.</summary>
public sealed class DateTimeConfig
{
    /// <summary>The full address a GET request is sent to.</summary>
    public string? URL;

    /// <summary>The kind of source, which selects the reply format.</summary>
    public JOVURLType URLType;
}
