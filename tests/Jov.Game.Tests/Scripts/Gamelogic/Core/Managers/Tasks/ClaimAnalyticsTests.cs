/*
 * Plays one session in which tasks and achievements are claimed, and checks which claim events
 * reach analytics and in what order. The handler on EventLogged turns each matching event into a
 * line of text, so a single list comparison covers names, parameters, order and the absence of
 * extra reports.
 */
using Jov.Backend.Analytics;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;

public class ClaimAnalyticsTests
{
    private static readonly DateTime Morning = new(2025, 3, 12, 8, 0, 0);

    /// <summary>
    /// Filter for the handler below: events with other names are dropped, so logging them does not
    /// disturb the exact list comparison.
    /// </summary>
    private static readonly string[] ClaimEvents = ["jov_complete_task", "jov_completed_daily_tasks", "jov_completed_weekly_tasks", "jov_complete_achievement"];

    [Fact]
    public void Paid_task_and_tier_claims_are_reported_and_unpaid_claims_are_not()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks).Write("AchievementConfig", TaskTuning.Achievements);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var registry = NetworkClock.Load(game, Morning);
        var (tasks, achievements) = (registry.TaskManager!, registry.AchievementManager!);
        var sent = new List<string>();
        game.Backend.Analytics.EventLogged += e =>
        {
            if (ClaimEvents.Contains(e.Name))
            {
                sent.Add(Describe(e));
            }
        };
        // Twelve wins pass the goal of 3 of task 2 and the first goal of 10 of achievement 1, but
        // not that achievement's second goal.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.WinMatch, 12));
        JOVManager.Instance.EventManager.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.BeginMatch, 2));

        // The order matters: claims 2 and 5 fill task 1, claiming 1 feeds 21, and claims 21 and 22
        // fill 20. The repeated claims of task 2 and achievement 1 are unpaid and must add no
        // line.
        tasks.TryClaimReward(2);
        tasks.TryClaimReward(2);
        tasks.TryClaimReward(5);
        tasks.TryClaimReward(1);
        tasks.TryClaimReward(21);
        tasks.TryClaimReward(22);
        tasks.TryClaimReward(20);
        achievements.TryClaimReward(1);
        achievements.TryClaimReward(1);

        Assert.Equal(
        [
            "jov_complete_task jov_task_unique_id=2",
            "jov_complete_task jov_task_unique_id=5",
            "jov_complete_task jov_task_unique_id=1",
            "jov_completed_daily_tasks",
            "jov_complete_task jov_task_unique_id=21",
            "jov_complete_task jov_task_unique_id=22",
            "jov_complete_task jov_task_unique_id=20",
            "jov_completed_weekly_tasks",
            "jov_complete_achievement jov_task_unique_id=1 jov_achievement_completion_amount=1",
        ], sent);
    }

    private static string Describe(AnalyticsEvent e) => string.Join(" ", new[] { e.Name }.Concat(e.Parameters.Select(p => p.ToString())));
}
