// A death as a reusable routine body: a unit keeps one for its falls and one for its respawns.
using System.Numerics;
using Jov.Engine.Routines;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    /// <summary>
    /// The death feedback, then either back to the pool (a death for good) or, with a respawn left,
    /// the headless look, a frame, the appear feedback and a new life that fights at once.
    /// </summary>
    private sealed class DeathRun(JOVCombatCharacterComponent unit, bool respawns) : ReusableRoutine
    {
        private Stage _stage;

        private enum Stage
        {
            Fall,
            Fallen,
            Headless,
            Back,
        }

        public void Begin() => _stage = Stage.Fall;

        protected override bool Step()
        {
            switch (_stage)
            {
                case Stage.Fall:
                    if (respawns)
                    {
                        unit.StopFight();
                        if (unit.navAgent is { Enabled: true, IsOnNavigationSurface: true })
                        {
                            unit.navAgent.Stop();
                        }
                    }
                    _stage = Stage.Fallen;
                    if (unit.DeathFeedback() is { } death)
                    {
                        return WaitFor(death.PlayFeedbacksRoutine(unit.Transform.Position, 1f));
                    }
                    return Fallen();
                case Stage.Fallen:
                    return Fallen();
                case Stage.Headless:
                    if (unit._animator is not null)
                    {
                        unit._animator.Rebind();
                        unit._animator.Update(0f);
                    }
                    _stage = Stage.Back;
                    if (unit.PickSpawnFeedback() is { } appear)
                    {
                        return WaitFor(appear.PlayFeedbacksRoutine(Vector3.One, 1f));
                    }
                    unit.Transform.LocalScale = Vector3.One;
                    return Back();
                default:
                    return Back();
            }
        }

        private bool Fallen()
        {
            if (!respawns)
            {
                unit.ReturnToPool();
                return false;
            }
            unit.BodySprite?.SetCategoryAndLabel("Headless", unit.SideLabel);
            unit.Transform.LocalScale = Vector3.Zero;
            _stage = Stage.Headless;
            return true;
        }

        private bool Back()
        {
            unit.Init(unit.CharacterConfig!, unit.CharacterLevel, unit.UpgradeLevel, unit._isPlayerTeam);
            if (unit.CharacterConfig!.UniqueId == HALF_HEALTH_CHARACTER_ID)
            {
                unit.HarpyHalfHealth();
            }
            unit.StartFight();
            return false;
        }
    }
}
