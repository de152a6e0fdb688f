using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.CardActivators;

/// <summary>
/// Applies a chosen card to a side's army (the list of unit groups) and to the battlefield at once,
/// and re-creates a group's units at the start of every later round.
/// </summary>
public abstract class JOVCardAction
{
    /// <summary>The chosen card, or the army group to reactivate.</summary>
    protected readonly JOVCombatCardHelper card;

    protected JOVCardAction(JOVCombatCardHelper card)
    {
        ArgumentNullException.ThrowIfNull(card);
        this.card = card;
    }

    /// <summary>The action for the card's type; none for a card without config or of another type.</summary>
    public static JOVCardAction? Factory(JOVCombatCardHelper card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.CardConfig is null)
        {
            JOVDebug.LogError("CardConfig is null, cannot create card action.");
            return null;
        }
        return card.CardConfig.CardType switch
        {
            JOVCardType.SummonUnits or JOVCardType.SummonAbility => new JOVCardAction_SummonUnits(card),
            JOVCardType.UpgradeUnits or JOVCardType.UpgradeAbility => new JOVCardAction_UpgradeUnits(card),
            JOVCardType.DoubleUnits => new JOVCardAction_DoubleUnits(card),
            _ => null,
        };
    }

    /// <summary>Applies the card to the army (passed by reference) and to the field; <paramref name="isAI"/> is true for the enemy side.</summary>
    public abstract void Activate(JOVCharacterManagerComponent characterController, bool isAI, ref List<JOVCombatCardHelper> selectedCards);

    /// <summary>Re-creates the group's units on the field.</summary>
    public abstract void Reactivate(JOVCharacterManagerComponent characterController, bool isAI);

    /// <summary>Spawns <paramref name="count"/> units of the card's character, level and tier at the side's spawn point; returns how many stand on the field.</summary>
    protected int SpawnUnits(JOVCharacterManagerComponent characterController, bool isAI, int count)
    {
        ArgumentNullException.ThrowIfNull(characterController);
        var characterId = card.CardConfig?.CharacterUniqueId ?? 0;
        if (count <= 0 || JOVGamelogic.Instance?.CharacterManager?.GetCharacterConfig(characterId) is not { } config)
        {
            return 0;
        }
        var spawned = 0;
        for (var i = 0; i < count; i++)
        {
            if (characterController.Spawn(config, card.CharacterLevelData, card.UpgradeLevel, isPlayer: !isAI) is not null)
            {
                spawned++;
            }
        }
        return spawned;
    }

    /// <summary>The first group of the army with the card's character and tier.</summary>
    protected static JOVCombatCardHelper? FindGroup(List<JOVCombatCardHelper> army, int characterId, int upgradeLevel) =>
        army.Find(g => g.CardConfig?.CharacterUniqueId == characterId && g.UpgradeLevel == upgradeLevel);
}
