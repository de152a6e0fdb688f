// Dying and respawning: a death with a respawn left, the death for good, and the return to the pool.
using Jov.Engine;
using Jov.Engine.Feedbacks;
using Jov.Engine.Routines;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    private readonly ReusableRoutines<DeathRun> _respawnRuns;
    private DeathRun? _fallRun;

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
            StopFight();
            _isFighting = false;
            ReturnToPool();
            OnCharacterDeath.Invoke(this);
            return;
        }
        if (_characterStats is not null && _characterStats.RespawnAmount > timesRespawned)
        {
            timesRespawned += 1f;
            // A body still running (a death called again mid-respawn) is left to finish beside the new one.
            var respawn = _respawnRuns.Free();
            respawn.Begin();
            respawn.Run(this);
            return;
        }
        _isFighting = false;
        if (navAgent is not null)
        {
            navAgent.Enabled = false;
        }
        StopFight();
        Split();
        OnCharacterDeath.Invoke(this);
        _fallRun?.Stop();
        var fall = _fallRun is { IsStepping: false } ? _fallRun : _fallRun = new DeathRun(this, respawns: false);
        fall.Begin();
        fall.Run(this);
    }

    // Made when the unit is set up, so its first attack and first death in a fight make nothing.
    private void KeepRoutineBodies()
    {
        // The swing lasts the cooldown, so the next attack begins while the last one's volley flies.
        _attackRuns.Reserve(2);
        _fallRun ??= new DeathRun(this, respawns: false);
        _respawnRuns.Reserve(1);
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
