using System.Globalization;
using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// Composes the game's analytics events (which event, when, with which parameters) and hands them
/// to the analytics service: the account's first start, app updates, each session and its playing
/// time, and on request matches, level-ups, summons, task and achievement claims.
/// </summary>
public sealed class JOVPlayerAnalyticsManager
{
    /// <summary>Real seconds after loading at which the session event is sent.</summary>
    public const float SESSION_SECONDS = 30f;

    private readonly JOVPlayerAnalyticData _data;
    private int _playSeconds;

    /// <summary>Loads the record (creating it on the account's first start), sends the start events, listens to the clock and the quit, then reports ready.</summary>
    public JOVPlayerAnalyticsManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        var database = core?.SaveDBManager;
        JOVPlayerAnalyticData? saved = null;
        database?.LoadDBData<JOVPlayerAnalyticData>(data => saved = data);
        var version = Runtime.App.Version;
        if (saved is not null)
        {
            _data = saved;
            if (_data.Version != version)
            {
                Report(JOVEventType.jov_app_update_detected, new()
                {
                    [JOVDataKeys.jov_last_version] = _data.Version ?? string.Empty,
                    [JOVDataKeys.jov_current_version] = version,
                });
                _data.Version = version;
                JOVExtension.SaveDBData(_data);
            }
        }
        else
        {
            _data = new JOVPlayerAnalyticData { Version = version, FirstLoginDateTime = new JOVDate(Now) };
            if (database is not null && JOVStoredRecords.HasStoredRecord<JOVPlayerAnalyticData>(database))
            {
                // The account is not new: its record only did not read. Keeping the stored text
                // (not queuing a new one) keeps its first-start date, and no first-open is sent twice.
                Crash?.LogException("JOVPlayerAnalyticData is stored but could not be read; this run counts from today without saving it. Fix it!");
            }
            else
            {
                JOVExtension.SaveDBData(_data);
                JOVMonoManagerObject.Instance?.StartRoutine(JOVIpApiData.SetCountry(ReportFirstOpen));
            }
        }
        Report(JOVEventType.jov_session_start);
        JOVMonoManagerObject.Instance?.WaitForSecondsRealtime(SESSION_SECONDS, () => Report(JOVEventType.jov_session));
        var events = core?.EventManager;
        events?.AddListener(JOVEventName.OnSecondTick, _ => _playSeconds++);
        events?.AddListener(JOVEventName.OnApplicationQuit, _ => Report(JOVEventType.jov_session_end, new()
        {
            [JOVDataKeys.jov_total_seconds] = Text(_playSeconds),
        }));
        onComplete();
    }

    /// <summary>Network-clock seconds counted since this start.</summary>
    public int PlaySeconds => _playSeconds;

    /// <summary>The stored record.</summary>
    public JOVPlayerAnalyticData GetData() => _data;

    /// <summary>Sends <c>jov_start_match</c> with the player's matches, trophies and the opponent's difficulty levels.</summary>
    public void StartMatchAnalytics() => Report(JOVEventType.jov_start_match, MatchParameters(round: null));

    /// <summary>Sends <c>jov_win_match</c>; called before the result is applied, so the values are those before the match ended.</summary>
    public void WinMatchAnalytics(int round) => Report(JOVEventType.jov_win_match, MatchParameters(round));

    /// <summary>Sends <c>jov_lose_match</c>; called before the result is applied, as a win is.</summary>
    public void LoseMatchAnalytics(int round) => Report(JOVEventType.jov_lose_match, MatchParameters(round));

    /// <summary>Sends <c>jov_character_upgrade</c> after a level-up.</summary>
    public void CharacterUpgradeAnalytics(JOVCharacterType characterType, int level) =>
        Report(JOVEventType.jov_character_upgrade, new()
        {
            [JOVDataKeys.jov_character_type] = characterType.ToString(),
            [JOVDataKeys.jov_character_upgraded_level] = Text(level),
        });

    /// <summary>Sends <c>jov_summon_characters</c> once a summon is paid (or free), before it is rolled.</summary>
    public void SummonCharactersAnalytics(int amount) =>
        Report(JOVEventType.jov_summon_characters, new() { [JOVDataKeys.jov_summon_amount] = Text(amount) });

    /// <summary>Sends <c>jov_complete_task</c> after a paid task claim.</summary>
    public void FinishTaskAnalytics(int taskUniqueId) =>
        Report(JOVEventType.jov_complete_task, new() { [JOVDataKeys.jov_task_unique_id] = Text(taskUniqueId) });

    /// <summary>Sends <c>jov_completed_daily_tasks</c> when the daily "complete all" task is claimed.</summary>
    public void CompletedDailyTasks() => Report(JOVEventType.jov_completed_daily_tasks);

    /// <summary>Sends <c>jov_completed_weekly_tasks</c> when the weekly "complete all" task is claimed.</summary>
    public void CompletedWeeklyTasks() => Report(JOVEventType.jov_completed_weekly_tasks);

    /// <summary>Sends <c>jov_complete_achievement</c> after a paid tier claim, with the tiers claimed so far.</summary>
    public void FinishAchievementAnalytics(int achievementUniqueId, int tiersClaimed) =>
        Report(JOVEventType.jov_complete_achievement, new()
        {
            [JOVDataKeys.jov_task_unique_id] = Text(achievementUniqueId),
            [JOVDataKeys.jov_achievement_completion_amount] = Text(tiersClaimed),
        });

    /// <summary>The opponent's current level of a difficulty knob; 0 before the opponent manager exists.</summary>
    public int GetDifficultyParameterLevel(JOVDifficultyParameterType difficultyParameterType) =>
        JOVGamelogic.Instance?.OpponentManager?.GetDifficultyParameterLevel(difficultyParameterType) ?? 0;

    /// <summary>Calendar days from the first start to today's network date, both counted; at least 1.</summary>
    public int GetTotalDaysPlayed()
    {
        var first = _data.FirstLoginDateTime.ToDateTime();
        var days = (Now.Date - first.Date).Days + 1;
        return Math.Max(1, days);
    }

    private void ReportFirstOpen(string country) =>
        Report(JOVEventType.jov_first_open, new()
        {
            [JOVDataKeys.jov_platform] = Runtime.App.Platform.ToString(),
            [JOVDataKeys.jov_country] = country,
        });

    private Dictionary<JOVDataKeys, string> MatchParameters(int? round)
    {
        var registry = JOVGamelogic.Instance;
        var combat = registry?.CombatManager?.GetCombatData();
        var parameters = new Dictionary<JOVDataKeys, string>
        {
            [JOVDataKeys.jov_total_matches] = Text(combat is null ? 0 : combat.TotalWinAmount + combat.TotalLoseAmount),
            [JOVDataKeys.jov_arena_trophies] = Text(combat?.Trophies ?? 0),
            [JOVDataKeys.jov_leaderboard_trohpies] = Text(registry?.LeaderBoardManager?.GetPlayerData().TrophiesData ?? 0),
        };
        if (round is { } value)
        {
            parameters[JOVDataKeys.jov_round] = Text(value);
        }
        parameters[JOVDataKeys.jov_deck_intelligence_level] = Text(GetDifficultyParameterLevel(JOVDifficultyParameterType.DeckIntelligenceLevel));
        parameters[JOVDataKeys.jov_character_level] = Text(GetDifficultyParameterLevel(JOVDifficultyParameterType.CharacterLevel));
        parameters[JOVDataKeys.jov_pick_card_level] = Text(GetDifficultyParameterLevel(JOVDifficultyParameterType.PickCardLevel));
        return parameters;
    }

    private static void Report(JOVEventType eventType, Dictionary<JOVDataKeys, string>? parameters = null)
    {
        var analytics = JOVManager.Instance?.AnalyticsManager;
        if (parameters is null)
        {
            analytics?.ReportEvent(eventType);
        }
        else
        {
            analytics?.ReportEvent(eventType, parameters);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static DateTime Now => JOVManager.Instance?.TimeManager?.GetCurrentDateTime() ?? default;

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
