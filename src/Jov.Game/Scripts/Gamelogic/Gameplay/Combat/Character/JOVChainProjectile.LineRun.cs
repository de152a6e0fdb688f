// The bolt's draw and jump as a reusable routine body: a bolt keeps the few its bounces need.
using System.Numerics;
using Jov.Engine.Routines;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVChainProjectile
{
    /// <summary>
    /// The line grows to the target over ten frames, the hit lands, then the line's start follows
    /// it over ten more, and the bolt jumps on (or ends). A decided fight cancels it at any frame.
    /// </summary>
    private sealed class LineRun(JOVChainProjectile bolt) : ReusableRoutine
    {
        private Vector3 _start;
        private int _step;
        private bool _reaching;

        public void Begin(Vector3 start)
        {
            _start = start;
            _step = -1;
            _reaching = true;
        }

        protected override bool Step()
        {
            if (_step < 0)
            {
                if (bolt.lineRenderer is not null)
                {
                    bolt.lineRenderer.PositionCount = 2;
                    bolt.lineRenderer.Enabled = true;
                }
            }
            _step++;
            if (_reaching && _step == PhaseSteps)
            {
                bolt.HitTarget();
                bolt.hitFeedback?.PlayFeedbacks(bolt.TargetPosition(), 1f);
                bolt.Transform.Position = bolt.TargetPosition();
                _reaching = false;
                _step = 0;
            }
            if (!_reaching && _step == PhaseSteps)
            {
                bolt.HideLine();
                bolt.Kill(isAbsolute: false);
                return false;
            }
            var i = _step;
            if (_reaching)
            {
                bolt.SetPoint(0, _start);
                bolt.SetPoint(1, _start + (bolt.TargetPosition() - _start) * i / PhaseSteps);
            }
            else
            {
                bolt.SetPoint(1, _start + (bolt.TargetPosition() - _start) * i / PhaseSteps);
                bolt.SetPoint(0, bolt.Transform.Position);
            }
            if (IsDecided)
            {
                bolt.Cancel();
                return false;
            }
            return true;
        }
    }
}
