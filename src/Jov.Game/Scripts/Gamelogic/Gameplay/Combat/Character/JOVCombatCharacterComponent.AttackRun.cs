// One attack as a reusable routine body: a unit keeps a few and runs a free one at each attack.
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    /// <summary>
    /// Spacing of a volley: with a ProjectileAmount of 3, shots leave at about 0, 0.05 and 0.10
    /// seconds, and the run ends after one more wait.
    /// </summary>
    private const float SecondsBetweenShots = 0.05f;

    /// <summary>
    /// The swing, then the melee blow with its push or the volley with a short wait after each
    /// shot. Attacks may overlap, so a unit runs each on a body that is not running.
    /// </summary>
    private sealed class AttackRun(JOVCombatCharacterComponent unit) : ReusableRoutine
    {
        private readonly Engine.Routines.WaitForSeconds _betweenShots = new(SecondsBetweenShots);
        private JOVCombatCharacterComponent? _target;
        /// <summary>
        /// The life aimed at when the swing began. The object alone is not enough, since it may die
        /// and be reused from the pool before the blow lands.
        /// </summary>
        private JOVUnitHandle _aimed;
        /// <summary>
        /// Taken at the strike and kept for the whole volley, so a new set of stats given to the
        /// unit midway does not change the shots still to come.
        /// </summary>
        private JOVCharacterStats? _stats;
        private Transform? _from;
        private int _shot;
        private Stage _stage;

        private enum Stage
        {
            Swing,
            Strike,
            NextShot,
        }

        /// <summary>
        /// Must come before each run: End has cleared the target, and the stage still stands where
        /// the last attack left it. The other fields are set along the way.
        /// </summary>
        public void Begin(JOVCombatCharacterComponent target)
        {
            _target = target;
            _stage = Stage.Swing;
        }

        protected override bool Step()
        {
            switch (_stage)
            {
                case Stage.Swing:
                    if (_target!.CurrentHealth <= 0f)
                    {
                        return End();
                    }
                    _aimed = new JOVUnitHandle(_target);
                    _stage = Stage.Strike;
                    if (unit.OnAttackFeedback is { } swing)
                    {
                        if (swing.ElapsedTime > swing.TotalDuration)
                        {
                            swing.StopFeedbacks();
                        }
                        return WaitFor(swing.PlayFeedbacksRoutine(_target.Transform.Position, 1f));
                    }
                    // With no swing to wait for, the blow lands in this same step.
                    return Strike();
                case Stage.Strike:
                    return Strike();
                default:
                    _shot++;
                    return Shoot();
            }
        }

        private bool Strike()
        {
            // A target that fell and came back during the swing has a new life number, so it
            // counts as lost even with health above zero, and another target is sought.
            if (!_aimed.IsAlive || _target!.CurrentHealth <= 0f)
            {
                _target = unit._manager?.GetTarget(unit.Transform, unit._isPlayerTeam, null)!;
                if (_target is null || _target.CurrentHealth <= 0f)
                {
                    return End();
                }
                // A swing reaches no farther than a blow could land: past that, the blow is lost.
                if (unit.ProjectilePoolName == JOVPoolName.None && !unit.IsInAttackReach(_target))
                {
                    return End();
                }
            }
            _stats = unit._characterStats!;
            if (unit.ProjectilePoolName == JOVPoolName.None)
            {
                // The blow comes before the push, so a target it kills is already down and
                // GiveKnockBack leaves it where it fell.
                _target.TakeDamage(_stats.Damage, unit);
                if (_stats.KnockBack > 0f && unit._manager is { } manager)
                {
                    var position = unit.Transform.Position;
                    foreach (var pushed in manager.GetClosestTargets(position, unit._isPlayerTeam, _stats.KnockBack, null))
                    {
                        // KnockBack is both the search distance and the push length: at 2, a unit
                        // offset by (0.6, 0.8) is pushed by (1.2, 1.6). One on the same spot gets
                        // a zero push.
                        var push = Direction(position, pushed.Transform.Position) * _stats.KnockBack;
                        pushed.GiveKnockBack(new Vector2(push.X, push.Y));
                    }
                }
                return End();
            }
            _from = unit.ProjectileSpawnPoint ?? unit.Transform;
            _shot = 0;
            return Shoot();
        }

        private bool Shoot()
        {
            // The count is tested first, so a finished volley takes no projectile from the pool.
            // An amount of 0 fires nothing, and 2.5 fires three shots.
            if (_shot >= _stats!.ProjectileAmount
                || unit.Manager?.PoolManager?.GetPoolable(unit.ProjectilePoolName) is not JOVProjectile projectile)
            {
                return End();
            }
            projectile.Transform.Position = _from!.Position;
            projectile.Transform.LocalRotation = _from.LocalRotation;
            projectile.Fire(_from, _target!, _stats, unit._isPlayerTeam, unit);
            _stage = Stage.NextShot;
            return WaitFor(_betweenShots);
        }

        // Lets go of the fight's objects until the next attack.
        private bool End()
        {
            _target = null;
            _aimed = default;
            _stats = null;
            _from = null;
            return false;
        }
    }
}
