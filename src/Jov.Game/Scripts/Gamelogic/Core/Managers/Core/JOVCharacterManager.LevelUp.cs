using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Level-ups: copies and currency buy one level at a time up to the tuning's highest level.</summary>
public sealed partial class JOVCharacterManager
{
    /// <summary>Copies needed to level up at a level (levels past the table use its last entry).</summary>
    public int GetAmountNeededToLevelUp(int currentLevel) => JOVLevelUpTables.GetAmountNeededToLevelUp(_config, currentLevel);

    /// <summary>The price of a level-up at a level, or none when the tuning has no prices.</summary>
    public JOVScoreHelper? GetUpgradeCost(int level) => JOVLevelUpTables.GetUpgradeCost(_config, level);

    /// <summary>Whether the player holds enough of the currency the level-up of this entry costs.</summary>
    public bool GetEnoughScoreTypeUpgradeCharacter(CharacterData characterData)
    {
        ArgumentNullException.ThrowIfNull(characterData);
        var cost = GetUpgradeCost(characterData.LevelData);
        var scores = JOVGamelogic.Instance?.ScoreManager;
        return cost is not null && scores is not null && scores.GetScore(cost.ScoreType) >= cost.ScoreAmount;
    }

    /// <summary>Whether the entry can level up now: below the highest level, with enough copies and enough currency.</summary>
    public bool GetPotentialUpgradeLevel(CharacterData? characterData)
    {
        if (characterData is null || characterData.LevelData + 1 > _config.MaxLevel)
        {
            return false;
        }
        if (characterData.AmountData < GetAmountNeededToLevelUp(characterData.LevelData))
        {
            return false;
        }
        return GetEnoughScoreTypeUpgradeCharacter(characterData);
    }

    /// <summary>Whether the owned character can level up now.</summary>
    public bool GetPotentialUpgradeLevel(int uniqueId) => GetPotentialUpgradeLevel(GetCharacterData(uniqueId));

    /// <summary>Whether any owned character of that kind can level up now (catalogue order).</summary>
    public bool GetCanUpgradeAnyCharacterLevel(JOVCharacterType characterType)
    {
        foreach (var row in _config.CharacterConfigs ?? [])
        {
            if (row is not null && row.CharacterType == characterType && GetPotentialUpgradeLevel(GetCharacterData(row.UniqueId)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether any owned character can level up now.</summary>
    public bool GetCanUpgradeAnyCharacterLevel() => _data.CharacterDatas.Values.Any(GetPotentialUpgradeLevel);

    /// <summary>
    /// Levels the character up when it is below the highest level, has the copies and the price is
    /// paid; saves, counts the task progress and raises <c>OnUpdateCharacterData</c>. Misuse is
    /// reported and changes nothing (the button is meant to be disabled then).
    /// </summary>
    public void TryUpgradeCharacterLevel(CharacterConfig? config)
    {
        if (config is null || !_data.CharacterDatas.TryGetValue(config.UniqueId, out var owned))
        {
            return;
        }
        if (owned.LevelData + 1 > _config.MaxLevel)
        {
            Crash?.LogException("TryUpgradeCharacterLevel, MaxLevel < characterData.LevelData + 1, Button Should be disable");
            return;
        }
        var needed = GetAmountNeededToLevelUp(owned.LevelData);
        if (owned.AmountData >= needed && TryPay(GetUpgradeCost(owned.LevelData)))
        {
            owned.LevelData += 1;
            owned.AmountData -= needed;
            Save();
            Raise(JOVEventName.OnAddTaskProgress, (JOVTaskType.UpgradeUnit, 1));
            Raise(JOVEventName.OnUpdateCharacterData, config.UniqueId);
            JOVGamelogic.Instance?.PlayerAnalyticsManager?.CharacterUpgradeAnalytics(config.CharacterType, owned.LevelData);
            JOVExtension.CommitSavesNow();
            return;
        }
        Crash?.LogException("TryUpgradeItemLevelByID, Failed to upgrade item, button should be disable, Fix it!");
    }

    private static bool TryPay(JOVScoreHelper? cost)
    {
        var scores = JOVGamelogic.Instance?.ScoreManager;
        return cost is not null && scores is not null && scores.TryUseScore(cost.ScoreType, cost.ScoreAmount);
    }
}
