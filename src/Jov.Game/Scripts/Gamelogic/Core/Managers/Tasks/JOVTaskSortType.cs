namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>The task groups: daily tasks reset at every new day, weekly tasks when their "complete all" task is claimed.</summary>
public enum JOVTaskSortType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
}
