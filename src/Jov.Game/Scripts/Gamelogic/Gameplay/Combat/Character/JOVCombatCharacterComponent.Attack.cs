// Attacking: the swing, the melee blow with its push, the projectile volley and the cooldown between attacks.
using System.Collections;
using System.Numerics;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    /// <summary>Starts an attack on the target (attacks may overlap).</summary>
    public void Attack(JOVCombatCharacterComponent target)
    {
        ArgumentNullException.ThrowIfNull(target);
        StartRoutine(AttackCoroutine(target));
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

    private IEnumerator AttackCoroutine(JOVCombatCharacterComponent target)
    {
        if (target.CurrentHealth <= 0f)
        {
            yield break;
        }
        var aimed = new JOVUnitHandle(target);
        if (OnAttackFeedback is not null)
        {
            if (OnAttackFeedback.ElapsedTime > OnAttackFeedback.TotalDuration)
            {
                OnAttackFeedback.StopFeedbacks();
            }
            yield return OnAttackFeedback.PlayFeedbacksRoutine(target.Transform.Position, 1f);
        }
        if (!aimed.IsAlive || target.CurrentHealth <= 0f)
        {
            target = _manager?.GetTarget(Transform, _isPlayerTeam, null)!;
            if (target is null || target.CurrentHealth <= 0f)
            {
                yield break;
            }
            // A swing reaches no farther than a blow could land: past that, the blow is lost.
            if (ProjectilePoolName == JOVPoolName.None && !IsInAttackReach(target))
            {
                yield break;
            }
        }
        var stats = _characterStats!;
        if (ProjectilePoolName == JOVPoolName.None)
        {
            target.TakeDamage(stats.Damage, this);
            if (stats.KnockBack > 0f && _manager is { } manager)
            {
                var position = Transform.Position;
                foreach (var pushed in manager.GetClosestTargets(position, _isPlayerTeam, stats.KnockBack, null))
                {
                    var push = Direction(position, pushed.Transform.Position) * stats.KnockBack;
                    pushed.GiveKnockBack(new Vector2(push.X, push.Y));
                }
            }
            yield break;
        }
        var from = ProjectileSpawnPoint ?? Transform;
        for (var i = 0; i < stats.ProjectileAmount; i++)
        {
            if (Manager?.PoolManager?.GetPoolable(ProjectilePoolName) is not JOVProjectile projectile)
            {
                yield break;
            }
            projectile.Transform.Position = from.Position;
            projectile.Transform.LocalRotation = from.LocalRotation;
            projectile.Fire(from, target, stats, _isPlayerTeam, this);
            yield return new Engine.Routines.WaitForSeconds(0.05f);
        }
    }

    private bool IsInAttackReach(JOVCombatCharacterComponent target) =>
        Vector3.Distance(Transform.Position, target.Transform.Position)
        < (navAgent?.Radius ?? 0f) + (target.navAgent?.Radius ?? 0f) + (_characterStats?.AttackRange ?? 0f);
}
