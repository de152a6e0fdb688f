using Jov.Engine.Routines;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>Fades in an overlay while the computer opponent thinks about its pick, and out when it is done.</summary>
public sealed class JOVOpponentChoosingUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds of a fade.</summary>
    public const float FADE_SECONDS = 0.5f;

    private CanvasGroup? _holder;
    private RoutineHandle? _animationCoroutine;

    /// <summary>Sets the authored overlay.</summary>
    public void Configure(CanvasGroup? holder) => _holder = holder;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        SetActiveWithNullCheck(_holder, false);
        AddListener(JOVEventName.OnOpponentChoosing, OnOpponentChoosing);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => RemoveListener(JOVEventName.OnOpponentChoosing, OnOpponentChoosing);

    /// <summary>Fades the overlay in (payload true) or out (false); other payloads are ignored.</summary>
    public void OnOpponentChoosing(object? payload)
    {
        if (payload is not bool isChoosing || _holder is null)
        {
            return;
        }
        var holder = _holder;
        SetActiveWithNullCheck(holder, true);
        ChangeValueOverTime(ref _animationCoroutine, isChoosing ? 0f : 1f, isChoosing ? 1f : 0f, FADE_SECONDS,
            alpha => holder.Alpha = alpha,
            () => SetActiveWithNullCheck(holder, isChoosing));
    }
}
