using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat;

/// <summary>
/// Books a finished match with the game managers: analytics, trophies, leaderboard, difficulty,
/// reward, task progress and the match count, then commits them at once: a kill right after the
/// result must not lose it. Without an arena row the league's parts are skipped.
/// </summary>
public static class JOVMatchBooking
{
    /// <summary>Books a won match; answers the win panel's trophies and rewards.</summary>
    public static (int Trophies, List<JOVScoreHelper> Rewards) Win(JOVGamelogic? game, int round)
    {
        game?.PlayerAnalyticsManager?.WinMatchAnalytics(round);
        var league = game?.CombatManager?.GetCurrentLeagueConfig();
        if (league is not null)
        {
            game!.CombatManager!.AddTrophies(league.WinTrophies);
            game.LeaderBoardManager?.ChangeTrophiesAmount(league.LeaderboardProgress);
        }
        game?.OpponentManager?.UpgradeOpponentDifficulty(true);
        game?.ScoreManager?.ChangeScoreByAmount(league?.WinReward);
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnAddTaskProgress, (JOVTaskType.WinMatch, 1));
        game?.CombatManager?.SetMatchConclusion(true);
        JOVExtension.CommitSavesNow();
        return (league?.WinTrophies ?? 0, Rewards(league?.WinReward));
    }

    /// <summary>Books a lost match with its consolation reward; answers the lose panel's trophies (a positive count) and rewards.</summary>
    public static (int Trophies, List<JOVScoreHelper> Rewards) Lose(JOVGamelogic? game, int round)
    {
        var league = BookDefeat(game, round);
        game?.ScoreManager?.ChangeScoreByAmount(league?.LoseReward);
        game?.CombatManager?.SetMatchConclusion(false);
        JOVExtension.CommitSavesNow();
        return (league?.LoseTrophies ?? 0, Rewards(league?.LoseReward));
    }

    /// <summary>Books a match lost by a long absence: no reward.</summary>
    public static void LoseByAbsence(JOVGamelogic? game, int round)
    {
        BookDefeat(game, round);
        game?.CombatManager?.SetMatchConclusion(false);
        JOVExtension.CommitSavesNow();
    }

    // What every defeat books before its reward.
    private static JOVLeagueConfig? BookDefeat(JOVGamelogic? game, int round)
    {
        game?.PlayerAnalyticsManager?.LoseMatchAnalytics(round);
        var league = game?.CombatManager?.GetCurrentLeagueConfig();
        if (league is not null)
        {
            game!.CombatManager!.RemoveTrophies(league.LoseTrophies);
        }
        game?.OpponentManager?.UpgradeOpponentDifficulty(false);
        return league;
    }

    private static List<JOVScoreHelper> Rewards(JOVScoreHelper? reward) => reward is null ? [] : [reward];
}
