using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Reads the level-up tables of the character tuning: entry L−1 belongs to level L, levels past the end use the last entry.</summary>
public static class JOVLevelUpTables
{
    /// <summary>Copies needed at <paramref name="currentLevel"/>; <see cref="int.MaxValue"/> (never reached) when the table is empty.</summary>
    public static int GetAmountNeededToLevelUp(JOVCharacterConfig config, int currentLevel)
    {
        var table = config.AmountToLevelUp;
        if (table is null || table.Length == 0)
        {
            return int.MaxValue;
        }
        return table[Math.Clamp(currentLevel - 1, 0, table.Length - 1)];
    }

    /// <summary>The price of a level-up at <paramref name="level"/>, or none when the table is empty.</summary>
    public static JOVScoreHelper? GetUpgradeCost(JOVCharacterConfig config, int level)
    {
        var table = config.UpgradeCosts;
        if (table is null || table.Length == 0)
        {
            return null;
        }
        return table[Math.Clamp(level - 1, 0, table.Length - 1)];
    }
}
