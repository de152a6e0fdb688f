/*
 * Plays five matches against one saved data folder: Win and Lose replay the manager calls of a
 * battle's end, both entering through StartMatch, and Standing flattens the resulting counters
 * into one tuple. That tuple is compared twice, first with totals worked out from the arena 1
 * configuration, then with the state a second host loads from the same folder. Trophies stay
 * pending until ApplyPendingTrophies runs, so the test decides when an arena change can happen.
 * The first host must commit and close before the second one opens.
 */
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scenarios;

/// <summary>
/// Matches booked through the managers' own operations, in the order the battle books them, with
/// the shipped tuning: every counter moves, and all of it comes back after a restart.
/// </summary>
public sealed class MatchResultsTests
{
    /// <summary>
    /// Noon leaves room for the restart an hour later to fall on the same day, so the daily tasks
    /// read back are still the ones that were counted.
    /// </summary>
    private static readonly DateTime Wednesday = new(2026, 6, 10, 12, 0, 0);

    // Shipped ids: daily "Play 3 matches" and "Win 2 matches"; the wins and matches-played achievements.
    private const int PlayThreeTask = 102;
    private const int WinTwoTask = 103;
    private const int WinsAchievement = 1;
    private const int MatchesAchievement = 2;

    /// <summary>
    /// Shared opening of Win and Lose, so a lost match also counts towards the matches-played
    /// counters: five calls give 5 on the achievement.
    /// </summary>
    private static void StartMatch(JOVGamelogic game)
    {
        game.LockManager!.AddUnlockProgress();
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.BeginMatch, 1));
        game.OpponentManager!.SetOpponent();
        game.PlayerAnalyticsManager!.StartMatchAnalytics();
    }

    /// <summary>
    /// The league is read before any trophies are added, so the trophies, leaderboard progress and
    /// reward of one match come from the same arena.
    /// </summary>
    private static void Win(JOVGamelogic game, int round)
    {
        StartMatch(game);
        game.PlayerAnalyticsManager!.WinMatchAnalytics(round);
        var league = game.CombatManager!.GetCurrentLeagueConfig()!;
        game.CombatManager.AddTrophies(league.WinTrophies);
        game.LeaderBoardManager!.ChangeTrophiesAmount(league.LeaderboardProgress);
        game.OpponentManager!.UpgradeOpponentDifficulty(true);
        game.ScoreManager!.ChangeScoreByAmount(league.WinReward);
        JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.WinMatch, 1));
        game.CombatManager.SetMatchConclusion(true);
    }

    /// <summary>
    /// Leaves the leaderboard amount alone and raises no WinMatch progress. A loss therefore costs
    /// trophies but still pays LoseReward, which is why the expected coins include one loss reward.
    /// </summary>
    private static void Lose(JOVGamelogic game, int round)
    {
        StartMatch(game);
        game.PlayerAnalyticsManager!.LoseMatchAnalytics(round);
        var league = game.CombatManager!.GetCurrentLeagueConfig()!;
        game.CombatManager.RemoveTrophies(league.LoseTrophies);
        game.OpponentManager!.UpgradeOpponentDifficulty(false);
        game.ScoreManager!.ChangeScoreByAmount(league.LoseReward);
        game.CombatManager.SetMatchConclusion(false);
    }

    /// <summary>
    /// Task or achievement data that does not exist counts as 0, so a record lost in the restart
    /// shows up as a differing number instead of a null failure. Tuple equality then compares all
    /// the counters at once.
    /// </summary>
    private static (int Trophies, int Arena, int Wins, int Losses, int Board, int Coins, int PlayTask, int WinTask, int WinsAch, int MatchesAch) Standing(JOVGamelogic game)
    {
        var combat = game.CombatManager!.GetCombatData();
        return (combat.Trophies, combat.MaxArena, combat.TotalWinAmount, combat.TotalLoseAmount,
            game.LeaderBoardManager!.GetPlayerData().TrophiesData,
            game.ScoreManager!.GetScore(JOVScoreType.Coin),
            game.TaskManager!.GetTaskData(PlayThreeTask)?.ProgressData ?? 0,
            game.TaskManager.GetTaskData(WinTwoTask)?.ProgressData ?? 0,
            game.AchievementManager!.GetAchievementData(WinsAchievement)?.ProgressData ?? 0,
            game.AchievementManager.GetAchievementData(MatchesAchievement)?.ProgressData ?? 0);
    }

    [Fact]
    public void Wins_and_losses_move_every_counter_and_survive_a_restart()
    {
        // Declared before the second host, so it is disposed after it and the folder outlives both
        // runs.
        using var data = new TempDataFolder();
        (int, int, int, int, int, int, int, int, int, int) before;
        var matchEvents = new List<string>();
        using (var first = new GameTestHost(NetworkClock.On(data)))
        {
            // Subscribed before the game loads and filtered to three names, so other analytics
            // events do not disturb the counts below.
            first.Backend.Analytics.EventLogged += e =>
            {
                if (e.Name is "jov_start_match" or "jov_win_match" or "jov_lose_match")
                {
                    matchEvents.Add(e.Name);
                }
            };
            var game = NetworkClock.Load(first, Wednesday);
            // The starting balance is kept because the expected coins are this amount plus the
            // rewards.
            var coins = game.ScoreManager!.GetScore(JOVScoreType.Coin);
            var arena1 = game.CombatManager!.GetLeagueConfig(1)!;

            Win(game, 2);
            Win(game, 3);
            Lose(game, 2);
            Win(game, 2);
            // 55 is below the goal of 60, so applying the trophies here must leave the player in
            // arena 1.
            game.CombatManager.ApplyPendingTrophies();

            // Arena 1 (goal 60, +20 a win, -5 a loss): 20 + 20, then the loss takes 5 with the pending 40, then 20.
            Assert.Equal(55, game.CombatManager.GetCombatData().Trophies);
            Assert.Equal(1, game.CombatManager.GetCombatData().MaxArena);

            // The fifth match is still played in arena 1 and brings 55 + 20 = 75 trophies, past
            // the goal of 60. Applying them moves the player to arena 2 with 0 trophies; the
            // surplus 15 is not carried over.
            Win(game, 2);
            game.CombatManager.ApplyPendingTrophies();

            before = Standing(game);
            // Four wins and one loss, all at arena 1 rates. The daily tasks stop at their targets,
            // 3 of the 5 matches played and 2 of the 4 wins, while the achievements count on to 4
            // and 5.
            Assert.Equal((0, 2, 4, 1, 4 * arena1.LeaderboardProgress, coins + 4 * arena1.WinReward!.ScoreAmount + arena1.LoseReward!.ScoreAmount, 3, 2, 4, 5), before);
            Assert.Equal(5, matchEvents.Count(n => n == "jov_start_match"));
            Assert.Equal(4, matchEvents.Count(n => n == "jov_win_match"));
            Assert.Equal(1, matchEvents.Count(n => n == "jov_lose_match"));
            // Has to come before the first host is disposed, because the folder is what the second
            // host starts from.
            NetworkClock.Commit(first);
        }

        using var second = new GameTestHost(NetworkClock.On(data));
        var again = NetworkClock.Restart(second, Wednesday.AddHours(1));

        Assert.Equal(before, Standing(again));
    }
}
