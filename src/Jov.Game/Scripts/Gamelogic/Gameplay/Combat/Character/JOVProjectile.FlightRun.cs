// The curved flight as a reusable routine body: a projectile keeps one and runs it at every shot.
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Routines;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVProjectile
{
    /// <summary>
    /// A frame's pause, the first leg, a half turn, the second leg toward where the target stands
    /// then, and the hit. A leg is cancelled (and the shot with it) the frame its target is gone.
    /// </summary>
    private sealed class FlightRun(JOVProjectile shot) : ReusableRoutine
    {
        private Vector3 _start;
        private float _time;
        private float _secondShare;
        private bool _isLeft;
        private Stage _stage;
        private int _turn;
        private Vector3 _legStart;
        private Vector3 _legEnd;
        private float _legDuration;
        private float _elapsed;
        private bool _legResumed;

        private enum Stage
        {
            Launch,
            Aim,
            FirstLeg,
            TurnStart,
            Turning,
            SecondLeg,
        }

        public void Begin(Vector3 start)
        {
            _start = start;
            _stage = Stage.Launch;
        }

        protected override bool Step()
        {
            while (true)
            {
                switch (_stage)
                {
                    case Stage.Launch:
                        _stage = Stage.Aim;
                        return true;
                    case Stage.Aim:
                        Aim();
                        _stage = Stage.FirstLeg;
                        continue;
                    case Stage.FirstLeg:
                        if (LegGoesOn(out var cancelled))
                        {
                            return true;
                        }
                        if (cancelled)
                        {
                            return false;
                        }
                        _stage = Stage.TurnStart;
                        continue;
                    case Stage.TurnStart:
                        _turn = 0;
                        _stage = Stage.Turning;
                        return true;
                    case Stage.Turning:
                        if (_turn < HalfTurnFrames)
                        {
                            shot.Transform.LocalRotation += _isLeft ? HalfTurnStep : -HalfTurnStep;
                            shot.Transform.Position += shot.Up * (shot.speed * Runtime.Time.DeltaTime);
                            _turn++;
                            return true;
                        }
                        BeginLeg(shot.Transform.Position, shot.TargetPosition(), _secondShare * _time);
                        _stage = Stage.SecondLeg;
                        continue;
                    default:
                        if (LegGoesOn(out cancelled))
                        {
                            return true;
                        }
                        if (cancelled)
                        {
                            return false;
                        }
                        // A target that merely died is still flown to; the shot lands without a hit.
                        shot.HitTarget();
                        shot.Kill(isAbsolute: false);
                        return false;
                }
            }
        }

        private void Aim()
        {
            var aim = shot.TargetPosition();
            _time = Vector3.Distance(_start, aim) / shot.speed;
            _isLeft = aim.X < _start.X;
            if (aim.Y - _start.Y > 0f)
            {
                // Long leg first, ending above the target on the shooter's side of it.
                var waypoint = aim + new Vector3(0f, 0.5f, 0f) + 0.5f * (_isLeft ? Vector3.UnitX : -Vector3.UnitX);
                BeginLeg(_start, waypoint, 0.75f * _time);
                _secondShare = 0.25f;
            }
            else
            {
                // A short hop up and toward the target, then the dive.
                var waypoint = _start + new Vector3(0f, 0.5f, 0f) + 0.5f * (_isLeft ? -Vector3.UnitX : Vector3.UnitX);
                BeginLeg(_start, waypoint, 0.25f * _time);
                _secondShare = 0.75f;
            }
        }

        private void BeginLeg(Vector3 start, Vector3 end, float duration)
        {
            _legStart = start;
            _legEnd = end;
            _legDuration = duration;
            _elapsed = 0f;
            _legResumed = false;
        }

        // One frame of a leg: true to go on next frame; at the end, cancelled tells whether the target was gone.
        private bool LegGoesOn(out bool cancelled)
        {
            cancelled = false;
            if (_legResumed && !shot.TargetExists)
            {
                cancelled = true;
                shot.Kill(isAbsolute: true);
                return false;
            }
            _legResumed = true;
            if (_elapsed < _legDuration)
            {
                shot.Transform.Position = _legStart + (_legEnd - _legStart) * Math.Clamp(_elapsed / _legDuration, 0f, 1f);
                shot.PointUpAt(_legEnd);
                _elapsed += Runtime.Time.DeltaTime;
                return true;
            }
            return false;
        }
    }
}
