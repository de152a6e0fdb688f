using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

/// <summary>This part: claims and the claim chain that feeds the "complete all" tasks.</summary>
public sealed partial class JOVTaskManager
{
    /// <summary>Claims the task with that id; an unknown id is reported and claims nothing.</summary>
    public void TryClaimReward(int uniqueId) => TryClaimReward(GetTaskData(uniqueId), GetTaskConfigReported(uniqueId));

    /// <summary>
    /// Pays one completion when the progress covers it, then feeds the claim chain, announces the
    /// claim and queues the save. A claim over the limit is reported; a claim without the progress
    /// for it changes and announces nothing.
    /// </summary>
    public void TryClaimReward(TaskData? taskData, TaskConfig? taskConfig)
    {
        if (taskData is null || taskConfig is null)
        {
            return;
        }
        if (IsAtLimit(taskData, taskConfig))
        {
            Crash?.LogException("taskData.CompletionAmount >= taskConfig.CompletionLimit, The Button Should Be Disable!");
            return;
        }
        // Progress stays after a claim, so without this test one completion could be paid again
        // and again; an unpaid claim must not count towards the "complete all" tasks either.
        if (!HasProgressForNextClaim(taskData, taskConfig))
        {
            return;
        }
        taskData.CompletionAmount++;
        JOVGamelogic.Instance?.ScoreManager?.ChangeScoreByAmount(taskConfig.ScoreReward);
        Analytics?.FinishTaskAnalytics(taskConfig.UniqueId);
        FeedClaimChain(taskConfig);
        Bus?.InvokeEvent(JOVEventName.OnClaimTask);
        JOVExtension.SaveDBData(_data);
        JOVExtension.CommitSavesNow();
    }

    // Chain progress is added directly, not over the bus, so achievements never count it.
    private void FeedClaimChain(TaskConfig taskConfig)
    {
        var group = _config.FindGroupOf(taskConfig.UniqueId);
        if (group is null)
        {
            Crash?.LogException($"GetTaskSortType: Task with UniqueId {taskConfig.UniqueId} not found. Check the task tuning in the remote config!");
            return;
        }
        switch (group.TaskSortType)
        {
            case JOVTaskSortType.Weekly when taskConfig.TaskType == JOVTaskType.CompleteAllWeekly:
                Analytics?.CompletedWeeklyTasks();
                ResetAllTasksProgress(JOVTaskSortType.Weekly);
                break;
            case JOVTaskSortType.Weekly:
                AddProgress(JOVTaskType.CompleteAllWeekly, 1);
                break;
            case JOVTaskSortType.Daily when taskConfig.TaskType == JOVTaskType.CompleteAllDaily:
                Analytics?.CompletedDailyTasks();
                AddProgress(JOVTaskType.CompleteAllDailyResetWeekly, 1);
                break;
            case JOVTaskSortType.Daily:
                AddProgress(JOVTaskType.CompleteAllDaily, 1);
                break;
        }
    }

    private static JOVPlayerAnalyticsManager? Analytics => JOVGamelogic.Instance?.PlayerAnalyticsManager;
}
