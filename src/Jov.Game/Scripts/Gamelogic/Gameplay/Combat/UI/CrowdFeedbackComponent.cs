using System.Collections;
using Jov.Engine.Feedbacks;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>The crowd around the arena: cheers when a round's fight is decided and idles again when the round is over.</summary>
public sealed class CrowdFeedbackComponent : Behaviour
{
    private FeedbackPlayer? _OnWinFeedback;
    private FeedbackPlayer? _Idle;
    private RoutineHandle? _switch;

    /// <summary>The cheering feedback.</summary>
    public FeedbackPlayer? OnWinFeedback => _OnWinFeedback;

    /// <summary>The idle feedback.</summary>
    public FeedbackPlayer? Idle => _Idle;

    /// <summary>Sets the authored feedbacks.</summary>
    public void Configure(FeedbackPlayer? onWinFeedback, FeedbackPlayer? idle)
    {
        _OnWinFeedback = onWinFeedback;
        _Idle = idle;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        JOVCombatManagerComponent.OnWinAnimation.Add(HandleOnWinAnimation);
        JOVCombatManagerComponent.OnCombatEnd.Add(HandleOnEndResult);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        JOVCombatManagerComponent.OnWinAnimation.Remove(HandleOnWinAnimation);
        JOVCombatManagerComponent.OnCombatEnd.Remove(HandleOnEndResult);
    }

    /// <summary>A round's fight is decided: the crowd stops idling and cheers from the next frame.</summary>
    public void HandleOnWinAnimation() => Switch(_Idle, _OnWinFeedback);

    /// <summary>The round is over, whoever won: the crowd stops cheering and idles from the next frame.</summary>
    public void HandleOnEndResult(bool isPlayerWon) => Switch(_OnWinFeedback, _Idle);

    private void Switch(FeedbackPlayer? stop, FeedbackPlayer? play)
    {
        stop?.StopFeedbacks();
        JOVExtension.StopAndStartCoroutine(this, ref _switch, PlayNextFrame(play));
    }

    private static IEnumerator PlayNextFrame(FeedbackPlayer? feedback)
    {
        yield return null;
        feedback?.PlayFeedbacks();
    }
}
