using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;

/// <summary>Adds the card's units to the matching group (same character, tier and level) or starts a new group.</summary>
public sealed class JOVCardAction_SummonUnits(JOVCombatCardHelper card) : JOVCardAction(card)
{
    /// <inheritdoc />
    public override void Activate(JOVCharacterManagerComponent characterController, bool isAI, ref List<JOVCombatCardHelper> selectedCards)
    {
        ArgumentNullException.ThrowIfNull(selectedCards);
        var amount = card.CardConfig?.SummonAmount ?? 0;
        var characterId = card.CardConfig?.CharacterUniqueId ?? 0;
        card.Value = amount;
        // A character that cannot be fielded (a tuning fault) forms no group, so no later round brings it back.
        if (amount > 0 && SpawnUnits(characterController, isAI, amount) == 0)
        {
            return;
        }
        var group = selectedCards.Find(g => g.CardConfig?.CharacterUniqueId == characterId
            && g.UpgradeLevel == card.UpgradeLevel && g.CharacterLevelData == card.CharacterLevelData);
        if (group is not null)
        {
            group.Value += amount;
        }
        else
        {
            selectedCards.Add(card);
        }
    }

    /// <inheritdoc />
    public override void Reactivate(JOVCharacterManagerComponent characterController, bool isAI) =>
        SpawnUnits(characterController, isAI, card.Value);
}
