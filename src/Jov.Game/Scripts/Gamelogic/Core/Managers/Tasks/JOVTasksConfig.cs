using Jov.Game.Scripts.Core;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>Task tuning (kind <c>TaskConfig</c>): the task groups.</summary>
public sealed class JOVTasksConfig
{
    /// <summary>The task groups.</summary>
    public JOVTaskConfig[]? TasksTypeConfig;

    /// <summary>
    /// The rows of all groups, group by group in array order. Built after loading by
    /// <see cref="FillAllTaskConfigs"/>; never read from the tuning.
    /// </summary>
    [JsonIgnore]
    public TaskConfig[] AllTaskConfigs = [];

    /// <summary>Collects the rows of every group into <see cref="AllTaskConfigs"/>; missing groups and rows are skipped.</summary>
    public void FillAllTaskConfigs() =>
        AllTaskConfigs = (TasksTypeConfig ?? [])
            .Where(group => group is not null)
            .SelectMany(group => group.TaskConfigs ?? [])
            .Where(row => row is not null)
            .ToArray();

    /// <summary>The rows of the first group of that sort, or none (reported).</summary>
    public TaskConfig[]? GetTaskConfigs(JOVTaskSortType tasksType)
    {
        var group = FindGroup(tasksType);
        if (group is null)
        {
            Report("GetTaskConfigs", tasksType);
            return null;
        }
        return group.TaskConfigs ?? [];
    }

    /// <summary>The first group of that sort, or none (reported).</summary>
    public JOVTaskConfig? GetTaskConfig(JOVTaskSortType tasksType)
    {
        var group = FindGroup(tasksType);
        if (group is null)
        {
            Report("GetTaskConfig", tasksType);
        }
        return group;
    }

    /// <summary>The first group whose rows hold the task, or none.</summary>
    public JOVTaskConfig? FindGroupOf(int uniqueId) =>
        (TasksTypeConfig ?? []).FirstOrDefault(group => group?.TaskConfigs?.Any(row => row is not null && row.UniqueId == uniqueId) == true);

    /// <summary>The first row with that id over all groups, or none.</summary>
    public TaskConfig? FindTask(int uniqueId) => AllTaskConfigs.FirstOrDefault(row => row.UniqueId == uniqueId);

    private JOVTaskConfig? FindGroup(JOVTaskSortType tasksType) =>
        (TasksTypeConfig ?? []).FirstOrDefault(group => group is not null && group.TaskSortType == tasksType);

    private static void Report(string operation, JOVTaskSortType tasksType) =>
        JOVManager.Instance?.CrashManager?.LogException($"{operation}, Task Config Not Found, tasksType : {tasksType}. Fix it in the remote config!");
}
