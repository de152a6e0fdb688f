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
        Reactivate(characterController, isAI);
    }

    /// <inheritdoc />
    public override void Reactivate(JOVCharacterManagerComponent characterController, bool isAI) =>
        SpawnUnits(characterController, isAI, card.Value);
}
