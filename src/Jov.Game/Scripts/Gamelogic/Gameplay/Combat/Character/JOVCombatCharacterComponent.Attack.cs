// Attacking: the swing, the melee blow with its push, the projectile volley and the cooldown between attacks.
using System.Numerics;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    /// <summary>Starts an attack on the target (attacks may overlap).</summary>
    public void Attack(JOVCombatCharacterComponent target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Attacks overlap (a volley outlasts the cooldown): a body still running is left to finish.
        var run = _attackRuns.Free();
        run.Begin(target);
        run.Run(this);
    }

    // One wait per unit, begun afresh at each yield: the fight waits out a cooldown after every attack.
    private Engine.Routines.WaitForSeconds CooldownWait()
    {
        var seconds = _characterStats?.AttackCooldown ?? 0f;
        if (_cooldownWait is null || _cooldownSeconds != seconds)
        {
            _cooldownWait = new Engine.Routines.WaitForSeconds(seconds);
            _cooldownSeconds = seconds;
        }
        return _cooldownWait;
    }

    private bool IsInAttackReach(JOVCombatCharacterComponent target) =>
        Vector3.Distance(Transform.Position, target.Transform.Position)
        < (navAgent?.Radius ?? 0f) + (target.navAgent?.Radius ?? 0f) + (_characterStats?.AttackRange ?? 0f);
}
