using System.Collections;
using System.Globalization;
using Jov.Engine.Routines;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>Flashes the "Round {0}" banner when a round's fight begins.</summary>
public sealed class JOVRoundUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds of each fade and of the hold between them.</summary>
    public const float STEP_SECONDS = 0.25f;

    private CanvasGroup? _holder;
    private Label? _text;
    private RoutineHandle? _animationCoroutine;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(CanvasGroup? holder, Label? text)
    {
        _holder = holder;
        _text = text;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        SetActiveWithNullCheck(_holder, false);
        AddListener(JOVEventName.OnStartBattle, OnStartBattle);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => RemoveListener(JOVEventName.OnStartBattle, OnStartBattle);

    /// <summary>Shows the banner of the round in the payload (a boxed round number); a new round restarts it.</summary>
    public void OnStartBattle(object? payload)
    {
        if (payload is not int round || _holder is null)
        {
            return;
        }
        if (_text is not null)
        {
            _text.Text = string.Format(CultureInfo.InvariantCulture, "Round {0}", round);
        }
        SetActiveWithNullCheck(_holder, true);
        StopAndStartCoroutine(ref _animationCoroutine, Flash(_holder));
    }

    private IEnumerator Flash(CanvasGroup holder)
    {
        yield return JOVExtension.ChangeValueOverTime(0f, 1f, STEP_SECONDS, alpha => holder.Alpha = alpha, null);
        yield return WaitForSecondsCoroutine(STEP_SECONDS, null);
        yield return JOVExtension.ChangeValueOverTime(1f, 0f, STEP_SECONDS, alpha => holder.Alpha = alpha, null);
        SetActiveWithNullCheck(holder, false);
    }
}
