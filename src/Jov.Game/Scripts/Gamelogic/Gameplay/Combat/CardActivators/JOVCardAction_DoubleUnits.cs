/*
 * Finds the army group by character and tier, doubles its count and spawns only the added units;
 * without such a group the card changes nothing.
 */
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;

/// <summary>Doubles the matching group (same character and tier, any level) and spawns the added units.</summary>
public sealed class JOVCardAction_DoubleUnits(JOVCombatCardHelper card) : JOVCardAction(card)
{
    /// <inheritdoc />
    public override void Activate(JOVCharacterManagerComponent characterController, bool isAI, ref List<JOVCombatCardHelper> selectedCards)
    {
        ArgumentNullException.ThrowIfNull(selectedCards);
        var group = FindGroup(selectedCards, card.CardConfig?.CharacterUniqueId ?? 0, card.UpgradeLevel);
        if (group is null)
        {
            return;
        }
        // The size before doubling goes to the card first, because Reactivate spawns card.Value
        // units: a group of 6 becomes 12 and 6 units are spawned.
        card.Value = group.Value;
        group.Value *= 2;
        Reactivate(characterController, isAI);
    }

    /// <inheritdoc />
    public override void Reactivate(JOVCharacterManagerComponent characterController, bool isAI) =>
        SpawnUnits(characterController, isAI, card.Value);
}
