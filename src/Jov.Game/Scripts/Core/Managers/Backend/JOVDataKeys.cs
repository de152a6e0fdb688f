/*
 * Labels the values attached to analytics events; the member name itself is the key, so renaming
 * one splits its data across two keys, while its number is not sent.
 */
namespace Jov.Game.Scripts.Core.Managers.Backend;

/// <summary>Analytics parameter keys; each member's name is sent as it stands.</summary>
public enum JOVDataKeys
{
    None = 0,
    jov_last_version = 1,
    jov_current_version = 2,
    jov_days = 3,
    jov_platform = 4,
    jov_country = 5,
    jov_tutorial_step = 6,
    jov_round = 7,
    jov_deck_intelligence_level = 8,
    jov_character_level = 9,
    jov_pick_card_level = 10,
    jov_total_matches = 11,
    jov_arena_trophies = 12,
    /// <summary>
    /// This exact spelling is the key analytics receives, so changing it would start a separate
    /// series.
    /// </summary>
    jov_leaderboard_trohpies = 13,
    jov_total_seconds = 14,
    jov_character_type = 15,
    jov_character_upgraded_level = 16,
    jov_summon_amount = 17,
    jov_task_unique_id = 18,
    jov_achievement_completion_amount = 19,
}
