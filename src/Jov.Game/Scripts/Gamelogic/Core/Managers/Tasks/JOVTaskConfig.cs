namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>One task group of the tuning.</summary>
public sealed class JOVTaskConfig
{
    /// <summary>Daily or weekly.</summary>
    public JOVTaskSortType TaskSortType;

    /// <summary>The group's tasks in display order.</summary>
    public TaskConfig[]? TaskConfigs;
}
