namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>This part: progress added or set by type.</summary>
public sealed partial class JOVTaskManager
{
    /// <summary>
    /// Adds progress to every task of the type, whatever its group. A task at its limit is skipped;
    /// otherwise progress is capped at limit x goal. A task's first progress is stored as given.
    /// </summary>
    public void AddProgress(JOVTaskType taskType, int amount) =>
        ApplyProgress(taskType, amount, (taskData, taskConfig) =>
        {
            var progress = (long)taskData.ProgressData + amount;
            if (taskConfig.CompletionLimit != -1)
            {
                progress = Math.Min(progress, (long)taskConfig.CompletionLimit * taskConfig.Goal);
            }
            return (int)Math.Clamp(progress, int.MinValue, int.MaxValue);
        });

    /// <summary>Raises the progress of every task of the type that is below its limit to at least the value.</summary>
    public void SetProgress(JOVTaskType taskType, int amount) =>
        ApplyProgress(taskType, amount, (taskData, _) => Math.Max(taskData.ProgressData, amount));

    // Shared walk of both: a task without data starts at the given value as it stands; one at its
    // limit is left alone; any other gets the next value. Each change is announced.
    private void ApplyProgress(JOVTaskType taskType, int firstProgress, Func<TaskData, TaskConfig, int> next)
    {
        foreach (var taskConfig in _config.AllTaskConfigs)
        {
            if (taskConfig.TaskType != taskType)
            {
                continue;
            }
            if (!_data.TaskDatas.TryGetValue(taskConfig.UniqueId, out var taskData))
            {
                _data.TaskDatas[taskConfig.UniqueId] = new TaskData { ProgressData = firstProgress };
            }
            else if (IsAtLimit(taskData, taskConfig))
            {
                continue;
            }
            else
            {
                taskData.ProgressData = next(taskData, taskConfig);
            }
            JOVProgressRecords.AnnounceChange(_data, taskConfig.UniqueId);
        }
    }

    private void OnAddTaskProgress(object? payload)
    {
        if (payload is ValueTuple<JOVTaskType, int> progress)
        {
            AddProgress(progress.Item1, progress.Item2);
        }
    }

    private void OnSetTaskProgress(object? payload)
    {
        if (payload is ValueTuple<JOVTaskType, int> progress)
        {
            SetProgress(progress.Item1, progress.Item2);
        }
    }
}
