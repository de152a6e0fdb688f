/*
 * Drives the achievement manager inside a loaded game: wins go in as OnAddTaskProgress events and
 * claims through TryClaimReward, while results are read from achievement records, scores, raised
 * events, queued saves and crash messages. Each test sets up its own content folder and game host,
 * and the restart test uses two hosts on one data folder. Win and Cloud reach the game through the
 * static JOVManager.Instance, so a test calls them only after NetworkClock has loaded the game.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Tasks;

public class JOVAchievementManagerTests
{
    private static readonly DateTime Morning = new(2025, 3, 12, 8, 0, 0);

    /// <summary>
    /// Compared with EndsWith, so text in front of this message does not matter, but its own
    /// wording must match exactly.
    /// </summary>
    private const string AllClaimed = "achievementData.CompletionAmount >= achievementConfig.GetCompletedAmount(), The Button Should Be Disable!";

    // The shipped tasks have ids from 100 up, so their progress events never name an achievement of the test tuning.
    private static ContentFolder Tuning() => new ContentFolder().Write("AchievementConfig", TaskTuning.Achievements);

    private static void Win(int amount) =>
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.WinMatch, amount));

    /// <summary>
    /// Achievement 1 has three tiers: the first pays 10 coins, the second 50 coins, the third 5
    /// gems. With 60 wins and 3 claims, two tiers are paid for 60 coins and the third claim fails
    /// because the last goal is 100. With 9 wins, even the first goal of 10 is missed.
    /// </summary>
    [Theory]
    // wins (one event), claims tried -> tiers claimed, coins and gems paid, claim events, progress, next claim possible
    [InlineData(60, 1, 1, 10, 0, 1, 60, true)]
    [InlineData(60, 2, 2, 60, 0, 2, 60, false)]
    [InlineData(60, 3, 2, 60, 0, 2, 60, false)]
    [InlineData(100, 3, 3, 60, 5, 3, 100, false)]
    [InlineData(9, 1, 0, 0, 0, 0, 9, false)]
    public void Tiers_are_claimed_in_order_each_once_its_goal_is_reached_and_a_claim_below_the_goal_raises_nothing(
        int wins, int claims, int tiers, int coins, int gems, int claimEvents, int progress, bool claimable)
    {
        using var content = Tuning();
        using var game = new GameTestHost(contentDirectory: content.Path);
        var registry = NetworkClock.Load(game, Morning);
        var achievements = registry.AchievementManager!;
        var scores = registry.ScoreManager!;
        // The wins arrive as two events, so the expected progress also proves that amounts add up:
        // 60 is stored as 1 + 59.
        Win(1);
        Win(wins - 1);
        // Balances, listener and queue count are taken after the wins, so the checks below see
        // only what the claims cause.
        var (coinsBefore, gemsBefore) = (scores.GetScore(JOVScoreType.Coin), scores.GetScore(JOVScoreType.Gem));
        var heard = Listen(JOVEventName.OnClaimAchievement);
        var queuedBefore = Cloud.PendingUserDataSaves.Count;

        for (var i = 0; i < claims; i++)
        {
            achievements.TryClaimReward(1);
        }

        var data = achievements.GetAchievementData(1)!;
        Assert.Equal((tiers, progress), (data.CompletionAmount, data.ProgressData));
        Assert.Equal((coins, gems), (scores.GetScore(JOVScoreType.Coin) - coinsBefore, scores.GetScore(JOVScoreType.Gem) - gemsBefore));
        Assert.Equal(Enumerable.Repeat((JOVEventName.OnClaimAchievement, (object?)1), claimEvents), heard);
        Assert.Equal(claimable, achievements.GetCanClaimAchievement(data, 1));
        // Completed means that the third and last tier is claimed; reaching its goal is not
        // enough.
        Assert.Equal(tiers == 3, achievements.GetIsCompletedAchievement(data, achievements.GetAchievementConfig(1)));
        // The first letter is left out so that the ordinal search finds both "Achievement" and
        // "achievement".
        Assert.DoesNotContain(game.Crash.ExceptionMessages, m => m.Contains("chievement", StringComparison.Ordinal));
        // A claim that pays nothing must not queue a save either.
        if (tiers == 0)
        {
            Assert.Equal(queuedBefore, Cloud.PendingUserDataSaves.Count);
        }
    }

    [Fact]
    public void Progress_stops_at_the_last_goal_and_after_the_last_tier_nothing_changes_or_is_raised()
    {
        using var content = Tuning();
        using var game = new GameTestHost(contentDirectory: content.Path);
        var achievements = NetworkClock.Load(game, Morning).AchievementManager!;

        // The first value is stored uncapped, so 150 stays although the last goal is 100. The next
        // event computes 151 and cuts it to 100; achievement 2 ends at its goal of 5 in the same
        // way.
        Win(150);
        Assert.Equal(150, achievements.GetAchievementData(1)!.ProgressData);
        Win(1);
        Assert.Equal(100, achievements.GetAchievementData(1)!.ProgressData);
        // The one-tier achievement of the same type gained from the same events.
        Assert.Equal(5, achievements.GetAchievementData(2)!.ProgressData);

        achievements.TryClaimReward(1);
        achievements.TryClaimReward(1);
        achievements.TryClaimReward(1);
        // Listening starts after all three tiers are claimed, so anything heard for achievement 1
        // from here on would be an error.
        var heard = Listen(JOVEventName.OnUpdateTaskProgress, JOVEventName.OnClaimAchievement);
        Win(5);
        achievements.TryClaimReward(1);

        // Achievement 2 is still unclaimed, so it alone of the two reports an update. The filter
        // on payloads below 100 drops the events of the shipped tasks, which count the same wins.
        Assert.Equal([(JOVEventName.OnUpdateTaskProgress, (object?)2)], heard.Where(h => h.Payload is < 100));
        Assert.Equal((100, 3), (achievements.GetAchievementData(1)!.ProgressData, achievements.GetAchievementData(1)!.CompletionAmount));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.EndsWith(AllClaimed, StringComparison.Ordinal));
        // Achievement 2 is what keeps this true; once its only tier is claimed, nothing is left to
        // claim.
        Assert.True(achievements.GetCanClaimAnyAchievement());
        achievements.TryClaimReward(2);
        Assert.False(achievements.GetCanClaimAnyAchievement());
    }

    [Fact]
    public void Starting_the_game_and_claiming_tasks_never_move_achievements()
    {
        using var content = Tuning().Write("TaskConfig", TaskTuning.Tasks);
        using var game = new GameTestHost(contentDirectory: content.Path);
        var registry = NetworkClock.Load(game, Morning);
        Win(3);
        registry.TaskManager!.TryClaimReward(2);
        registry.TaskManager.TryClaimReward(5);
        registry.TaskManager.TryClaimReward(1);

        // One completion of task 1 plus one step on task 21 make 2. This shows that the claims
        // were really paid, so the missing achievement records below mean something.
        Assert.Equal(2, registry.TaskManager.GetTaskData(1)!.CompletionAmount + registry.TaskManager.GetTaskData(21)!.ProgressData);
        // Null means that no record was ever created, which is stricter than a progress of zero.
        Assert.Null(registry.AchievementManager!.GetAchievementData(3));
        Assert.Null(registry.AchievementManager.GetAchievementData(4));
    }

    [Fact]
    public void An_unknown_id_is_reported_and_tier_lookups_clamp_to_the_last_tier()
    {
        using var content = Tuning();
        using var game = new GameTestHost(contentDirectory: content.Path);
        var achievements = NetworkClock.Load(game, Morning).AchievementManager!;

        achievements.TryClaimReward(42);
        // A progress of 1000 rules out a missed goal as the reason for the refusal. This query and
        // the claim above each report the id, hence two messages.
        Assert.False(achievements.GetCanClaimAchievement(new AchievementData { ProgressData = 1000 }, 42));
        Assert.Equal(2, game.Crash.ExceptionMessages.Count(m => m.Contains("Achievement Config Not Found, UniqueId : 42")));

        var wins = achievements.GetAchievementConfig(1)!;
        // Tier indexes start at 0: index 0 gives the first goal, 10, and index 7 lies past the
        // three tiers, so it gives the last goal, 100.
        Assert.Equal((3, 100, 10, 100), (wins.GetCompletedAmount(), wins.GetLastGoal(), wins.GetAchievementGoal(0), wins.GetAchievementGoal(7)));
        // With no tiers there is no last one to clamp to, so the goal is 0 and the lookup is
        // reported.
        var empty = new AchievementConfig { UniqueId = 9 };
        Assert.Equal((0, 0), (empty.GetCompletedAmount(), empty.GetAchievementGoal(0)));
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("GetAchievement, Achievement is null, index = 0, fix it"));
    }

    [Fact]
    public void Progress_and_claimed_tiers_survive_a_restart()
    {
        using var content = Tuning();
        using var data = new TempDataFolder();
        // The inner scope disposes of the first host before the second opens the same data folder.
        // Commit has to come before that, so that the progress is there for the restart to read.
        using (var first = new GameTestHost(NetworkClock.On(data), content.Path))
        {
            var achievements = NetworkClock.Load(first, Morning).AchievementManager!;
            Win(12);
            achievements.TryClaimReward(1);
            NetworkClock.Commit(first);
        }

        using var second = new GameTestHost(NetworkClock.On(data), content.Path);
        // Three days pass, which shows that achievements, unlike daily tasks, are not reset by a
        // new day.
        var again = NetworkClock.Restart(second, Morning.AddDays(3)).AchievementManager!;

        Assert.Equal((12, 1), (again.GetAchievementData(1)!.ProgressData, again.GetAchievementData(1)!.CompletionAmount));
        Assert.False(again.GetCanClaimAchievement(again.GetAchievementData(1), 1));
    }

    [Fact]
    public void Without_achievement_tuning_the_manager_still_loads_empty_and_reports_the_fault()
    {
        using var content = new ContentFolder().Remove("AchievementConfig");
        using var game = new GameTestHost(contentDirectory: content.Path);
        var achievements = NetworkClock.Load(game, Morning).AchievementManager!;
        // Progress still arrives with no achievement configured, and must neither throw nor make
        // anything claimable.
        Win(10);

        Assert.Empty(achievements.GetAchievementConfigs());
        Assert.False(achievements.GetCanClaimAnyAchievement());
        Assert.Contains(game.Crash.ExceptionMessages, m => m.Contains("AchievementConfig is missing"));
    }

    /// <summary>
    /// Evaluated on each use, so it follows the current game instead of holding on to an earlier
    /// one.
    /// </summary>
    private static JOVSaveDBManager Cloud => JOVManager.Instance!.SaveDBManager!;
}
