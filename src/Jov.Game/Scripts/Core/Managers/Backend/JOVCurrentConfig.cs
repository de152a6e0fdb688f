namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>One row of the index record: the key under which the record of a kind is stored.</summary>
public sealed class JOVCurrentConfig
{
    /// <summary>The kind of record.</summary>
    public JOVConfigType ConfigType;

    /// <summary>The remote configuration key of that record.</summary>
    public string? CurrentConfig;
}
