using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>One task's tuning.</summary>
public sealed class TaskConfig
{
    /// <summary>Identity of the task, unique over all groups.</summary>
    public int UniqueId;

    /// <summary>The action counted.</summary>
    public JOVTaskType TaskType;

    /// <summary>The text shown in the task row.</summary>
    public string Title = string.Empty;

    /// <summary>Progress needed for one claim; each further claim needs this much more.</summary>
    public int Goal;

    /// <summary>Claims allowed until the group's next reset; -1 means without limit.</summary>
    public int CompletionLimit;

    /// <summary>Paid on each claim.</summary>
    public JOVScoreHelper? ScoreReward;
}
