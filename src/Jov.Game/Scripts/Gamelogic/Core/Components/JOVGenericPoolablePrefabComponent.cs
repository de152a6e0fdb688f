using Jov.Engine.Routines;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scripts.Gamelogic.Core.Components;

/// <summary>A pooled object that goes back to its pool by itself, a set time of scaled time after it was handed out.</summary>
public class JOVGenericPoolablePrefabComponent : JOVPoolable
{
    /// <summary>Scaled seconds an object stays out unless the template sets otherwise.</summary>
    public const float DEFAULT_DELAY_TO_RETURN = 2f;

    private RoutineHandle? _returnCoroutine;

    /// <summary>Scaled seconds from hand-out to return; set on the template.</summary>
    public float DelayToReturn { get; set; } = DEFAULT_DELAY_TO_RETURN;

    /// <inheritdoc />
    public override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        RestartReturnWait(DelayToReturn);
    }

    /// <summary>Replaces the pending return with one <paramref name="seconds"/> of scaled time from now.</summary>
    protected void RestartReturnWait(float seconds) => StopAndStartWaitForSeconds(ref _returnCoroutine, seconds, ReturnToPool);

    private void ReturnToPool() => JOVManager.Instance?.PoolManager?.ReturnPoolable(this);
}
