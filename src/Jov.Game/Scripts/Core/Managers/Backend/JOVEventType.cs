/*
 * Names the moments reported to analytics, from first open and sessions through tutorials, tasks
 * and matches to upgrades and summons; a renamed member would be counted as a new event, apart
 * from what was already collected.
 */
namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>Analytics event names; each member's name is sent as it stands.</summary>
public enum JOVEventType
{
    None = 0,
    jov_first_open = 1,
    jov_app_update_detected = 2,
    jov_session_start = 3,
    jov_session_end = 4,
    jov_session = 5,
    jov_combat_tutorial_step = 6,
    jov_combat_tutorial_completed = 7,
    jov_tutorial_round_completed = 8,
    jov_mainmenu_tutorial_step = 9,
    jov_mainmenu_tutorial_completed = 10,
    jov_complete_task = 11,
    jov_complete_achievement = 12,
    jov_completed_daily_tasks = 13,
    jov_completed_weekly_tasks = 14,
    jov_start_match = 15,
    jov_win_match = 16,
    jov_lose_match = 17,
    jov_character_upgrade = 18,
    jov_summon_characters = 19,
}
