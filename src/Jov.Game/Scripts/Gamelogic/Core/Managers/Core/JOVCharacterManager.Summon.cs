using System.Globalization;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>Summons: a rarity roll by weight, then a uniform pick among the summonable characters of that rarity; each result adds one copy.</summary>
public sealed partial class JOVCharacterManager
{
    /// <summary>
    /// Pays for and performs a summon of <paramref name="summonAmount"/> characters (no payment
    /// when <paramref name="isFree"/>). None when nothing was summoned: an amount below 1, no
    /// summonable character, rarity weights that add up to 0 (refused before payment), or a price
    /// that could not be paid.
    /// </summary>
    public List<JOVSummonedCharacterDetail>? TrySummonRandomCharacters(int summonAmount, bool isFree)
    {
        if (summonAmount < 1)
        {
            Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "TrySummonRandomCharacters, summonAmount = {0} is below 1; nothing is summoned.", summonAmount));
            return null;
        }
        var possible = GetPossibleCharactersToSummon();
        if (possible.Length == 0)
        {
            return null;
        }
        var summons = JOVGamelogic.Instance?.SummonManager;
        if (summons is null)
        {
            Crash?.LogException("TrySummonRandomCharacters, the summon manager does not exist; nothing is summoned.");
            return null;
        }
        if (JOVRarityRoll.GetTotalWeight(summons.GetRarityProbabilities()) <= 0)
        {
            Crash?.LogException("TrySummonRandomCharacters, the rarity weights of the summonable characters add up to 0; nothing is summoned or paid. Fix it!");
            return null;
        }
        if (!isFree)
        {
            var cost = summons.GetSummonCost(summonAmount);
            if (cost is null)
            {
                Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "TrySummonRandomCharacters, no summon price for summonAmount = {0}; nothing is summoned. Fix it!", summonAmount));
                return null;
            }
            if (!TryPay(cost))
            {
                return null;
            }
        }
        JOVGamelogic.Instance?.PlayerAnalyticsManager?.SummonCharactersAnalytics(summonAmount);
        return SummonRandomCharacters(summonAmount, possible);
    }

    /// <summary>Draws <paramref name="summonAmount"/> characters among <paramref name="possibleCharacters"/> and adds them to the collection, without payment.</summary>
    public List<JOVSummonedCharacterDetail> SummonRandomCharacters(int summonAmount, CharacterConfig[] possibleCharacters)
    {
        ArgumentNullException.ThrowIfNull(possibleCharacters);
        var summons = JOVGamelogic.Instance?.SummonManager;
        var rolls = summons?.GetRandomRarityTypes(summonAmount) ?? new List<JOVSummonHelper>();
        var results = new List<JOVSummonedCharacterDetail>();
        foreach (var roll in rolls)
        {
            var candidates = GetFilteredCharacterConfig(possibleCharacters, roll);
            for (var i = 0; i < roll.Amount && candidates.Count > 0; i++)
            {
                var drawn = JOVExtension.GetRandomFromList(candidates)!;
                summons!.AddSummonAmount(1);
                AddCharacterAmount(drawn.UniqueId, 1);
                results.Add(new JOVSummonedCharacterDetail { UniqueId = drawn.UniqueId, Amount = 1 });
            }
        }
        Raise(JOVEventName.OnAddTaskProgress, (JOVTaskType.SummonUnit, summonAmount));
        Raise(JOVEventName.OnUpdateCharacterData);
        JOVManager.Instance?.SaveDBManager?.ForceCommitPendingSaves();
        return results;
    }

    /// <summary>The catalogue rows the player may summon now: rarity set and unlock arena reached, in catalogue order (reported when there are none).</summary>
    public CharacterConfig[] GetPossibleCharactersToSummon()
    {
        var maxArena = JOVGamelogic.Instance?.CombatManager?.GetCombatData().MaxArena ?? 1;
        var possible = (_config.CharacterConfigs ?? [])
            .Where(row => row is not null && row.UnlockArena <= maxArena && row.RarityType != JOVRarityType.None)
            .ToArray();
        if (possible.Length == 0)
        {
            Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "No possible characteres to summon for maxTrophiesAchieved: {0}. Check CharacterConfigs!", maxArena));
        }
        return possible;
    }

    /// <summary>The rows of the roll's rarity, in the given order.</summary>
    public List<CharacterConfig> GetFilteredCharacterConfig(CharacterConfig[] characters, JOVSummonHelper summonHelper)
    {
        ArgumentNullException.ThrowIfNull(characters);
        ArgumentNullException.ThrowIfNull(summonHelper);
        return characters.Where(row => row is not null && row.RarityType == summonHelper.RarityType).ToList();
    }

    /// <summary>The highest rarity among the rows; <see cref="JOVRarityType.Common"/> for none.</summary>
    public JOVRarityType GetMaxRarity(CharacterConfig[]? characters)
    {
        if (characters is null || characters.Length == 0)
        {
            return JOVRarityType.Common;
        }
        return characters.Where(row => row is not null).Select(row => row.RarityType).DefaultIfEmpty(JOVRarityType.Common).Max();
    }
}
