/*
 * Checks the shipped task and achievement tuning for mistakes that would leave players with tasks
 * that cannot be completed or rewards that pay nothing. The two content tests read a config,
 * collect each fault as a text with its path in the config, and pass the list to
 * ShippedContent.AssertNone at the end, so one run shows all faults at once. CheckTask and
 * CheckReward add to that same list. A last test ties the index record to the shipped config
 * files.
 */
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;

public class ShippedTaskContentTests
{
    // The kinds of progress the game sends over the bus; logins and the claim chain never reach achievements.
    private static readonly JOVTaskType[] CountedByAchievements = [JOVTaskType.BeginMatch, JOVTaskType.WinMatch, JOVTaskType.SummonUnit, JOVTaskType.UpgradeUnit];

    [Fact]
    public void A_daily_and_a_weekly_group_each_end_in_one_complete_all_task_that_all_other_claims_can_fill()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVTasksConfig>("TaskConfig", problems);
        // A missing array is treated as empty, so it shows up as a wrong group count below instead
        // of ending the test with an exception.
        var groups = config.TasksTypeConfig ?? [];

        foreach (var sort in new[] { JOVTaskSortType.Daily, JOVTaskSortType.Weekly })
        {
            var count = groups.Count(g => g.TaskSortType == sort);
            if (count != 1)
            {
                problems.Add($"TaskConfig.TasksTypeConfig: {count} groups of {sort}, exactly one expected");
            }
        }
        // Ids are compared across all groups together, because saved progress is kept by task id
        // alone; two tasks with one id would share a record.
        var ids = groups.SelectMany(g => g.TaskConfigs ?? []).GroupBy(t => t.UniqueId).Where(g => g.Count() > 1).Select(g => g.Key);
        foreach (var id in ids)
        {
            problems.Add($"TaskConfig: UniqueId {id} is used more than once");
        }
        for (var g = 0; g < groups.Length; g++)
        {
            var group = groups[g];
            var rows = group.TaskConfigs ?? [];
            var where = $"TaskConfig.TasksTypeConfig[{g}]";
            // Each group has its own kind of "complete all" task. None marks a group of any other
            // sort, which is reported and then skipped because there is nothing to compare it
            // with.
            var allType = group.TaskSortType switch
            {
                JOVTaskSortType.Daily => JOVTaskType.CompleteAllDaily,
                JOVTaskSortType.Weekly => JOVTaskType.CompleteAllWeekly,
                _ => JOVTaskType.None,
            };
            if (allType == JOVTaskType.None)
            {
                problems.Add($"{where}.TaskSortType: {(int)group.TaskSortType} is neither daily nor weekly");
                continue;
            }
            for (var i = 0; i < rows.Length; i++)
            {
                CheckTask(rows[i], $"{where}.TaskConfigs[{i}]", group.TaskSortType, problems);
            }
            var all = rows.Where(t => t.TaskType == allType).ToList();
            // The skip also protects the check below, which reads all[0].
            if (all.Count != 1)
            {
                problems.Add($"{where}.TaskConfigs: {all.Count} tasks of type {allType}, exactly one expected");
                continue;
            }
            // "Complete all" counts one step per claim of the group's other tasks.
            var others = rows.Where(t => t.TaskType != allType).ToList();
            // A task without limit has -1 and counts as 0 here, since it has no fixed number of
            // claims to ask for. Limits of 1, 2 and -1 give 1 + 2 + 0 = 3, so the "complete all"
            // task needs Goal 3.
            var claims = others.Sum(t => Math.Max(t.CompletionLimit, 0));
            // A higher goal could not be reached from the limited tasks alone, and a lower one
            // would be met before the group is done.
            if (all[0].Goal != claims || all[0].CompletionLimit != 1)
            {
                problems.Add($"{where}: {allType} task {all[0].UniqueId} has Goal {all[0].Goal} and CompletionLimit {all[0].CompletionLimit}; the other tasks allow {claims} claims, so Goal {claims} and CompletionLimit 1 expected");
            }
        }
        var daily = groups.FirstOrDefault(g => g.TaskSortType == JOVTaskSortType.Daily)?.TaskConfigs ?? [];
        var weekly = groups.FirstOrDefault(g => g.TaskSortType == JOVTaskSortType.Weekly)?.TaskConfigs ?? [];
        // Such a weekly task moves only when the daily "complete all" task is claimed, so without
        // that task it would stay at zero.
        if (weekly.Any(t => t.TaskType == JOVTaskType.CompleteAllDailyResetWeekly) && !daily.Any(t => t.TaskType == JOVTaskType.CompleteAllDaily))
        {
            problems.Add("TaskConfig: a CompleteAllDailyResetWeekly task needs a daily CompleteAllDaily task to count");
        }

