using System.Collections;
using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>Pops up the name of the card the opponent chose.</summary>
public sealed class JOVOpponentHerosIndicatorUIComponent : JOVLogicMonoBehaviour
{
    /// <summary>Seconds of the pop in and of the shrink out.</summary>
    public const float SCALE_SECONDS = 0.25f;

    /// <summary>Seconds the name stays at full size.</summary>
    public const float HOLD_SECONDS = 0.5f;

    private Transform? _holder;
    private Label? _text;
    private RoutineHandle? _animationCoroutine;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(Transform? holder, Label? text)
    {
        _holder = holder;
        _text = text;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        HideHolder();
        AddListener(JOVEventName.OnOpponentRevealChoosedCard, OnOpponentRevealChoosedCard);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => RemoveListener(JOVEventName.OnOpponentRevealChoosedCard, OnOpponentRevealChoosedCard);

    /// <summary>Pops up the revealed card's name; payloads that are not a card change nothing.</summary>
    public void OnOpponentRevealChoosedCard(object? payload)
    {
        if (payload is not CardConfig card || _holder is null)
        {
            return;
        }
        if (_text is not null)
        {
            _text.Text = JOVCardUIHandler.GetCardTitle(card);
        }
        SetActiveWithNullCheck(_holder.Owner, true);
        StopAndStartCoroutine(ref _animationCoroutine, Pop(_holder));
    }

    private IEnumerator Pop(Transform holder)
    {
        yield return JOVExtension.ChangeValueOverTime(Vector3.Zero, Vector3.One, SCALE_SECONDS, scale => holder.LocalScale = scale, null);
        yield return WaitForSecondsCoroutine(HOLD_SECONDS, null);
        yield return JOVExtension.ChangeValueOverTime(Vector3.One, Vector3.Zero, SCALE_SECONDS, scale => holder.LocalScale = scale, null);
        HideHolder();
    }

    private void HideHolder()
    {
        if (_holder is not null)
        {
            SetActiveWithNullCheck(_holder.Owner, false);
        }
    }
}
