using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>
/// How the opponent picks its card each round: cleverly (preferred card kinds, then counters of
/// the player's biggest group), at random, or weakly (cards the player's biggest group beats).
/// </summary>
public static class JOVOpponentCardChooser
{
    /// <summary>
    /// The opponent's pick among <paramref name="possibleCards"/> by its pick level, or none when no
    /// card is left. A character picked in each of the last two picks is not offered a third time.
    /// </summary>
    public static CardConfig? ChooseCard(
        IReadOnlyList<CardConfig?> selectedConfigs,
        IReadOnlyList<CardConfig> possibleCards,
        IReadOnlyList<JOVCombatCardHelper?> userCurrentChoosedCards,
        int currentRound,
        int pickCardLevel,
        JOVStrongChoose[]? strongChooses,
        Func<int, CharacterConfig?> getCharacterConfig)
    {
        var candidates = new List<CardConfig>(possibleCards);
        var count = selectedConfigs.Count;
        if (count >= 2 && selectedConfigs[count - 1] is { } last && selectedConfigs[count - 2] is { } previous
            && last.CharacterUniqueId == previous.CharacterUniqueId)
        {
            candidates.RemoveAll(card => card.CharacterUniqueId == last.CharacterUniqueId);
        }
        if (pickCardLevel > 1)
        {
            return TryChooseStrongCounter(candidates, userCurrentChoosedCards, currentRound, strongChooses, getCharacterConfig);
        }
        if (pickCardLevel == 1)
        {
            return JOVExtension.GetRandomFromList(candidates);
        }
        return TryChooseCounter(candidates, userCurrentChoosedCards, JOVCounterType.WeakMain, JOVCounterType.WeakSecondary, getCharacterConfig);
    }

    /// <summary>The first candidate of the first preferred kind already allowed in this round; otherwise a strong counter.</summary>
    public static CardConfig? TryChooseStrongCounter(
        IReadOnlyList<CardConfig> candidates,
        IReadOnlyList<JOVCombatCardHelper?> userCurrentChoosedCards,
        int currentRound,
        JOVStrongChoose[]? strongChooses,
        Func<int, CharacterConfig?> getCharacterConfig)
    {
        foreach (var choose in strongChooses ?? Array.Empty<JOVStrongChoose>())
        {
            if (choose is null || choose.minRound > currentRound)
            {
                continue;
            }
            foreach (var card in candidates)
            {
                if (card.CardType == choose.CardType)
                {
                    return card;
                }
            }
        }
        return TryChooseCounter(candidates, userCurrentChoosedCards, JOVCounterType.StrongMain, JOVCounterType.StrongSecondary, getCharacterConfig);
    }

    /// <summary>
    /// The first candidate whose character the player's biggest group rates as <paramref name="mainType"/>
    /// or <paramref name="secondaryType"/>; otherwise a random candidate, or none.
    /// </summary>
    public static CardConfig? TryChooseCounter(
        IReadOnlyList<CardConfig> candidates,
        IReadOnlyList<JOVCombatCardHelper?> userCurrentChoosedCards,
        JOVCounterType mainType,
        JOVCounterType secondaryType,
        Func<int, CharacterConfig?> getCharacterConfig)
    {
        JOVCombatCardHelper? target = null;
        foreach (var group in userCurrentChoosedCards)
        {
            if (group?.CardConfig is not null && group.Value > 0 && (target is null || group.Value > target.Value))
            {
                target = group;
            }
        }
        if (target?.CardConfig is { } targetCard && getCharacterConfig(targetCard.CharacterUniqueId)?.CounterHelpers is { Length: > 0 } helpers)
        {
            var counters = helpers
                .Where(helper => helper is not null && (helper.CounterType == mainType || helper.CounterType == secondaryType))
                .Select(helper => helper.CharacterUniqueId)
                .ToHashSet();
            foreach (var card in candidates)
            {
                if (counters.Contains(card.CharacterUniqueId))
                {
                    return card;
                }
            }
        }
        return JOVExtension.GetRandomFromList(candidates);
    }
}