        ShippedContent.AssertNone(problems);
    }

    [Fact]
    public void Achievements_count_actions_the_game_reports_and_their_tiers_rise_with_real_rewards()
    {
        var problems = new List<string>();
        var config = ShippedContent.Read<JOVAchievementConfig>("AchievementConfig", problems);
        var achievements = config.AchievementConfigs ?? [];

        if (achievements.Length == 0)
        {
            problems.Add("AchievementConfig.AchievementConfigs: no achievement");
        }
        for (var i = 0; i < achievements.Length; i++)
        {
            var achievement = achievements[i];
            var where = $"AchievementConfig.AchievementConfigs[{i}]";
            // The count includes the achievement itself, so 1 is normal. Both holders of a shared
            // id are reported, each with its own position.
            if (achievements.Count(a => a.UniqueId == achievement.UniqueId) > 1)
            {
                problems.Add($"{where}.UniqueId: {achievement.UniqueId} is used more than once");
            }
            if (string.IsNullOrWhiteSpace(achievement.Title))
            {
                problems.Add($"{where}.Title: empty");
            }
            if (!CountedByAchievements.Contains(achievement.TaskType))
            {
                problems.Add($"{where}.TaskType: {(int)achievement.TaskType} never reaches achievements (one of {string.Join(", ", CountedByAchievements)} expected)");
            }
            var tiers = achievement.Achievements ?? [];
            if (tiers.Length == 0)
            {
                problems.Add($"{where}.Achievements: no tier");
            }
            for (var t = 0; t < tiers.Length; t++)
            {
                // Goals must rise strictly: 10, 50, 50 reports the third tier. The test for t > 0
                // comes first so that the first tier is not compared with an index of -1.
                if (tiers[t].Goal <= 0 || (t > 0 && tiers[t].Goal <= tiers[t - 1].Goal))
                {
                    problems.Add($"{where}.Achievements[{t}].Goal: {tiers[t].Goal} must be positive and above the previous tier's");
                }
                CheckReward(tiers[t].ScoreReward, $"{where}.Achievements[{t}].ScoreReward", problems);
            }
        }

        ShippedContent.AssertNone(problems);
    }

    /// <summary>
    /// Catches an index record that points to another key, or a config that was renamed without its
    /// file.
    /// </summary>
    [Theory]
    [InlineData(JOVConfigType.TaskConfig, "TaskConfig")]
    [InlineData(JOVConfigType.AchievementConfig, "AchievementConfig")]
    public void The_index_record_names_the_shipped_file_of_each_kind(JOVConfigType kind, string key)
    {
        var index = ShippedContent.Read<JOVCurrentConfigs>(JOVConfigManager.CURRENT_CONFIGS_KEY, new List<string>());

        // Fails both when no row has this kind and when several do, so the choice of config is
        // never ambiguous.
        Assert.Equal(key, Assert.Single(index.CurrentConfigs!, row => row.ConfigType == kind).CurrentConfig);
        Assert.True(ShippedContent.Exists(key), $"{key}.json is not shipped");
    }

    /// <summary>
    /// Checks one task on its own; rules that span a whole group stay in the calling test. A task
    /// can add several problems, since no check stops the next.
    /// </summary>
    private static void CheckTask(TaskConfig task, string where, JOVTaskSortType sort, List<string> problems)
    {
        // A number in the file that matches no enum member can still end up in the field, so being
        // defined is checked as well as not being None. The message prints the number because such
        // a value has no name.
        if (!Enum.IsDefined(task.TaskType) || task.TaskType == JOVTaskType.None)
        {
            problems.Add($"{where}.TaskType: {(int)task.TaskType} is no kind of action");
        }
        // The "or" joins the two types inside the pattern, so the sort condition applies to both
        // weekly types.
        if ((task.TaskType == JOVTaskType.CompleteAllDaily && sort != JOVTaskSortType.Daily)
            || (task.TaskType is JOVTaskType.CompleteAllWeekly or JOVTaskType.CompleteAllDailyResetWeekly && sort != JOVTaskSortType.Weekly))
        {
            problems.Add($"{where}.TaskType: {task.TaskType} does not belong in the {sort} group");
        }
        if (string.IsNullOrWhiteSpace(task.Title))
        {
            problems.Add($"{where}.Title: empty");
        }
        if (task.Goal <= 0)
        {
            problems.Add($"{where}.Goal: {task.Goal} must be positive");
        }
        // Allowed are -1 and anything from 1 up. A limit of 0 would mean a task that can never be
        // claimed.
        if (task.CompletionLimit == 0 || task.CompletionLimit < -1)
        {
            problems.Add($"{where}.CompletionLimit: {task.CompletionLimit}, a positive limit or -1 (none) expected");
        }
        CheckReward(task.ScoreReward, $"{where}.ScoreReward", problems);
    }

    /// <summary>
    /// Shared by tasks and achievement tiers; the caller passes the path, so the message points to
    /// the exact reward.
    /// </summary>
    private static void CheckReward(JOVScoreHelper? reward, string where, List<string> problems)
    {
        // The null test has to stay first, because the other conditions read the reward's fields.
        if (reward is null || !Enum.IsDefined(reward.ScoreType) || reward.ScoreType == JOVScoreType.None || reward.ScoreAmount <= 0)
        {
            problems.Add($"{where}: a positive amount of a real currency expected");
        }
    }
}
