using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Newtonsoft.Json;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>One character's tuning: identity, rarity, kind, unlock arena, counters, unit templates and stat tables.</summary>
public sealed class CharacterConfig
{
    /// <summary>Identity: key of owned records, deck entries, cards and counters; label of its icon.</summary>
    public int UniqueId;

    /// <summary>The icon, attached at load; never part of the JSON.</summary>
    [JsonIgnore]
    public Sprite? CharacterSprite;

    /// <summary>Display name.</summary>
    public string? CharacterName;

    /// <summary>Display description.</summary>
    public string? Description;

    /// <summary>Unit spawner or ability.</summary>
    public JOVCharacterType CharacterType;

    /// <summary>Rarity; <see cref="JOVRarityType.None"/> keeps the character out of summons.</summary>
    public JOVRarityType RarityType;

    /// <summary>The stats the collection detail lists.</summary>
    public JOVStatType[]? CollectionDetailShowStats;

    /// <summary>The character can be summoned once the player's highest arena is at least this number.</summary>
    public int UnlockArena;

    /// <summary>Other characters rated against this one (read by the opponent).</summary>
    public JOVCounterHelper[]? CounterHelpers;

    /// <summary>The unit template of each unit tier.</summary>
    public JOVCharacterMapping[]? CharacterMappings;

    /// <summary>Base stat values by character level; each stat type at most once.</summary>
    public JOVCharacterStat[]? CharacterStats;

    /// <summary>Stat bonuses by unit tier: entry 0 belongs to tier 1, entry 1 to tier 2, and so on.</summary>
    public JOVUpgradeStat[]? UpgradeStats;

    /// <summary>The stat at a character level and unit tier: the level's base value with the tier bonuses applied; 0 for an unlisted stat.</summary>
    public float GetFinalStat(JOVStatType statType, int level, int upgradeLevel)
    {
        var stat = FindStat(statType);
        if (stat is null)
        {
            return 0f;
        }
        var baseValue = stat.GetFinalStat(level);
        var (calculationType, sum) = GetUpgradeStat(statType, upgradeLevel);
        return calculationType == JOVCalculationType.Additive ? baseValue + sum : baseValue * (1f + sum);
    }

    /// <summary>
    /// The combined bonus of tiers 1 to <paramref name="upgradeLevel"/> for a stat (only the tiers
    /// configured count). The calculation type of the last matching bonus decides for the whole sum.
    /// </summary>
    public (JOVCalculationType CalculationType, float Value) GetUpgradeStat(JOVStatType statType, int upgradeLevel)
    {
        var calculationType = JOVCalculationType.Additive;
        var sum = 0f;
        if (UpgradeStats is null || upgradeLevel <= 0)
        {
            return (calculationType, sum);
        }
        var tiers = Math.Min(upgradeLevel, UpgradeStats.Length);
        for (var tier = 1; tier <= tiers; tier++)
        {
            var bonuses = UpgradeStats[tier - 1]?.Stats;
            if (bonuses is null)
            {
                continue;
            }
            foreach (var bonus in bonuses)
            {
                if (bonus is not null && bonus.StatType == statType)
                {
                    calculationType = bonus.CalculationType;
                    sum += bonus.Value;
                }
            }
        }
        return (calculationType, sum);
    }

    /// <summary>The pool of this character's units at a tier, or <see cref="JOVPoolName.None"/> when the tier has no template.</summary>
    public JOVPoolName GetCharacterMappings(int upgradeLevel)
    {
        foreach (var mapping in CharacterMappings ?? [])
        {
            if (mapping is not null && mapping.UpgradeLevel == upgradeLevel)
            {
                return mapping.PrefabPoolName;
            }
        }
        return JOVPoolName.None;
    }

    private JOVCharacterStat? FindStat(JOVStatType statType)
    {
        foreach (var stat in CharacterStats ?? [])
        {
            if (stat is not null && stat.StatType == statType)
            {
                return stat;
            }
        }
        return null;
    }
}
