/*
 * Works from the group's stored count, not from the units found on the field. Activate first kills
 * the side's units of that character and tier, then divides the count into upgraded units and a
 * rest, and spawns both through the action Factory picks for each group. With 7 units and 3
 * needed, 2 upgraded units and 1 old one appear.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;

/// <summary>
/// Turns the matching group's units into units of the next tier: every <c>NeededUnitsToUpgrade</c>
/// units make one upgraded unit, and the rest come back at the old tier.
/// </summary>
public sealed class JOVCardAction_UpgradeUnits(JOVCombatCardHelper card) : JOVCardAction(card)
{
    /// <inheritdoc />
    public override void Activate(JOVCharacterManagerComponent characterController, bool isAI, ref List<JOVCombatCardHelper> selectedCards)
    {
        ArgumentNullException.ThrowIfNull(characterController);
        ArgumentNullException.ThrowIfNull(selectedCards);
        var characterId = card.CardConfig?.CharacterUniqueId ?? 0;
        var group = FindGroup(selectedCards, characterId, card.UpgradeLevel);
        if (group is null)
        {
            return;
        }
        // At least 1, so the division and remainder below cannot divide by zero.
        var needed = Math.Max(1, card.CardConfig?.NeededUnitsToUpgrade ?? 1);
        var count = group.Value;
        var side = isAI ? characterController.EnemyCharacters : characterController.PlayerCharacters;
        // Walks a copy, so a unit leaving the side's list as it dies cannot break the loop.
        foreach (var unit in side.ToArray())
        {
            if (unit.UpgradeLevel == card.UpgradeLevel && unit.CharacterConfig?.UniqueId == characterId)
            {
                unit.Die(isAbsoluteDie: true);
            }
        }
        var upgraded = count / needed;
        if (upgraded > 0)
        {
            var target = FindGroup(selectedCards, characterId, group.UpgradeLevel + 1);
            if (target is null)
            {
                // Takes the group's config, not this card's: Factory chooses by card type, and an
                // upgrade action's Reactivate spawns nothing.
                target = new JOVCombatCardHelper
                {
                    CardConfig = group.CardConfig,
                    Value = 0,
                    CharacterLevelData = group.CharacterLevelData,
                    UpgradeLevel = group.UpgradeLevel + 1,
                };
                selectedCards.Add(target);
            }
            // Reactivate spawns the whole Value, so it briefly holds only the new units: with 4
            // before and 2 upgraded, 2 are spawned and 6 stored.
            var old = target.Value;
            target.Value = upgraded;
            Factory(target)?.Reactivate(characterController, isAI);
            target.Value = old + upgraded;
        }
        var rest = count % needed;
        if (rest == 0)
        {
            group.Value = 0;
            selectedCards.Remove(group);
        }
        else
        {
            group.Value = rest;
            Factory(group)?.Reactivate(characterController, isAI);
        }
    }

    /// <inheritdoc />
    public override void Reactivate(JOVCharacterManagerComponent characterController, bool isAI)
    {
        // Upgrade cards never stand in an army list.
    }
}
