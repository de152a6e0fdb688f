using Jov.Engine;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Summon prices and rarity weights, the rarity rolls of a summon, and the lifetime count of summoned characters.</summary>
public sealed class JOVSummonManager
{
    private JOVSummonConfig _config = new();
    private JOVSummonData _data = new();

    /// <summary>Loads the summon tuning and the summon count (0 when none is saved); then calls back once.</summary>
    public JOVSummonManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var configManager = JOVManager.Instance?.ConfigManager;
        if (configManager is null)
        {
            OnConfigLoaded(null, onComplete);
            return;
        }
        configManager.GetConfigAsync<JOVSummonConfig>(JOVConfigType.SummonConfig, config => OnConfigLoaded(config, onComplete));
    }

    /// <summary>The single-summon price for 1, the ten-summon price for any other amount; none when the tuning lacks it.</summary>
    public JOVScoreHelper? GetSummonCost(int amount) => amount == 1 ? _config.SummonSingalCost : _config.SummonTenCost;

    /// <summary>A copy of the rarity weights in order, where a rarity no summonable character has weighs 0.</summary>
    public List<JOVRarityProbability> GetRarityProbabilities()
    {
        var summonable = JOVGamelogic.Instance?.CharacterManager?.GetPossibleCharactersToSummon() ?? [];
        return JOVRarityRoll.GetEffectiveWeights(_config.RarityProbabilities, summonable);
    }

    /// <summary>
    /// One rarity roll per character to summon: a whole number from 1 to the total weight, walked
    /// through the weights in order. With a total of 0 no rarity can come up and no roll is made.
    /// </summary>
    public List<JOVSummonHelper> GetRandomRarityTypes(int summonAmount)
    {
        var weights = GetRarityProbabilities();
        var total = JOVRarityRoll.GetTotalWeight(weights);
        var rolls = new List<JOVSummonHelper>();
        if (total <= 0)
        {
            return rolls;
        }
        for (var i = 0; i < summonAmount; i++)
        {
            var rarity = JOVRarityRoll.GetRarity(weights, Runtime.Random.Range(1, total + 1));
            rolls.Add(new JOVSummonHelper { RarityType = rarity, Amount = 1 });
        }
        return rolls;
    }

    /// <summary>Adds to the lifetime count and saves.</summary>
    public void AddSummonAmount(int amountToAdd)
    {
        _data.SummonAmount += amountToAdd;
        _data.SaveDBData();
    }

    /// <summary>Characters summoned so far.</summary>
    public int GetSummonAmount() => _data.SummonAmount;

    private void OnConfigLoaded(JOVSummonConfig? config, Action onComplete)
    {
        if (config is null)
        {
            Crash?.LogException("JOVSummonConfig is missing; summons have no price or weights and are refused. Fix it!");
        }
        _config = config ?? new JOVSummonConfig();
        var database = JOVManager.Instance?.SaveDBManager;
        if (database is null)
        {
            Crash?.LogException("JOVSummonManager started before the cloud database; the summon count is not loaded. Fix it!");
            onComplete();
            return;
        }
        database.LoadDBData<JOVSummonData>(data =>
        {
            // A new record is saved with the first summon.
            _data = data ?? new JOVSummonData();
            onComplete();
        });
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
