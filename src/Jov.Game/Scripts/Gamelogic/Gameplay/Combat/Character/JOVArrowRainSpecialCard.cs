using System.Collections;
using System.Numerics;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>Rains arrows on the enemies around it before the fight, hitting each once with the card's damage.</summary>
public sealed class JOVArrowRainSpecialCard : JOVCombatSpecialCard
{
    /// <summary>Reach of the card around its own position, in world units.</summary>
    public const float RANGE = 50f;

    /// <inheritdoc />
    public override void ActivateSpecialCard()
    {
        var targets = _manager?.GetClosestTargets(Transform.Position, _isPlayerTeam, RANGE, null) ?? [];
        // With no enemy in reach there is no mean position: the rain falls on the card itself and hits nobody.
        var centre = targets.Count == 0 ? Transform.Position : Mean(targets);
        StartRoutine(Rain(targets, centre));
    }

    private IEnumerator Rain(List<JOVCombatCharacterComponent> targets, Vector3 centre)
    {
        if (specialCardFeedback is not null)
        {
            yield return specialCardFeedback.PlayFeedbacksRoutine(centre, 1f);
        }
        var damage = _characterStats?.Damage ?? 0f;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (Exists(targets[i]))
            {
                // No dealer: a shield neither stops nor reflects the rain.
                targets[i].TakeDamage(damage, null);
            }
        }
        Die(isAbsoluteDie: true);
    }

    private static Vector3 Mean(List<JOVCombatCharacterComponent> targets)
    {
        var sum = Vector3.Zero;
        foreach (var target in targets)
        {
            sum += target.Transform.Position;
        }
        return sum / targets.Count;
    }
}
