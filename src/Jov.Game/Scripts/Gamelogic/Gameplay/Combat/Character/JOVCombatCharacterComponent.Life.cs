// Dying and respawning: a death with a respawn left, the death for good, and the return to the pool.
using System.Collections;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Feedbacks;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    /// <summary>
    /// Leaves the battle. Absolute (the field is cleared, or an upgrade consumes the unit): back to
    /// the pool at once. Otherwise a respawn is used if one is left, else the unit dies for good.
    /// </summary>
    public void Die(bool isAbsoluteDie)
    {
        Life++;
        // A push under way would give a fallen unit its navigation agent back at its end.
        StopWithNullCheckCoroutine(ref _moveToPosition);
        if (isAbsoluteDie)
        {
            StopWithNullCheckCoroutine(ref _updateCoroutine);
            _isFighting = false;
            ReturnToPool();
            OnCharacterDeath.Invoke(this);
            return;
        }
        if (_characterStats is not null && _characterStats.RespawnAmount > timesRespawned)
        {
            timesRespawned += 1f;
            StartRoutine(DieAndRespawn());
            return;
        }
        _isFighting = false;
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        StopWithNullCheckCoroutine(ref _updateCoroutine);
        Split();
        OnCharacterDeath.Invoke(this);
        StopAndStartCoroutine(ref _dieCoroutine, DieCoroutine());
    }

    /// <summary>One death of a unit with a respawn left: death feedback, the headless look, the appear feedback, a new life.</summary>
    public IEnumerator DieAndRespawn()
    {
        StopWithNullCheckCoroutine(ref _updateCoroutine);
        if (navAgent is { Enabled: true, IsOnNavigationSurface: true })
        {
            navAgent.Stop();
        }
        if (DeathFeedback() is { } death)
        {
            yield return death.PlayFeedbacksRoutine(Transform.Position, 1f);
        }
        BodySprite?.SetCategoryAndLabel("Headless", SideLabel);
        Transform.LocalScale = Vector3.Zero;
        yield return null;
        if (_animator is not null)
        {
            _animator.Rebind();
            _animator.Update(0f);
        }
        if (PickSpawnFeedback() is { } appear)
        {
            yield return appear.PlayFeedbacksRoutine(Vector3.One, 1f);
        }
        else
        {
            Transform.LocalScale = Vector3.One;
        }
        Init(CharacterConfig!, CharacterLevel, UpgradeLevel, _isPlayerTeam);
        if (CharacterConfig!.UniqueId == HALF_HEALTH_CHARACTER_ID)
        {
            HarpyHalfHealth();
        }
        StartFight();
    }

    /// <summary>The death for good: death feedback, then back to the pool.</summary>
    public IEnumerator DieCoroutine()
    {
        if (DeathFeedback() is { } death)
        {
            yield return death.PlayFeedbacksRoutine(Transform.Position, 1f);
        }
        ReturnToPool();
    }

    /// <summary>Halves the current health (a returning harpy).</summary>
    public void HarpyHalfHealth() => _currentHealth *= 0.5f;

    private FeedbackPlayer? DeathFeedback() =>
        !_isPlayerTeam && OnEnemyDeathFeedback is not null ? OnEnemyDeathFeedback : OnDeathFeedback;

    private FeedbackPlayer? PickSpawnFeedback()
    {
        var rotated = Runtime.Random.Value > 0.5f;
        return rotated ? RotatedSpawnFeedback ?? SpawnFeedback : SpawnFeedback ?? RotatedSpawnFeedback;
    }

    private void ReturnToPool()
    {
        Manager?.PoolManager?.ReturnPoolable(this);
        // A unit whose pool is gone (destroyed before a scene change) still leaves the field.
        if (Owner.ActiveSelf)
        {
            Owner.SetActive(false);
        }
    }
}
