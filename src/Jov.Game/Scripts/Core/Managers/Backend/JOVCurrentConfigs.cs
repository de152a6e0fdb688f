namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>The index record "current_configs_2": which key holds each kind of tuning record.</summary>
public sealed class JOVCurrentConfigs
{
    /// <summary>Rows of the index; for a kind listed twice the first row wins.</summary>
    public JOVCurrentConfig[]? CurrentConfigs;
}
