// The fight loop as a reusable routine body: a unit keeps one and restarts it at each fight it starts.
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    private FightRun? _fightRun;

    // Stops the fight loop running, if any, and starts it afresh.
    private void RestartFight()
    {
        _fightRun?.Stop();
        // A restart from inside the loop's own step gets a body of its own.
        var run = _fightRun is { IsStepping: false } ? _fightRun : _fightRun = new FightRun(this);
        run.Begin();
        run.Run(this);
    }

    private void StopFight() => _fightRun?.Stop();

    /// <summary>
    /// Each frame: walk toward the nearest living enemy; once it is in reach, attack it, stand
    /// still through the cooldown, then walk on the frame after.
    /// </summary>
    private sealed class FightRun(JOVCombatCharacterComponent unit) : ReusableRoutine
    {
        private Stage _stage;

        private enum Stage
        {
            Start,
            Walk,
            CooledDown,
        }

        public void Begin() => _stage = Stage.Start;

        protected override bool Step()
        {
            switch (_stage)
            {
                case Stage.Start:
                    unit._animator?.SetBool(MovingBoolParam, true);
                    _stage = Stage.Walk;
                    return Walk();
                case Stage.CooledDown:
                    if (unit.navAgent is { Enabled: true })
                    {
                        unit.navAgent.Resume();
                    }
                    unit._animator?.SetBool(MovingBoolParam, true);
                    _stage = Stage.Walk;
                    return true;
                default:
                    return Walk();
            }
        }

        private bool Walk()
        {
            if (!SceneObject.Exists(unit.Owner))
            {
                return false;
            }
            var target = unit._manager?.GetTarget(unit.Transform, unit._isPlayerTeam, null);
            var position = unit.Transform.Position;
            var destination = position;
            var range = unit._characterStats?.AttackRange ?? 0f;
            if (target is not null)
            {
                destination = target.Transform.Position - Direction(position, target.Transform.Position) * range;
            }
            unit.FaceAcross(destination.X - position.X);
            if (unit.navAgent is { Enabled: true, IsOnNavigationSurface: true })
            {
                unit.navAgent.SetDestination(destination);
            }
            if (target is not null && Vector3.Distance(position, target.Transform.Position) < (unit.navAgent?.Radius ?? 0f) + (target.navAgent?.Radius ?? 0f) + range)
            {
                unit.FaceAcross(target.Transform.Position.X - position.X);
                unit._animator?.SetBool(MovingBoolParam, false);
                unit.Attack(target);
                if (unit.navAgent is { Enabled: true })
                {
                    unit.navAgent.Stop();
                }
                _stage = Stage.CooledDown;
                return WaitFor(unit.CooldownWait());
            }
            if (unit.navAgent is { Enabled: true, IsOnNavigationSurface: true })
            {
                unit.navAgent.Resume();
            }
            return true;
        }
    }
}
