/*
 * Checks how the per-level tables of a character are read: the step up from level L uses entry L -
 * 1, and a level outside the table falls back to the nearest entry. Both tests hand a config
 * straight to the static lookups, so they need no running game.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public class JOVLevelUpTablesTests
{
    private static readonly JOVCharacterConfig Config = new()
    {
        MaxLevel = 4,
        AmountToLevelUp = [2, 4, 8],
        UpgradeCosts = [new JOVScoreHelper(JOVScoreType.Coin, 50), new JOVScoreHelper(JOVScoreType.Coin, 120), new JOVScoreHelper(JOVScoreType.Gem, 10)],
    };

    [Theory]
    // level -> copies needed, cost currency, cost amount
    [InlineData(1, 2, JOVScoreType.Coin, 50)]
    [InlineData(2, 4, JOVScoreType.Coin, 120)]
    [InlineData(3, 8, JOVScoreType.Gem, 10)]
    [InlineData(10, 8, JOVScoreType.Gem, 10)]
    [InlineData(0, 2, JOVScoreType.Coin, 50)]
    public void Entry_L_minus_1_belongs_to_level_L_and_later_levels_use_the_last_entry(int level, int copies, JOVScoreType currency, int amount)
    {
        // Level 10 would index 9 in a table of three and gets the last entry, 8 copies; level 0
        // would index -1 and gets the first, 2 copies.
        Assert.Equal(copies, JOVLevelUpTables.GetAmountNeededToLevelUp(Config, level));
        var cost = JOVLevelUpTables.GetUpgradeCost(Config, level);
        Assert.Equal((currency, amount), (cost!.ScoreType, cost.ScoreAmount));
    }

    [Fact]
    public void Empty_tables_never_allow_a_level_up_and_are_not_read_outside()
    {
        var empty = new JOVCharacterConfig { MaxLevel = 4, AmountToLevelUp = [], UpgradeCosts = null };

        // With no entry to fall back on, the copies needed become int.MaxValue, which no int count
        // can exceed. The cost table is null here rather than empty, and its lookup answers null.
        Assert.Equal(int.MaxValue, JOVLevelUpTables.GetAmountNeededToLevelUp(empty, 1));
        Assert.Null(JOVLevelUpTables.GetUpgradeCost(empty, 1));
    }
}
