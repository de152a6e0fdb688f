using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>
/// Daily and weekly tasks: progress from the game's actions, claims that pay the task's reward and
/// feed the "complete all" tasks, the daily reset at each new day of the network clock and the
/// weekly reset when the weekly "complete all" task is claimed.
/// </summary>
public sealed partial class JOVTaskManager
{
    private JOVTasksConfig _config = new();
    private JOVTaskData _data = new();

    /// <summary>Loads the tuning and the saved progress, runs the daily check, counts this start as a login, then reports ready.</summary>
    public JOVTaskManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        JOVTasksConfig? config = null;
        core?.ConfigManager?.GetConfigAsync<JOVTasksConfig>(JOVConfigType.TaskConfig, record => config = record);
        if (config is null)
        {
            Crash?.LogException("TaskConfig is missing: no task can be shown or claimed. Fix it!");
        }
        _config = config ?? new JOVTasksConfig();
        _config.FillAllTaskConfigs();

        JOVTaskData? saved = null;
        core?.SaveDBManager?.LoadDBData<JOVTaskData>(record => saved = record);
        if (saved is not null)
        {
            saved.TaskDatas = JOVProgressRecords.WithoutEmptyEntries(saved.TaskDatas);
            _data = saved;
            CheckDailyReset();
        }
        else
        {
            _data = new JOVTaskData { DateData = new JOVDate(Now) };
            JOVExtension.SaveDBData(_data);
        }

        var bus = core?.EventManager;
        bus?.AddListener(JOVEventName.OnRefreshDay, OnRefreshDay);
        bus?.AddListener(JOVEventName.OnAddTaskProgress, OnAddTaskProgress);
        bus?.AddListener(JOVEventName.OnSetTaskProgress, OnSetTaskProgress);
        AddProgress(JOVTaskType.Login, 1);
        onComplete();
    }

    /// <summary>The group's tasks in display order; none when the group is not configured (reported).</summary>
    public TaskConfig[] GetAllTasks(JOVTaskSortType tasksType) => _config.GetTaskConfigs(tasksType) ?? [];

    /// <summary>The task's progress, or none before its first progress.</summary>
    public TaskData? GetTaskData(int uniqueId) => _data.TaskDatas.GetValueOrDefault(uniqueId);

    /// <summary>The task's kind of action, <see cref="JOVTaskType.None"/> when no task has that id.</summary>
    public JOVTaskType GetTaskTypeConfig(int uniqueId) => _config.FindTask(uniqueId)?.TaskType ?? JOVTaskType.None;

    /// <summary>
    /// True when the task can be claimed now: below its limit, with progress for one more claim
    /// than it has had. Progress is never lowered by a claim, so each claim needs another
    /// <see cref="TaskConfig.Goal"/> on top of those already paid.
    /// </summary>
    public bool GetCanClaimTask(TaskData? taskData, TaskConfig? taskConfig) =>
        taskData is not null && taskConfig is not null && !IsAtLimit(taskData, taskConfig) && HasProgressForNextClaim(taskData, taskConfig);

    /// <summary>As <see cref="GetCanClaimTask(TaskData?, TaskConfig?)"/> with the task looked up by id (an unknown id is reported).</summary>
    public bool GetCanClaimTask(TaskData? taskData, int uniqueId) => GetCanClaimTask(taskData, GetTaskConfigReported(uniqueId));

    /// <summary>True when the task has used all claims of its limit; a task without limit never is.</summary>
    public bool GetIsCompletedTask(TaskData? taskData, TaskConfig? taskConfig) =>
        taskData is not null && taskConfig is not null && IsAtLimit(taskData, taskConfig);

    /// <summary>As <see cref="GetIsCompletedTask(TaskData?, TaskConfig?)"/> with the task's own progress.</summary>
    public bool GetIsCompletedTask(TaskConfig? taskConfig) =>
        taskConfig is not null && GetIsCompletedTask(GetTaskData(taskConfig.UniqueId), taskConfig);

    /// <summary>True when some task of the group can be claimed.</summary>
    public bool GetCanClaimAnyTask(JOVTaskSortType tasksType) =>
        (_config.GetTaskConfigs(tasksType) ?? []).Any(row => row is not null && GetCanClaimTask(GetTaskData(row.UniqueId), row));

    /// <summary>True when any stored task, of any group, can be claimed. An entry whose task is no longer configured is reported.</summary>
    public bool GetIsThereAnyTaskToComplete()
    {
        foreach (var (uniqueId, taskData) in _data.TaskDatas)
        {
            var taskConfig = GetTaskConfigReported(uniqueId);
            if (taskConfig is not null && GetCanClaimTask(taskData, taskConfig))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when every daily task has used its limit; false when the daily group is not configured.</summary>
    public bool GetIsFinishAllDailyTasks()
    {
        var rows = _config.GetTaskConfigs(JOVTaskSortType.Daily);
        return rows is not null && rows.All(row => row is not null && GetIsCompletedTask(row));
    }

    /// <summary>(completed tasks, tasks) of the group; (0, 0) for a missing or empty group.</summary>
    public (int Completed, int Total) GetTaskCompletedNumber(JOVTaskSortType tasksType)
    {
        var rows = (_config.GetTaskConfigs(tasksType) ?? []).Where(row => row is not null).ToArray();
        return (rows.Count(GetIsCompletedTask), rows.Length);
    }

    /// <summary>
    /// At a calendar day of the network clock later than the last reset: resets the daily group,
    /// dates the record today and counts the day as a login. The same day, or a clock that went
    /// back, changes nothing: setting the clock back and forth must not offer the tasks again.
    /// </summary>
    public void CheckDailyReset()
    {
        var now = Now;
        if (!JOVDayCheck.IsNewDay(_data.DateData, now, nameof(JOVTaskData)))
        {
            return;
        }
        ResetAllTasksProgress(JOVTaskSortType.Daily);
        _data.DateData = new JOVDate(now);
        AddProgress(JOVTaskType.Login, 1);
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>Zeroes the progress and claims of every task of the group that has an entry, then announces it. Saving is the caller's.</summary>
    public void ResetAllTasksProgress(JOVTaskSortType tasksType)
    {
        var rows = _config.GetTaskConfigs(tasksType);
        if (rows is null)
        {
            return;
        }
        foreach (var row in rows)
        {
            if (row is not null && _data.TaskDatas.TryGetValue(row.UniqueId, out var taskData))
            {
                taskData.ProgressData = 0;
                taskData.CompletionAmount = 0;
            }
        }
        Bus?.InvokeEvent(JOVEventName.OnResetTasksProgress);
    }

    private void OnRefreshDay(object? payload) => CheckDailyReset();

    private TaskConfig? GetTaskConfigReported(int uniqueId)
    {
        var taskConfig = _config.FindTask(uniqueId);
        if (taskConfig is null)
        {
            Crash?.LogException($"Task Config Not Found, UniqueId : {uniqueId}. Fix it in the remote config!");
        }
        return taskConfig;
    }

    private static bool IsAtLimit(TaskData taskData, TaskConfig taskConfig) =>
        taskConfig.CompletionLimit != -1 && taskData.CompletionAmount >= taskConfig.CompletionLimit;

    private static bool HasProgressForNextClaim(TaskData taskData, TaskConfig taskConfig) =>
        taskData.ProgressData >= ((long)taskData.CompletionAmount + 1) * taskConfig.Goal;

    private static DateTime Now => JOVManager.Instance?.TimeManager?.GetCurrentDateTime() ?? default;

    private static JOVEventManager? Bus => JOVManager.Instance?.EventManager;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
