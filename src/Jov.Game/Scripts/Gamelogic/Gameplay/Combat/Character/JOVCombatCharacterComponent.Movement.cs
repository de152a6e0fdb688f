// Moving: formation placement, pushes, scripted slides and turning to face a target.
using System.Collections;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Tweening;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    private Tween? _turnRight;
    private Tween? _turnLeft;

    /// <summary>Sends the unit to its formation place (restarting the spawn routine).</summary>
    public void MoveInFormation(Vector3 position) => StopAndStartCoroutine(ref _spawnCoroutine, SpawnCoroutine(position));

    /// <summary>Places a fresh unit at once (or slides a placed one) to its slot, then shows it; farther units appear later.</summary>
    public IEnumerator SpawnCoroutine(Vector3 position)
    {
        var own = Transform.Position;
        var dX = own.X - position.X;
        var dY = (own.Y - position.Y) / 5f + 0.1f;
        if (IsInvisible)
        {
            Transform.Position = position;
        }
        else
        {
            yield return MoveToPosition(position, 0.35f, null);
        }
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        yield return new Engine.Routines.WaitForSeconds(MathF.Max(0f, (MathF.Sqrt(dX * dX + dY * dY) + MathF.Abs(dX) + MathF.Abs(dY)) * 0.1f));
        if (SpawnFeedback is not null && IsInvisible)
        {
            var appear = Runtime.Random.Value > 0.5f && RotatedSpawnFeedback is not null ? RotatedSpawnFeedback : SpawnFeedback;
            yield return appear.PlayFeedbacksRoutine(Vector3.One, 1f);
        }
        if (navAgent is not null)
        {
            navAgent.Enabled = true;
            navAgent.Warp(Transform.Position);
        }
    }

    /// <summary>Slides the unit to a place over scaled time with its agent off, then runs the completion.</summary>
    public IEnumerator MoveToPosition(Vector3 position, float duration, Action? completion)
    {
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        var distance = Vector3.Distance(Transform.Position, position);
        yield return null;
        if (_animator is not null && distance > 0.3f)
        {
            _animator.SetBool(MovingBoolParam, true);
            _animator.SetFloat(MoveSpeedFloatParam, (_characterStats?.MoveSpeed ?? 0f) * 1.5f);
        }
        yield return JOVExtension.ChangeValueOverTime(Transform.Position, position, duration, v => Transform.Position = v, null);
        if (_animator is not null)
        {
            _animator.SetFloat(MoveSpeedFloatParam, _characterStats?.MoveSpeed ?? 0f);
            _animator.SetBool(MovingBoolParam, false);
        }
        if (navAgent is not null)
        {
            navAgent.Enabled = true;
        }
        completion?.Invoke();
    }

    private bool IsInvisible => Transform.LocalScale.LengthSquared() < ZeroScaleSquared;

    /// <summary>Pushes the unit by the force, pausing its behaviour while it slides.</summary>
    public void GiveKnockBack(Vector2 force)
    {
        // A unit that is down (respawning or dying for good) lies where it fell.
        if (IsDead)
        {
            return;
        }
        StopFight();
        var to = Transform.Position + new Vector3(force.X, force.Y, 0f);
        StopAndStartCoroutine(ref _moveToPosition, MoveToPosition(to, 0.15f, ResumeAfterKnockBack));
    }

    // A unit pushed while it is down (respawning, or dying for good) stays out of the fight: its
    // respawn starts it again, and a dead one never fights.
    private void ResumeAfterKnockBack()
    {
        if (!IsDead)
        {
            RestartFight();
        }
    }

    /// <summary>Turns the figure to face right or left.</summary>
    public void RotateTo(bool isRight)
    {
        var sign = isRight ? 1f : -1f;
        // Already turned (or turning) that way: asking again each frame changes nothing.
        if (_facing is { IsActive: true } ? _facingSign == sign : MathF.Sign(Transform.LocalScale.X) == sign)
        {
            return;
        }
        Tweens.Kill(Transform);
        _facingSign = sign;
        _facing = FacingTween(isRight);
    }

    // One turn each way, kept and restarted: units in a fight turn many times a second between them.
    private Tween FacingTween(bool isRight)
    {
        PrepareTurns();
        return (isRight ? _turnRight : _turnLeft)!.Restart();
    }

    // Made when the unit is set up and put aside at once (a killed tween never moves anything), so
    // its first turns in a fight make nothing.
    private void PrepareTurns()
    {
        _turnRight ??= Turn(1f);
        _turnLeft ??= Turn(-1f);
    }

    private Tween Turn(float sign)
    {
        var turn = Transform.TweenScaleX(sign, 0.05f).SetEase(Ease.OutQuint);
        turn.Kill();
        return turn;
    }

    // Turns toward a point dx across, unless it lies within the dead band of straight ahead.
    private void FaceAcross(float dx)
    {
        if (MathF.Abs(dx) > FacingDeadBand)
        {
            RotateTo(dx > 0f);
        }
    }
}
