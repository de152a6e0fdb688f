/*
 * Compares tuning records with one another and only reports; it changes no record. Check fetches
 * each record by its type, builds the arena list and the set of character ids, then tests
 * characters, cards, locks, opponent choices and summon weights against them. A test that needs
 * two records runs only when both are present, so one missing record does not cause a fault for
 * each reference to it. JOVContentCheck calls this after JOVConfigBounds has repaired the records,
 * so the values compared are the repaired ones.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Core.Managers.Backend.Checks;

/// <summary>
/// References between tuning records that no single record can check: cards name characters,
/// characters and locks name arenas, arenas are numbered in order with rising goals, every lockable
/// feature has one rule, the opponent's strong choices name card kinds the catalogue offers.
/// </summary>
public static class JOVConfigCrossCheck
{
    // A deck slot the player has not filled yet.
    private const int EMPTY_DECK_SLOT = -1;

    /// <summary>Checks the records found (any may be missing; its references are then not checked).</summary>
    public static void Check(IReadOnlyDictionary<Type, object> records, JOVConfigFaults faults)
    {
        var combat = Get<JOVCombatConfig>(records);
        var characters = Get<JOVCharacterConfig>(records);
        var cards = Get<JOVCardConfig>(records);
        // A missing combat record also gives an empty list, so the arena tests below ask whether
        // combat is null before trusting the length.
        var arenas = combat?.LeagueConfigs ?? [];
        // Duplicate ids merge in the set; the row loop below reports them.
        var characterIds = (characters?.CharacterConfigs ?? []).Where(c => c is not null).Select(c => c.UniqueId).ToHashSet();

        for (var i = 0; i < arenas.Length; i++)
        {
            var where = $"CombatConfig.LeagueConfigs[{i}]";
            // Numbers start at 1 while the index starts at 0: the row at index 2 must be arena 3.
            if (arenas[i].ArenaNumber != i + 1)
            {
                faults.Add($"{where}.ArenaNumber", $"{arenas[i].ArenaNumber}, expected {i + 1} (arenas are numbered from 1 in order)");
            }
            // The rise must be strict, so goals of 100 and 100 are a fault. The first row has
            // nothing to compare with.
            if (i > 0 && arenas[i].TrophiesGoal <= arenas[i - 1].TrophiesGoal)
            {
                faults.Add($"{where}.TrophiesGoal", $"{arenas[i].TrophiesGoal} must be above the previous arena's {arenas[i - 1].TrophiesGoal}");
            }
        }
        if (combat is not null && arenas.Length == 0)
        {
            faults.Add("CombatConfig.LeagueConfigs", "no arena");
        }

        if (characters is not null)
        {
            var rows = characters.CharacterConfigs ?? [];
            for (var i = 0; i < rows.Length; i++)
            {
                var where = $"CharacterConfig.CharacterConfigs[{i}]";
                if (combat is not null && (rows[i].UnlockArena < 1 || rows[i].UnlockArena > arenas.Length))
                {
                    faults.Add($"{where}.UnlockArena", $"arena {rows[i].UnlockArena} is not in CombatConfig.LeagueConfigs (1 to {arenas.Length})");
                }
                // Each row that shares an id is reported, so a pair of duplicates gives two
                // faults, one at each place.
                if (rows.Count(c => c.UniqueId == rows[i].UniqueId) > 1)
                {
                    faults.Add($"{where}.UniqueId", $"{rows[i].UniqueId} is used more than once");
                }
                var counters = rows[i].CounterHelpers ?? [];
                for (var c = 0; c < counters.Length; c++)
                {
                    if (!characterIds.Contains(counters[c].CharacterUniqueId))
                    {
                        faults.Add($"{where}.CounterHelpers[{c}].CharacterUniqueId", $"{counters[c].CharacterUniqueId} is no character");
                    }
                }
            }
            // Only the deck may hold EMPTY_DECK_SLOT. The starting list passes null instead, so a
            // -1 there is reported unless a character has that id.
            CheckIds("CharacterConfig.DeckCharacters", characters.DeckCharacters, characterIds, EMPTY_DECK_SLOT, faults);
            CheckIds("CharacterConfig.StartingCharacters", characters.StartingCharacters, characterIds, null, faults);
        }

        if (cards is not null)
        {
            var rows = cards.CardConfigs ?? [];
            for (var i = 0; i < rows.Length; i++)
            {
                // Without the character record the id set is empty and every card would look
                // wrong, so the test is skipped.
                if (characters is not null && !characterIds.Contains(rows[i].CharacterUniqueId))
                {
                    faults.Add($"CardConfig.CardConfigs[{i}].CharacterUniqueId", $"{rows[i].CharacterUniqueId} is no character of CharacterConfig");
                }
                if (rows.Count(c => c.UniqueId == rows[i].UniqueId) > 1)
                {
                    faults.Add($"CardConfig.CardConfigs[{i}].UniqueId", $"{rows[i].UniqueId} is used more than once");
                }
            }
        }

        if (Get<JOVLockConfig>(records) is { } locks)
        {
            var rules = locks.LockConfigs ?? [];
            // The loop runs over the enum, not the rules, so a feature with no rule is found too,
            // and a newly added JOVLockType value needs a rule at once.
            foreach (var type in Enum.GetValues<JOVLockType>().Where(t => t != JOVLockType.None))
            {
                var count = rules.Count(r => r.LockType == type);
                if (count != 1)
                {
                    faults.Add("LockConfig.LockConfigs", $"feature {type} needs exactly one rule, has {count}");
                }
            }
            for (var i = 0; i < rules.Length; i++)
            {
                // An enum can hold a number that has no name, which the loop above cannot see. The
                // cast prints that number.
                if (!Enum.IsDefined(rules[i].LockType) || rules[i].LockType == JOVLockType.None)
                {
                    faults.Add($"LockConfig.LockConfigs[{i}].LockType", $"{(int)rules[i].LockType} is no lockable feature");
                }
                // Only the upper end is tested, since JOVConfigBounds raises anything below 1 to
                // 1.
                if (combat is not null && rules[i].UnlockArena > arenas.Length)
                {
                    faults.Add($"LockConfig.LockConfigs[{i}].UnlockArena", $"arena {rules[i].UnlockArena} is not in CombatConfig.LeagueConfigs (1 to {arenas.Length})");
                }
            }
        }

        if (Get<JOVOpponentConfig>(records) is { } opponent && cards is not null)
        {
            var chooses = opponent.StrongChooses ?? [];
            for (var i = 0; i < chooses.Length; i++)
            {
                // One card of the kind is enough.
                if (!(cards.CardConfigs ?? []).Any(c => c.CardType == chooses[i].CardType))
                {
                    faults.Add($"OpponentConfig.StrongChooses[{i}].CardType", $"no card of kind {chooses[i].CardType} in CardConfig");
                }
            }
        }

        // Negative weights count as 0 so that they cannot cancel others: -5 and 5 add up to 5 and
        // pass. A null or empty table adds up to 0 and is reported.
        if (Get<JOVSummonConfig>(records) is { } summon && (summon.RarityProbabilities ?? []).Sum(r => Math.Max(r.Probability, 0)) <= 0)
        {
            faults.Add("SummonConfig.RarityProbabilities", "the weights add up to 0, so nothing can be summoned");
        }
    }

    /// <summary>
    /// Reports each id that is neither known nor equal to empty. When empty is null the comparison
    /// holds for any int, so no value is exempt.
    /// </summary>
    private static void CheckIds(string where, int[]? ids, HashSet<int> known, int? empty, JOVConfigFaults faults)
    {
        for (var i = 0; ids is not null && i < ids.Length; i++)
        {
            if (!known.Contains(ids[i]) && ids[i] != empty)
            {
                faults.Add($"{where}[{i}]", $"{ids[i]} is no character of CharacterConfig");
            }
        }
    }

    /// <summary>
    /// Looks up by the exact type used as the key; an absent record gives null, which callers read
    /// as "do not check".
    /// </summary>
    private static T? Get<T>(IReadOnlyDictionary<Type, object> records) where T : class =>
        records.TryGetValue(typeof(T), out var record) ? record as T : null;
}
