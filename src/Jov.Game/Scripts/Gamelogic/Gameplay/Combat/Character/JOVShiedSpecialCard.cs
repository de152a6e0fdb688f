using System.Collections;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>Gives every unit of its own side within reach a one-hit shield that reflects part of the hit.</summary>
public sealed class JOVShiedSpecialCard : JOVCombatSpecialCard
{
    /// <summary>Reach of the card around its own position, in world units.</summary>
    public const float RANGE = 100f;

    /// <inheritdoc />
    public override void ActivateSpecialCard()
    {
        var targets = _manager?.GetClosestTargets(Transform.Position, !_isPlayerTeam, RANGE, null) ?? [];
        specialCardFeedback?.PlayFeedbacks();
        StartRoutine(ShieldSide(targets));
    }

    private IEnumerator ShieldSide(List<JOVCombatCharacterComponent> targets)
    {
        var deflect = _characterStats?.DeflectionPercent ?? 0f;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (Exists(targets[i]))
            {
                targets[i].GiveShield(deflect);
            }
        }
        Die(isAbsoluteDie: true);
        yield break;
    }
}
