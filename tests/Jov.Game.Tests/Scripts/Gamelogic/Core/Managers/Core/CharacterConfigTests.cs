/*
 * Pins how a character's stats are worked out from its config: a base value picked by level, then
 * bonuses summed over upgrade tiers and applied as an addition or a factor. Hero supplies one
 * small character whose numbers can be checked by hand, and a bare config covers absent data.
 * GetUpgradeStat is tested by itself because its sum and calculation type explain the mixed
 * results of GetFinalStat.
 */
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class CharacterConfigTests
{
    private static JOVBaseStat Bonus(JOVStatType type, float value, JOVCalculationType calculation) =>
        new() { StatType = type, Value = value, CalculationType = calculation };

    private static JOVUpgradeStat Tier(params JOVBaseStat[] bonuses) => new() { Stats = bonuses };

    // Health 80/100/120 by level; +20 % at tier 1 and +30 % at tier 2. Damage 10/12 with +5 at tier 1
    // and +50 % at tier 2 (the mixed case). Range is listed twice: the first row counts.
    private static CharacterConfig Hero() => new()
    {
        UniqueId = 1001,
        CharacterStats =
        [
            new JOVCharacterStat { StatType = JOVStatType.Health, Values = [80, 100, 120] },
            new JOVCharacterStat { StatType = JOVStatType.Damage, Values = [10, 12] },
            new JOVCharacterStat { StatType = JOVStatType.Range, Values = [4] },
            new JOVCharacterStat { StatType = JOVStatType.Range, Values = [9] },
            new JOVCharacterStat { StatType = JOVStatType.Bounce, Values = [] },
        ],
        UpgradeStats =
        [
            Tier(Bonus(JOVStatType.Health, 0.2f, JOVCalculationType.Multiplie), Bonus(JOVStatType.Damage, 5, JOVCalculationType.Additive),
                Bonus(JOVStatType.Bounce, 2, JOVCalculationType.Additive)),
            Tier(Bonus(JOVStatType.Health, 0.3f, JOVCalculationType.Multiplie), Bonus(JOVStatType.Damage, 0.5f, JOVCalculationType.Multiplie)),
        ],
        CharacterMappings =
        [
            new JOVCharacterMapping { UpgradeLevel = 0, PrefabPoolName = JOVPoolName.CharacterArtemisPrefab1 },
            new JOVCharacterMapping { UpgradeLevel = 1, PrefabPoolName = JOVPoolName.CharacterArtemisPrefab2 },
        ],
    };

    /// <summary>
    /// Level is a zero-based index held within the table: level 9 reads the last Health value, 120,
    /// and -3 the first, 80. Tiers add up before they apply, so Health at level 1, tier 2 is 100 *
    /// (1 + 0.2 + 0.3) = 150. Damage at tier 2 sums 5 + 0.5 and uses the last type, giving 12 * (1
    /// + 5.5) = 78. An empty value list counts as base 0, to which Bounce still adds 2.
    /// </summary>
    [Theory]
    // stat, level, tier -> final value
    [InlineData(JOVStatType.Health, 1, 0, 100f)]
    [InlineData(JOVStatType.Health, 1, 1, 120f)]
    [InlineData(JOVStatType.Health, 1, 2, 150f)]
    [InlineData(JOVStatType.Health, 1, 5, 150f)]
    [InlineData(JOVStatType.Health, 1, -1, 100f)]
    [InlineData(JOVStatType.Health, 0, 0, 80f)]
    [InlineData(JOVStatType.Health, 2, 0, 120f)]
    [InlineData(JOVStatType.Health, 9, 0, 120f)]
    [InlineData(JOVStatType.Health, -3, 0, 80f)]
    [InlineData(JOVStatType.Damage, 1, 1, 17f)]
    [InlineData(JOVStatType.Damage, 1, 2, 12f * 6.5f)]
    [InlineData(JOVStatType.Range, 1, 0, 4f)]
    [InlineData(JOVStatType.Bounce, 1, 0, 0f)]
    [InlineData(JOVStatType.Bounce, 1, 1, 2f)]
    [InlineData(JOVStatType.Poison, 1, 2, 0f)]
    public void GetFinalStat_reads_the_level_clamped_to_the_table_and_adds_the_tier_bonuses(JOVStatType stat, int level, int tier, float expected)
    {
        // The last argument is a number of decimal places, which absorbs float rounding in sums
        // such as 0.2 + 0.3.
        Assert.Equal(expected, Hero().GetFinalStat(stat, level, tier), 3);
    }

    [Fact]
    public void GetUpgradeStat_sums_every_tier_up_to_the_one_asked_and_takes_the_last_calculation_type()
    {
        var hero = Hero();

        Assert.Equal((JOVCalculationType.Additive, 5f), hero.GetUpgradeStat(JOVStatType.Damage, 1));
        var (type, sum) = hero.GetUpgradeStat(JOVStatType.Damage, 2);
        Assert.Equal(JOVCalculationType.Multiplie, type);
        Assert.Equal(5.5f, sum, 4);
        // Tier 0 means no upgrade yet, so not even the first row counts, and the type falls back
        // to Additive.
        Assert.Equal((JOVCalculationType.Additive, 0f), hero.GetUpgradeStat(JOVStatType.Health, 0));
    }

    [Fact]
    public void Missing_tables_and_empty_tier_rows_yield_nothing_instead_of_failing()
    {
        // One tier is null and the other has no Stats assigned; the remaining tables are left
        // unset.
        var bare = new CharacterConfig { UpgradeStats = [null!, new JOVUpgradeStat()] };

        Assert.Equal(0f, bare.GetFinalStat(JOVStatType.Health, 1, 2));
        Assert.Equal((JOVCalculationType.Additive, 0f), bare.GetUpgradeStat(JOVStatType.Health, 2));
        Assert.Equal(JOVPoolName.None, bare.GetCharacterMappings(0));
    }

    /// <summary>
    /// Unlike levels, tiers are not clamped here: tier 2 has no mapping and gives None, not the
    /// prefab of tier 1.
    /// </summary>
    [Theory]
    [InlineData(0, JOVPoolName.CharacterArtemisPrefab1)]
    [InlineData(1, JOVPoolName.CharacterArtemisPrefab2)]
    [InlineData(2, JOVPoolName.None)]
    [InlineData(-1, JOVPoolName.None)]
    public void GetCharacterMappings_gives_the_pool_of_the_tier_or_none(int tier, JOVPoolName expected)
    {
        Assert.Equal(expected, Hero().GetCharacterMappings(tier));
    }
}
