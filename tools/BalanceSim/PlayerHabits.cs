/*
 * Plays the part of the player between matches, working on the live game state through its
 * managers. Spend first turns scrolls into fighters, then levels up what it can, and fills the
 * deck last, so the choice sees the new fighters and levels. Summons and level-ups are reported to
 * the income, which may pay out achievement rewards at once. FillDeck needs no income and also
 * serves callers that set up a collection themselves.
 */
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Tasks;

namespace Jov.Tools.BalanceSim;

/// <summary>
/// What a progressing player does between matches, through the game's own operations: summons with
/// every scroll held, levels up whatever can be levelled (deck first), and keeps the deck filled with
/// the strongest owned fighters.
/// </summary>
public sealed class PlayerHabits(PlayerIncome income)
{
    private const int DeckUnitSlots = 4;
    private const int AbilitySlot = 4;

    /// <summary>Spends what can be spent and mends the deck.</summary>
    public void Spend()
    {
        var game = JOVGamelogic.Instance!;
        var scores = game.ScoreManager!;
        var characters = game.CharacterManager!;
        // The balance is read afresh on each turn because the income's Count can grant rewards
        // that change it.
        while (scores.GetScore(JOVScoreType.SummonScroll) > 0)
        {
            // Summons ten when the scrolls held cover the price of ten, else one: at a price of 9,
            // 12 scrolls give a ten-summon. A missing price counts as int.MaxValue, which leaves
            // single summons.
            var amount = scores.GetScore(JOVScoreType.SummonScroll) >= (game.SummonManager!.GetSummonCost(10)?.ScoreAmount ?? int.MaxValue) ? 10 : 1;
            var summoned = characters.TrySummonRandomCharacters(amount, isFree: false);
            // A refused summon leaves the loop, which would otherwise repeat the same request
            // while scrolls remain.
            if (summoned is null)
            {
                break;
            }
            income.Count(JOVTaskType.SummonUnit, amount);
        }
        var levelled = true;
        // Each pass raises a fighter by one step at most, so levels spread over the collection
        // with the deck served first. The loop ends after a pass that finds nothing to level.
        while (levelled)
        {
            levelled = false;
            foreach (var config in ByUpgradeOrder(characters))
            {
                if (characters.GetPotentialUpgradeLevel(config.UniqueId))
                {
                    characters.TryUpgradeCharacterLevel(config);
                    income.Count(JOVTaskType.UpgradeUnit);
                    levelled = true;
                }
            }
        }
        FillDeck(characters);
    }

    /// <summary>The deck's units and ability replaced by the strongest owned ones: highest level, then rarest.</summary>
    public static void FillDeck(JOVCharacterManager characters)
    {
        var owned = characters.GetUnlockCharacters().Select(id => characters.GetCharacterConfig(id)).OfType<CharacterConfig>().ToList();
        var units = owned.Where(c => c.CharacterType == JOVCharacterType.Spawnable).OrderByDescending(c => Rank(characters, c)).Take(DeckUnitSlots).ToList();
        var ability = owned.Where(c => c.CharacterType == JOVCharacterType.Ability).OrderByDescending(c => Rank(characters, c)).FirstOrDefault();
        var deck = characters.GetDeck();
        // Keep the units that stay where they are; newcomers take the freed slots.
        var keep = units.Select(u => u.UniqueId).ToHashSet();
        // Filled before the deck is changed. With deck 5, 7, 9, 2 and best units 7, 2, 11, 5, only
        // 11 is queued, and it takes the third slot from 9 while the others stay put.
        var incoming = new Queue<int>(units.Select(u => u.UniqueId).Where(id => !deck.Take(DeckUnitSlots).Contains(id)));
        for (var slot = 0; slot < Math.Min(DeckUnitSlots, deck.Count); slot++)
        {
            if (!keep.Contains(deck[slot]))
            {
                // Here -1 means no newcomer is left: the slot is emptied, or left alone if it
                // already holds -1.
                var next = incoming.Count > 0 ? incoming.Dequeue() : -1;
                if (next != deck[slot])
                {
                    if (next < 0)
                    {
                        characters.RemoveDeckIndex(slot);
                    }
                    else
                    {
                        characters.SetDeckData(slot, next);
                    }
                }
            }
        }
        // The ability sits right after the unit slots. A deck too short to have that slot, or a
        // player without an ability, is left unchanged.
        if (ability is not null && deck.Count > AbilitySlot && deck[AbilitySlot] != ability.UniqueId)
        {
            characters.SetDeckData(AbilitySlot, ability.UniqueId);
        }
    }

    private static IEnumerable<CharacterConfig> ByUpgradeOrder(JOVCharacterManager characters)
    {
        var deck = characters.GetDeck();
        // The list is built before the caller starts levelling, and the stable sort keeps the
        // config order within deck and non-deck fighters.
        return (characters.GetAllCharacterConfig().CharacterConfigs ?? [])
            .Where(c => characters.GetCharacterData(c.UniqueId) is not null)
            .OrderBy(c => deck.Contains(c.UniqueId) ? 0 : 1)
            .ToList();
    }

    /// <summary>
    /// Level outweighs rarity as long as rarity values stay below 10: level 3 with rarity 1 gives
    /// 31 and beats level 2 with rarity 4, which gives 24.
    /// </summary>
    private static int Rank(JOVCharacterManager characters, CharacterConfig config) =>
        characters.GetCharacterLevel(config.UniqueId) * 10 + (int)config.RarityType;
}
