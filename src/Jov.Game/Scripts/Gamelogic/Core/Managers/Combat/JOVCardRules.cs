using Jov.Engine;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>Which cards a side may be offered in a round, and the weighted draw of the cards it is shown.</summary>
public static class JOVCardRules
{
    /// <summary>Most cards a draw shows.</summary>
    public const int CARDS_TO_DRAW = 3;

    /// <summary>The cards of <paramref name="catalogue"/> that pass <see cref="IsPossible"/>, in catalogue order.</summary>
    public static List<CardConfig> GetPossibleCards(IEnumerable<CardConfig?> catalogue, IReadOnlyCollection<int> characterUniqueIds, int currentRound, IReadOnlyList<JOVCombatCardHelper?> selectedCards)
    {
        var possible = new List<CardConfig>();
        foreach (var card in catalogue)
        {
            if (card is not null && IsPossible(card, characterUniqueIds, currentRound, selectedCards))
            {
                possible.Add(card);
            }
        }
        return possible;
    }

    /// <summary>
    /// Whether a side with this deck and army may be offered the card this round: its character is
    /// in the deck, the round lies in its window, an upgrade or double card finds its group (first
    /// of its character and tier) with a unit count in bounds and a high enough character level,
    /// and a once-only card is not yet in the army.
    /// </summary>
    public static bool IsPossible(CardConfig card, IReadOnlyCollection<int> characterUniqueIds, int currentRound, IReadOnlyList<JOVCombatCardHelper?> selectedCards)
    {
        if (!characterUniqueIds.Contains(card.CharacterUniqueId))
        {
            return false;
        }
        float round = currentRound;
        if (round < card.MinMaxPossibleRounds.X || round > card.MinMaxPossibleRounds.Y)
        {
            return false;
        }
        if (NeedsGroup(card.CardType))
        {
            var group = FindGroup(selectedCards, card.CharacterUniqueId, card.UpgradeLevel);
            if (group is null)
            {
                return false;
            }
            float units = group.Value;
            if (units < card.MinMaxUnits.X || units > card.MinMaxUnits.Y || group.CharacterLevelData < card.UnlockCharacterLevel)
            {
                return false;
            }
        }
        if (card.CanBeChosenOnce && IsInArmy(selectedCards, card))
        {
            return false;
        }
        return true;
    }

    /// <summary>
    /// Up to three different cards drawn by weight, in draw order: three attempts, each drawing one
    /// card of the remaining pool; an attempt on a pool whose weights add up to 0 draws nothing.
    /// </summary>
    public static List<CardConfig> GetRandomCards(IReadOnlyList<CardConfig?>? possibleCards)
    {
        var pool = new List<CardConfig>();
        foreach (var card in possibleCards ?? [])
        {
            if (card is not null)
            {
                pool.Add(card);
            }
        }
        var result = new List<CardConfig>();
        for (var attempt = 0; attempt < CARDS_TO_DRAW && pool.Count > 0; attempt++)
        {
            var total = 0;
            foreach (var card in pool)
            {
                total += card.Probability;
            }
            var roll = total > 0 ? Runtime.Random.Range(0, total) : 0;
            var running = 0;
            for (var i = 0; i < pool.Count; i++)
            {
                running += pool[i].Probability;
                if (running > roll)
                {
                    result.Add(pool[i]);
                    pool.RemoveAt(i);
                    break;
                }
            }
        }
        return result;
    }

    private static bool NeedsGroup(JOVCardType type) =>
        type is JOVCardType.UpgradeUnits or JOVCardType.DoubleUnits or JOVCardType.UpgradeAbility;

    private static JOVCombatCardHelper? FindGroup(IReadOnlyList<JOVCombatCardHelper?> army, int characterUniqueId, int upgradeLevel)
    {
        foreach (var group in army)
        {
            if (group?.CardConfig is { } card && card.CharacterUniqueId == characterUniqueId && group.UpgradeLevel == upgradeLevel)
            {
                return group;
            }
        }
        return null;
    }

    private static bool IsInArmy(IReadOnlyList<JOVCombatCardHelper?> army, CardConfig card)
    {
        foreach (var group in army)
        {
            if (group?.CardConfig is { } held && held.CharacterUniqueId == card.CharacterUniqueId && held.UniqueId == card.UniqueId)
            {
                return true;
            }
        }
        return false;
    }
}
