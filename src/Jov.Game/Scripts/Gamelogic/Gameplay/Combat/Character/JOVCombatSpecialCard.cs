using Jov.Engine.Feedbacks;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>
/// An ability that enters the field like a unit, acts once before the units fight and then leaves.
/// Its health stays 0, so no unit ever targets it, and it ignores every hit.
/// </summary>
public abstract class JOVCombatSpecialCard : JOVCombatCharacterComponent
{
    /// <summary>The card's effect.</summary>
    public FeedbackPlayer? specialCardFeedback;

    /// <inheritdoc />
    public override void Init(CharacterConfig characterConfig, int characterLevel, int upgradeLevel, bool isPlayerTeam)
    {
        ArgumentNullException.ThrowIfNull(characterConfig);
        CharacterConfig = characterConfig;
        CharacterLevel = characterLevel;
        UpgradeLevel = upgradeLevel;
        _isPlayerTeam = isPlayerTeam;
        _characterStats = new JOVCharacterStats(characterConfig, characterLevel, upgradeLevel);
        // A pooled card serves both sides: without this it would wear the colour of whoever used it last.
        ApplySideLabel(isPlayerTeam);
        // The enemy's card faces the other way.
        Transform.LocalRotation = isPlayerTeam ? 0f : 180f;
    }

    /// <inheritdoc />
    public override void StartFight() => ActivateSpecialCard();

    /// <inheritdoc />
    public override void TakeDamage(float dmg, JOVCombatCharacterComponent? dealer)
    {
    }

    /// <inheritdoc />
    public override void TakeDamage(float dmg, JOVUnitHandle dealer)
    {
    }

    /// <summary>The card's one action; the card leaves the field when it is done.</summary>
    public abstract void ActivateSpecialCard();
}
