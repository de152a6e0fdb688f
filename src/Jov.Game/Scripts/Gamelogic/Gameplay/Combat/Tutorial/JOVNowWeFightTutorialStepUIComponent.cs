using System.Collections;
using System.Numerics;
using Jov.Engine.Feedbacks;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Gameplay.Tutorial;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Tutorial;

/// <summary>
/// A battle step that waits, unseen and with the game running, for the fight to begin; then it stops
/// the game, shows its message for a moment and moves the tutorial on.
/// </summary>
public sealed class JOVNowWeFightTutorialStepUIComponent : JOVBaseTutorialStepUIComponent
{
    /// <summary>Real seconds between hiding the message and ending the step.</summary>
    public const float AFTER_TURN_OFF_SECONDS = 0.15f;

    private SceneObject? _holder;
    private float durationPause = 0.5f;
    private bool _isShowing;

    /// <summary>Played in reverse when the message goes; runs on real time (optional).</summary>
    public FeedbackPlayer? OnTurnOff { get; set; }

    /// <summary>The message shown when the fight begins.</summary>
    public SceneObject? Holder => _holder;

    /// <summary>Real seconds the message stays before it turns off.</summary>
    public float DurationPause => durationPause;

    /// <summary>Sets the authored parts; call before the step is first shown.</summary>
    public void Configure(SceneObject holder, float messageSeconds = 0.5f, FeedbackPlayer? onTurnOff = null)
    {
        _holder = holder;
        durationPause = messageSeconds;
        OnTurnOff = onTurnOff;
    }

    /// <summary>Hides the message and nothing else: the game keeps running until the fight begins.</summary>
    public override void SetTutorialStep()
    {
        _isShowing = false;
        SetActiveWithNullCheck(_holder, false);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => AddListener(JOVEventName.OnStartBattle, OnStartBattle);

    /// <inheritdoc />
    protected override void OnDisabled() => RemoveListener(JOVEventName.OnStartBattle, OnStartBattle);

    private void OnStartBattle(object? payload)
    {
        // A later round beginning while the message is still up changes nothing.
        if (_isShowing)
        {
            return;
        }
        _isShowing = true;
        base.SetTutorialStep();
        SetActiveWithNullCheck(_holder, true);
        StartRoutine(TurnOff());
    }

    private IEnumerator TurnOff()
    {
        yield return new WaitForSecondsRealtime(durationPause);
        if (OnTurnOff is not null)
        {
            yield return OnTurnOff.PlayFeedbacksRoutine(Vector3.One, 1f, reverse: true);
        }
        yield return new WaitForSecondsRealtime(AFTER_TURN_OFF_SECONDS);
        Owner.SetActive(false);
        ResumeTimeIfPausing();
        ShowNextStep();
    }
}
