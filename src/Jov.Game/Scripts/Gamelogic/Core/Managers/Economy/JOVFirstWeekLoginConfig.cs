namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>First-week login tuning (kind <c>FirstWeekConfig</c>).</summary>
public sealed class JOVFirstWeekLoginConfig
{
    /// <summary>The seven days.</summary>
    public FirstWeekConfig[]? FirstWeekConfigs;
}
