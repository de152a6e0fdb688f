/*
 * Drives the task manager inside a loaded game and checks progress, claims, resets, restarts and
 * faulty input. Progress goes in through bus events and claims through TryClaimReward; the outcome
 * is read from task records, coins, raised events, queued saves and crash messages. In the test
 * tuning, tasks 1 to 5 are daily and 20 to 23 weekly. Claims of daily tasks fill task 1, claiming
 * task 1 feeds weekly task 21, and weekly claims fill task 20, whose own claim clears the weekly
 * group. Several tests depend on claiming in that order.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;

public class JOVTaskManagerTests
{
    // A Wednesday morning, far from midnight.
    private static readonly DateTime Morning = new(2025, 3, 12, 8, 0, 0);

    /// <summary>
    /// The payload has to be a tuple of exactly JOVTaskType and int; any other shape is ignored, as
    /// the payload test below shows.
    /// </summary>
    private static void Add(JOVTaskType type, int amount) =>
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (type, amount));

    /// <summary>
    /// A task gets a record only once something is stored for it, so a missing record reads as 0
    /// here. Tests that need to tell the two apart call GetTaskData directly.
    /// </summary>
    private static int Progress(JOVTaskManager tasks, int id) => tasks.GetTaskData(id)?.ProgressData ?? 0;

    private static int Completions(JOVTaskManager tasks, int id) => tasks.GetTaskData(id)?.CompletionAmount ?? 0;

    private static int Coins(JOVGamelogic registry) => registry.ScoreManager!.GetScore(JOVScoreType.Coin);

    private const string OverLimit = "taskData.CompletionAmount >= taskConfig.CompletionLimit, The Button Should Be Disable!";

    /// <summary>
    /// The cap is limit times goal. Task 3 gets 2+2+2+2 = 8 and stops at 2 x 3 = 6, while task 4
    /// has no limit and keeps 15. For task 2 a first value of 10 is stored as it is, but one more
    /// win computes 11 and cuts it to 1 x 3 = 3.
    /// </summary>
    [Theory]
    // task (goal 3; limit 1, 2 or none), win amounts in order -> stored progress
    [InlineData(2, "1,1,1,1", 3)]
    [InlineData(3, "2,2,2,2", 6)]
    [InlineData(4, "5,5,5", 15)]
    [InlineData(2, "10", 10)]
    [InlineData(2, "10,1", 3)]
    public void Progress_is_capped_at_limit_times_goal_except_a_first_value_and_a_task_without_limit(int id, string wins, int progress)
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var tasks = NetworkClock.Load(game, Morning).TaskManager!;
        var heard = Listen(JOVEventName.OnUpdateTaskProgress);

        foreach (var amount in wins.Split(',').Select(int.Parse))
        {
            Add(JOVTaskType.WinMatch, amount);
        }

        Assert.Equal(progress, Progress(tasks, id));
        // The queued save must hold the same number as the live record, or a restart would bring
        // back other progress.
        Assert.Equal(progress, Queued<JOVTaskData>()!.TaskDatas[id].ProgressData);
        Assert.Contains((JOVEventName.OnUpdateTaskProgress, (object?)id), heard);
    }

    /// <summary>
    /// The next claim needs goal x (claims already paid + 1) in progress. Task 3 with 4 wins pays
    /// once at 3 and refuses the second claim, which needs 6; that is missing progress, so no limit
    /// is reported. With 6 wins both completions are paid, and the third claim meets the limit of 2
    /// and is reported. Task 4 has no limit and so never gives that report.
    /// </summary>
    [Theory]
    // task, wins, claims tried -> paid claims, coins paid, OnClaimTask raised, over-limit reported
    [InlineData(2, 3, 2, 1, 100, 1, true)]
    [InlineData(2, 2, 1, 0, 0, 0, false)]
    [InlineData(3, 6, 3, 2, 20, 2, true)]
    [InlineData(3, 4, 2, 1, 10, 1, false)]
    [InlineData(4, 3, 3, 1, 1, 1, false)]
    [InlineData(4, 9, 4, 3, 3, 3, false)]
    public void A_claim_pays_one_completion_per_goal_of_progress_and_an_unpaid_claim_raises_and_feeds_nothing(
        int id, int wins, int claims, int paid, int coins, int claimEvents, bool overLimit)
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var registry = NetworkClock.Load(game, Morning);
        var tasks = registry.TaskManager!;
        Add(JOVTaskType.WinMatch, wins);
        // Read after the wins and before the claims, so the difference is the reward alone.
        var coinsBefore = Coins(registry);
        var heard = Listen(JOVEventName.OnClaimTask);

        for (var i = 0; i < claims; i++)
        {
            tasks.TryClaimReward(id);
        }

        Assert.Equal(paid, Completions(tasks, id));
        Assert.Equal(coins, Coins(registry) - coinsBefore);
        Assert.Equal(claimEvents, heard.Count);
        // Only paid claims count towards "complete all daily" (goal 2, so capped at 2).
        Assert.Equal(Math.Min(paid, 2), Progress(tasks, 1));
        Assert.Equal(overLimit, game.Crash.ExceptionMessages.Any(m => m.EndsWith(OverLimit, StringComparison.Ordinal)));
        // In each case the claims use up all that the wins allow, so nothing may be left to claim.
        Assert.False(tasks.GetCanClaimTask(tasks.GetTaskData(id), id));
    }

    [Fact]
    public void Claims_feed_the_complete_all_tasks_and_the_weekly_complete_all_resets_only_the_weekly_group()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var registry = NetworkClock.Load(game, Morning);
        var tasks = registry.TaskManager!;
        Add(JOVTaskType.WinMatch, 3);
        Add(JOVTaskType.BeginMatch, 2);
        var scores = registry.ScoreManager!;
        // Taken before the first claim, so the check at the end covers the rewards of all six
        // claims together.
        var (scrolls, gems) = (scores.GetScore(JOVScoreType.SummonScroll), scores.GetScore(JOVScoreType.Gem));
        var heard = Listen(JOVEventName.OnUpdateTaskProgress, JOVEventName.OnClaimTask, JOVEventName.OnResetTasksProgress);

        tasks.TryClaimReward(2);
        // The claim first feeds task 1 and then announces itself, so a listener to OnClaimTask
        // already sees the updated progress.
        Assert.Equal([(JOVEventName.OnUpdateTaskProgress, (object?)1), (JOVEventName.OnClaimTask, null)], heard);
        // Task 5 needs no event here: loading the game counted the login that fills it.
        tasks.TryClaimReward(5);
        Assert.Equal(2, Progress(tasks, 1));
        tasks.TryClaimReward(1);
        Assert.Equal(1, Progress(tasks, 21));
        // Daily claims must not count towards the weekly task 20; only claims 21 and 22 below fill
        // it.
        Assert.Equal(0, Progress(tasks, 20));

        tasks.TryClaimReward(21);
        tasks.TryClaimReward(22);
        Assert.Equal(2, Progress(tasks, 20));
        Assert.True(tasks.GetCanClaimAnyTask(JOVTaskSortType.Weekly));
        // The list goes on filling while the test runs, so it is emptied to leave only the events
        // of the next claim.
        heard.Clear();
        tasks.TryClaimReward(20);

        // The reset covers the whole group, including task 20 itself, whose completion is paid and
        // then cleared, and task 23, which held a login.
        foreach (var weekly in new[] { 20, 21, 22, 23 })
        {
            Assert.Equal((0, 0), (Progress(tasks, weekly), Completions(tasks, weekly)));
        }
        // The daily group keeps both its progress and its paid claims.
        Assert.Equal((3, 1), (Progress(tasks, 2), Completions(tasks, 2)));
        // The reset is raised before the claim, so whoever redraws on OnClaimTask finds the weekly
        // group already cleared.
        Assert.Equal([(JOVEventName.OnResetTasksProgress, (object?)null), (JOVEventName.OnClaimTask, null)], heard);
        Assert.Equal((scrolls + 1, gems + 10), (scores.GetScore(JOVScoreType.SummonScroll), scores.GetScore(JOVScoreType.Gem)));
        // The entry is kept in the save with zeros, not removed; a missing key would make this
        // lookup throw.
        Assert.Equal(0, Queued<JOVTaskData>()!.TaskDatas[20].CompletionAmount);
    }

    [Fact]
    public void A_new_player_gets_a_record_dated_today_with_one_login_and_the_record_keeps_its_short_keys()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var tasks = NetworkClock.Load(game, Morning).TaskManager!;

        // Loading alone counts one login, on the daily task 5 and on the weekly task 23.
        Assert.Equal((1, 1), (Progress(tasks, 5), Progress(tasks, 23)));
        var saved = Queued<JOVTaskData>()!;
        Assert.True(saved.DateData.SameDate(new JOVDate(Morning)));
        // The raw text is checked because a renamed key would still pass a write and read within
        // one version, yet leave existing saves unreadable.
        var json = Cloud.PendingUserDataSaves.Last(p => p.TypeName == nameof(JOVTaskData)).Json;
        Assert.Contains("\"dd\":{\"s\":", json);
        Assert.Contains("\"qd\":{\"5\":{\"qp\":1,\"ca\":0}", json);
        Assert.Equal(JOVTaskType.Login, tasks.GetTaskTypeConfig(23));
        // An id without a config gives None instead of throwing.
        Assert.Equal(JOVTaskType.None, tasks.GetTaskTypeConfig(999));
    }

    [Fact]
    public void Midnight_while_playing_resets_the_daily_tasks_counts_a_login_and_keeps_the_weekly_progress()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        // Twenty seconds before midnight, so the day changes while the game is running.
        var tasks = NetworkClock.Load(game, new DateTime(2025, 3, 12, 23, 59, 40)).TaskManager!;
        Add(JOVTaskType.WinMatch, 3);
        Add(JOVTaskType.BeginMatch, 1);
        tasks.TryClaimReward(2);
        tasks.TryClaimReward(5);
        // The index is a position in the daily group, not a task id.
        Assert.True(tasks.GetIsCompletedTask(tasks.GetAllTasks(JOVTaskSortType.Daily)[1]));

        NetworkClock.RunOverMidnight(game);

        Assert.Equal((0, 0), (Progress(tasks, 2), Completions(tasks, 2)));
        // Progress 1 with no completion shows the order: the daily tasks are reset first, then the
        // new day's login is counted. The other way round, the login would be wiped.
        Assert.Equal((1, 0), (Progress(tasks, 5), Completions(tasks, 5)));
        Assert.Equal(0, Progress(tasks, 1));
        Assert.Equal(1, Progress(tasks, 22));
        // One login from loading and one from the new day; the weekly group is not reset at
        // midnight.
        Assert.Equal(2, Progress(tasks, 23));
        Assert.Equal(13, Queued<JOVTaskData>()!.DateData.Day);
    }

    /// <summary>
    /// The first start counts one login and the restart another, so the same day gives 2. A new day
    /// adds one more, giving 3, and a gap of a month still adds just one. The last case falls on
    /// the 12th again, so comparing the day number alone would miss the change.
    /// </summary>
    [Theory]
    // restart time -> logins counted on the weekly task, daily win task progress after the restart
    [InlineData("2025-03-12T21:00:00", 2, 3)]
    [InlineData("2025-03-13T00:00:05", 3, 0)]
    [InlineData("2025-04-12T09:00:00", 3, 0)]
    public void A_restart_counts_one_login_and_on_a_new_day_also_the_day_and_resets_the_daily_tasks(string restart, int logins, int dailyWins)
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var data = new TempDataFolder();
        using (var first = new GameTestHost(NetworkClock.On(data), content.Path))
        {
            NetworkClock.Load(first, Morning);
            Add(JOVTaskType.WinMatch, 3);
            // Commit comes before the host is disposed of, so that the second host finds the three
            // wins in the shared data folder.
            NetworkClock.Commit(first);
        }

        using var second = new GameTestHost(NetworkClock.On(data), content.Path);
        var tasks = NetworkClock.Restart(second, DateTime.Parse(restart, System.Globalization.CultureInfo.InvariantCulture)).TaskManager!;

        Assert.Equal(logins, Progress(tasks, 23));
        Assert.Equal(dailyWins, Progress(tasks, 2));
    }

    [Fact]
    public void A_progress_event_whose_payload_is_not_a_type_and_a_whole_number_changes_nothing()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var tasks = NetworkClock.Load(game, Morning).TaskManager!;
        var heard = Listen(JOVEventName.OnUpdateTaskProgress);

        // The near misses matter most: a long amount, or the type given as its number or name,
        // makes a different tuple type, and no conversion may be tried.
        foreach (var payload in new object?[] { null, 3, JOVTaskType.WinMatch, (JOVTaskType.WinMatch, 3L), ((int)JOVTaskType.WinMatch, 3), ("WinMatch", 3) })
        {
            JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, payload);
            JOVManager.Instance.EventManager.InvokeEvent(JOVEventName.OnSetTaskProgress, payload);
        }

        Assert.Empty(heard);
        // Null rather than 0: a rejected payload must not even create a record.
        Assert.Null(tasks.GetTaskData(2));
    }

    [Fact]
    public void Setting_progress_only_raises_it_and_skips_tasks_at_their_limit()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var tasks = NetworkClock.Load(game, Morning).TaskManager!;
        Add(JOVTaskType.WinMatch, 3);
        tasks.TryClaimReward(2);

        // Setting a lower value of 2 leaves all three win tasks at 3.
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnSetTaskProgress, (JOVTaskType.WinMatch, 2));
        Assert.Equal((3, 3, 3), (Progress(tasks, 2), Progress(tasks, 3), Progress(tasks, 4)));
        // Task 2 has used up its limit and is skipped. Task 3 takes the full 40 although adding
        // would stop at 6, so the cap does not apply to set values.
        JOVManager.Instance.EventManager.InvokeEvent(JOVEventName.OnSetTaskProgress, (JOVTaskType.WinMatch, 40));
        Assert.Equal((3, 40, 40), (Progress(tasks, 2), Progress(tasks, 3), Progress(tasks, 4)));
    }

    [Fact]
    public void The_group_queries_count_completed_and_claimable_tasks()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var tasks = NetworkClock.Load(game, Morning).TaskManager!;

        // The login counted while loading is what makes a daily task claimable before anything is
        // played.
        Assert.True(tasks.GetCanClaimAnyTask(JOVTaskSortType.Daily));
        Assert.False(tasks.GetCanClaimAnyTask(JOVTaskSortType.Weekly));
        Assert.True(tasks.GetIsThereAnyTaskToComplete());
        tasks.TryClaimReward(5);
        Assert.False(tasks.GetIsThereAnyTaskToComplete());
        Assert.Equal((1, 5), tasks.GetTaskCompletedNumber(JOVTaskSortType.Daily));

        Add(JOVTaskType.WinMatch, 6);
        // Task 3 appears twice because its limit is 2, and it counts as completed only after both
        // claims. Task 1 comes last because the other claims fill it.
        foreach (var id in new[] { 2, 3, 3, 1 })
        {
            tasks.TryClaimReward(id);
        }
        // Task 4 has no limit, so the daily group is never all finished.
        Assert.Equal((4, 5), tasks.GetTaskCompletedNumber(JOVTaskSortType.Daily));
        Assert.False(tasks.GetIsFinishAllDailyTasks());
        Assert.Equal((0, 4), tasks.GetTaskCompletedNumber(JOVTaskSortType.Weekly));
        // A sort without a group gives zeros and a report, not an exception.
        Assert.Equal((0, 0), tasks.GetTaskCompletedNumber(JOVTaskSortType.None));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("GetTaskConfigs, Task Config Not Found, tasksType : None"));
    }

    [Fact]
    public void An_unknown_task_id_or_a_stale_saved_entry_is_reported_and_claims_nothing()
    {
        using var content = new ContentFolder().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        // Dated the same day as the load, so the change of day plays no part in what happens to
        // the stale entry.
        var stale = new JOVTaskData { DateData = new JOVDate(Morning) };
        stale.TaskDatas[77] = new TaskData { ProgressData = 50 };
        var tasks = NetworkClock.Load(game, Morning, (nameof(JOVTaskData), stale)).TaskManager!;
        var heard = Listen(JOVEventName.OnClaimTask);

        tasks.TryClaimReward(77);
        Assert.False(tasks.GetCanClaimTask(tasks.GetTaskData(77), 77));
        // A valid claim next to the stale entry must still work; it is the single event heard
        // below.
        tasks.TryClaimReward(5);
        Assert.False(tasks.GetIsThereAnyTaskToComplete());

        Assert.Single(heard);
        // The unknown entry is left as it was, neither claimed nor deleted.
        Assert.Equal(50, Progress(tasks, 77));
        Assert.Equal(3, game.Crash.ExceptionMessages.Count(m => m.Contains("Task Config Not Found, UniqueId : 77")));
    }

    [Fact]
    public void Without_task_tuning_the_manager_still_loads_with_empty_groups_and_reports_the_fault()
    {
        using var content = new ContentFolder().Remove("TaskConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var tasks = NetworkClock.Load(game, Morning).TaskManager!;

        Assert.Empty(tasks.GetAllTasks(JOVTaskSortType.Daily));
        Assert.False(tasks.GetCanClaimAnyTask(JOVTaskSortType.Daily));
        // An empty daily group must not count as finished, although no task in it is open.
        Assert.False(tasks.GetIsFinishAllDailyTasks());
        Assert.Equal((0, 0), tasks.GetTaskCompletedNumber(JOVTaskSortType.Weekly));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("TaskConfig is missing"));
    }

    private static JOVSaveDBManager Cloud => JOVManager.Instance!.SaveDBManager!;
}
